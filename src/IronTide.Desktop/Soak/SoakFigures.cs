using System.Diagnostics;
using System.Globalization;
using IronTide.Engine.Ads;
using IronTide.Engine.Core;

namespace IronTide.Desktop.Soak;

/// <summary>
/// What a soak run measures after a level: the managed heap after a full collection, the process's
/// resident memory, the world's live objects and components, the handlers attached to the ad SDK's
/// rewarded-video event, the delayed calls waiting and the routines running.
/// </summary>
internal sealed record SoakFigures(int Round, int Level, long Heap, long Resident, int Objects, int Components, int AdHandlers, int DelayedCalls, int Routines)
{
    /// <summary>
    /// Takes the figures now, after collecting everything the process no longer holds. The log's capture of
    /// recent lines is emptied first: it is bounded, but how full it happens to be would read as growth.
    /// </summary>
    public static SoakFigures Measure(World world, int round, int level)
    {
        world.Log.ClearCapture();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        long heap = GC.GetTotalMemory(forceFullCollection: false);
        using var process = Process.GetCurrentProcess();
        int components = world.Objects.Sum(o => o.Components.Count);
        int handlers = world.GetSystem<AdMediation>()?.RewardedVideoCompletedHandlers ?? 0;
        return new SoakFigures(round, level, heap, process.WorkingSet64, world.Objects.Count, components, handlers, world.PendingDelayedCalls, world.RunningRoutines);
    }

    /// <summary>The figures as counts, named, in the order the line prints them; the two memory figures first.</summary>
    public IEnumerable<(string Name, long Value)> Named() =>
    [
        ("heap", Heap), ("rss", Resident), ("objects", Objects), ("components", Components),
        ("adHandlers", AdHandlers), ("delayedCalls", DelayedCalls), ("routines", Routines),
    ];

    public string Line() => string.Create(CultureInfo.InvariantCulture,
        $"soak: round={Round} level={Level} heap={Megabytes(Heap)}MB rss={Megabytes(Resident)}MB objects={Objects} components={Components} adHandlers={AdHandlers} delayedCalls={DelayedCalls} routines={Routines}");

    private static string Megabytes(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("0.00", CultureInfo.InvariantCulture);
}
