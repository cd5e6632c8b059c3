using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using IronTide.Engine.Hosting;

namespace IronTide.Benchmarks;

/// <summary>
/// Each level played to its end by the autopilot without a window, pinned to one core: game seconds per
/// second of wall time (× real time), the cost of a frame and the bytes allocated per frame, over the whole
/// play (its first two seconds, where the level sets itself up, included) and over steady play from two
/// seconds in (with the share of those frames that allocated nothing). Two warm-up plays of the busiest
/// level run first, then one untimed play of each level, so compilation is not measured.
/// </summary>
internal static class HeadlessBenchmark
{
    private const long FrameCap = 60 * 60 * 20;

    /// <summary>Frames from the start of play after which it counts as steady: the scene is built and the fight has begun.</summary>
    private const long SteadyFrom = 120;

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
        int core = Math.Min(2, Environment.ProcessorCount - 1);
        int coreAt = Array.IndexOf(args, "--core");
        if (coreAt >= 0)
        {
            if (coreAt + 1 >= args.Length || !int.TryParse(args[coreAt + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out core) || core < 0 || core >= Environment.ProcessorCount)
            {
                Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"--core takes the number of a core, 0 to {Environment.ProcessorCount - 1}"));
                return 2;
            }
        }
        var named = args.Where((a, i) => a != "--alloc-types" && a != "--repeat" && a != "--core" && (repeatAt < 0 || i != repeatAt + 1) && (coreAt < 0 || i != coreAt + 1)).ToArray();
        var levels = named.Length > 0 ? new int[named.Length] : Enumerable.Range(1, SeaBattle.Levels).ToArray();
        for (int i = 0; i < named.Length; i++)
        {
            if (!int.TryParse(named[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out levels[i]) || levels[i] < 1 || levels[i] > SeaBattle.Levels)
            {
                Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"headless: \"{named[i]}\" is not a level; give levels 1 to {SeaBattle.Levels}, --core N, --repeat R or --alloc-types"));
                return 2;
            }
        }
        PinToOneCore(core);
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
                $"level {level}: {r.Frames} frames ({r.Frames / 60.0:0.0} s of play, {r.Outcome}), {r.Seconds:0.00} s wall: {r.Frames / 60.0 / r.Seconds:0}x real time, {r.Seconds * 1e6 / r.Frames:0} us per frame, {r.Allocated / (double)r.Frames:0} bytes allocated per frame over the whole play; from 2 s: {r.SteadyAllocated / (double)Math.Max(1, r.SteadyFrames):0.0} bytes per frame, {r.SteadyZero / (double)Math.Max(1, r.SteadyFrames):P0} of frames none"));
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
                long frames = StepUntilSteady(host);
                sampler.On = true;
                PlaySteady(host, FrameCap - frames);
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

    private readonly record struct Result(long Frames, double Seconds, long Allocated, string Outcome, long SteadyFrames, long SteadyAllocated, long SteadyZero);

    /// <summary>What the steady frames of a play allocated: their count, the bytes and how many allocated none.</summary>
    private readonly record struct Steady(long Frames, long Allocated, long Zero);

    private static Result Play(int level, long cap)
    {
        var host = SeaBattle.Host();
        SeaBattle.Load(host.World, level);
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        long frames = StepUntilSteady(host);
        var steady = PlaySteady(host, cap - frames);
        watch.Stop();
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        string outcome = host.World.Platform.QuitRequested ? (host.World.Platform.ExitCode == 0 ? "won" : "lost") : "cut short";
        host.Quit();
        return new Result(frames + steady.Frames, watch.Elapsed.TotalSeconds, allocated, outcome, steady.Frames, steady.Allocated, steady.Zero);
    }

    /// <summary>Steps the first two seconds of play; returns the frames stepped.</summary>
    private static long StepUntilSteady(HeadlessHost host)
    {
        long frames = 0;
        while (frames < SteadyFrom && !host.World.Platform.QuitRequested)
        {
            host.Step();
            frames++;
        }
        return frames;
    }

    /// <summary>
    /// Steps steady play to the level's end (at most <paramref name="cap"/> frames), counting each frame's
    /// allocations. Kept apart from the first seconds so that a trace's allocation stacks can be told by it.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static Steady PlaySteady(HeadlessHost host, long cap)
    {
        long frames = 0, allocated = 0, zero = 0;
        while (frames < cap && !host.World.Platform.QuitRequested)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            allocated += bytes;
            zero += bytes == 0 ? 1 : 0;
            frames++;
        }
        return new Steady(frames, allocated, zero);
    }

    /// <summary>Runs the process on the given core, as the simulation has one thread.</summary>
    private static void PinToOneCore(int core)
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsWindows())
        {
            Process.GetCurrentProcess().ProcessorAffinity = (nint)1 << core;
        }
    }
}
