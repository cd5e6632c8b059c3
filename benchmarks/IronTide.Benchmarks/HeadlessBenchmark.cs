using System.Diagnostics;
using System.Globalization;

namespace IronTide.Benchmarks;

/// <summary>
/// Each level played to its end by the autopilot without a window, pinned to one core: game seconds per
/// second of wall time (× real time), the cost of a frame and the bytes allocated per frame. Two warm-up
/// plays of the busiest level run first, then one untimed play of each level, so compilation is not
/// measured.
/// </summary>
internal static class HeadlessBenchmark
{
    private const long FrameCap = 60 * 60 * 20;

    public static int Run(string[] args)
    {
        bool allocationTypes = args.Contains("--alloc-types");
        int repeat = 1;
        int repeatAt = Array.IndexOf(args, "--repeat");
        if (repeatAt >= 0)
        {
            if (repeatAt + 1 >= args.Length || !int.TryParse(args[repeatAt + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out repeat) || repeat < 1)
            {
                Console.Error.WriteLine("--repeat takes a whole number of plays, 1 or more");
                return 2;
            }
        }
        var named = args.Where((a, i) => a != "--alloc-types" && a != "--repeat" && (repeatAt < 0 || i != repeatAt + 1)).ToArray();
        var levels = named.Length > 0 ? named.Select(a => int.Parse(a, CultureInfo.InvariantCulture)).ToArray() : Enumerable.Range(1, SeaBattle.Levels).ToArray();
        PinToOneCore();
        // Two whole plays first: the runtime recompiles hot code with what it has seen for a while.
        Play(SeaBattle.BusiestLevel, FrameCap);
        Play(SeaBattle.BusiestLevel, FrameCap);
        var inv = CultureInfo.InvariantCulture;
        // Then one untimed play of each level: the runtime is still compiling the code a level runs (its
        // enemies, their paths) through the whole of its first play, and for a while after.
        foreach (int level in levels)
        {
            Play(level, FrameCap);
        }
        foreach (int level in levels.SelectMany(l => Enumerable.Repeat(l, repeat)))
        {
            var r = Play(level, FrameCap);
            Console.WriteLine(string.Create(inv,
                $"level {level}: {r.Frames} frames ({r.Frames / 60.0:0.0} s of play, {r.Outcome}), {r.Seconds:0.00} s wall: {r.Frames / 60.0 / r.Seconds:0}x real time, {r.Seconds * 1e6 / r.Frames:0} us per frame, {r.Allocated / (double)r.Frames:0} bytes allocated per frame"));
        }
        if (allocationTypes)
        {
            SampleAllocations(levels);
        }
        return 0;
    }

    /// <summary>Plays the levels again, ten times over, counting the allocation samples (one per ~100 KB) by type from two seconds of play.</summary>
    private static void SampleAllocations(int[] levels)
    {
        using var sampler = new AllocationSampler();
        for (int round = 0; round < 10; round++)
        {
            foreach (int level in levels)
            {
                var host = SeaBattle.Host();
                SeaBattle.Load(host.World, level);
                long frames = 0;
                while (frames < FrameCap && !host.World.Platform.QuitRequested)
                {
                    // From two seconds in: the scene is built and play has begun.
                    sampler.On = frames >= 120;
                    host.Step();
                    frames++;
                }
                sampler.On = false;
                host.Quit();
            }
        }
        Console.WriteLine("allocation samples (about 100 KB each) by type, while playing:");
        foreach (var (type, samples) in sampler.Top(15))
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {samples,5}  {type}"));
        }
    }

    private readonly record struct Result(long Frames, double Seconds, long Allocated, string Outcome);

    private static Result Play(int level, long cap)
    {
        var host = SeaBattle.Host();
        SeaBattle.Load(host.World, level);
        long frames = 0;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        while (frames < cap && !host.World.Platform.QuitRequested)
        {
            host.Step();
            frames++;
        }
        watch.Stop();
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        string outcome = host.World.Platform.QuitRequested ? (host.World.Platform.ExitCode == 0 ? "won" : "lost") : "cut short";
        host.Quit();
        return new Result(frames, watch.Elapsed.TotalSeconds, allocated, outcome);
    }

    /// <summary>Runs the process on one core, as the simulation has one thread.</summary>
    private static void PinToOneCore()
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsWindows())
        {
            Process.GetCurrentProcess().ProcessorAffinity = 1 << Math.Min(2, Environment.ProcessorCount - 1);
        }
    }
}
