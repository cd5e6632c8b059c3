/*
 * Plays one level in a real window and prints timing, allocation and draw statistics. Run sets up
 * the world, window, sound and input, simulates the skipped seconds undrawn, draws 30 warm-up
 * frames and then measures in blocks. GameFrame does one complete frame, and MeasuredFrame wraps
 * it to count allocated bytes. When the floor is asked for, every game block is followed by a
 * block of FloorFrame draws of the last picture, so both are timed under similar conditions. The
 * samples gathered on the way are summarised at the end.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using IronTide.Desktop;
using IronTide.Desktop.Audio;
using IronTide.Desktop.Input;
using IronTide.Desktop.Rendering;
using IronTide.Engine.Core;
using IronTide.Engine.Prefs;
using IronTide.Engine.Rendering;
using IronTide.Engine.Rendering.Frames;
using IronTide.Game.Scenes;

namespace IronTide.Benchmarks;

/// <summary>
/// The busiest level in the window, played and fired by the autopilot: frame times (median, 90th
/// percentile) at 1280×720 with default settings, managed bytes allocated per frame, and the draws and
/// triangles of each pass. With <c>--floor</c>, blocks of game frames alternate with blocks of the
/// <see cref="FloorFrame"/> drawing a copy of the game's last frame, and the ratio of the medians is given.
/// Frames are timed from one picture shown to the next; the first frame of each block is left out.
/// </summary>
internal static class FrameBenchmark
{
    /// <summary>
    /// The simulation advances by this fixed step however long a frame really takes, so slow
    /// drawing does not change how far the play gets per frame.
    /// </summary>
    private const float Delta = 1f / 60f;

    public static int Run(string[] args)
    {
        var options = FrameOptions.Parse(args);
        var log = SeaBattle.QuietLog();
        var world = new World(new WorldOptions { Catalogue = GameCatalogue.Create(), Log = log, Prefs = new MemoryPreferences(), Seed = SeaBattle.Seed });
        SeaBattle.Prepare(world, options.Level);
        world.System<RenderSettings>().ShadowOverride = options.Shadows ? true : null;
        // Opened before the sound, input and floor: using declarations are disposed in reverse
        // order, so the floor frees its GPU resources while the window still exists.
        using var window = WindowHost.Open(new WindowSettings
        {
            Width = options.Width,
            Height = options.Height,
            Frames = options.Frames,
            RenderScale = options.RenderScalePercent / 100f,
            DynamicResolution = options.Dynamic,
        }, log);
        world.Input.Device.ScreenSize = WindowHost.ScreenSize;
        world.Scenes.LoadNow(SeaBattle.Scene);
        using var audio = RaylibAudioBackend.Open(world, log);
        using var input = new RaylibInputReader();
        // Steps the world without drawing; the default of 2 seconds is 120 steps.
        for (int i = 0; i < options.SkipSeconds * 60; i++)
        {
            world.Frame(Delta);
        }
        using var floor = options.Floor ? new FloorFrame() : null;
        int room = options.Frames + 64;
        var game = new Sample(room);
        var bare = new Sample(room);
        // GameFrame also records the 30 warm-up frames here, hence the extra room: 600 measured
        // frames make 630 entries.
        var update = new Sample(room + 64);
        var counts = new PassCounts();
        var scales = new Sample(room);
        long allocated = 0;
        var perFrame = new Sample(room);
        int collections = GC.CollectionCount(0);
        int measured = 0;
        RenderFrame? last = null;
        for (int i = 0; i < 30; i++)
        {
            last = GameFrame(world, window, audio, input, update);
        }
        // Switched on after the warm-up, so those frames stay out of the pass means.
        window.Renderer.Timing = options.Passes ? new PassTimes() : null;
        using var sampler = options.AllocationTypes ? new AllocationSampler { On = true } : null;
        while (measured < options.Frames && !world.Platform.QuitRequested)
        {
            long previous = Stopwatch.GetTimestamp();
            // Both counters advance together, so the last block may be short: 100 frames in blocks
            // of 30 run as 30, 30, 30 and 10. The level's end also stops the loop.
            for (int i = 0; i < options.Block && measured < options.Frames && !world.Platform.QuitRequested; i++, measured++)
            {
                long bytes = MeasuredFrame(world, window, audio, input, update, out last);
                allocated += bytes;
                perFrame.Add(bytes);
                long now = Stopwatch.GetTimestamp();
                // The first interval of a block does not start at a shown game picture, so it is
                // not timed, though its bytes, draws and scale still count. A block of 30 gives 29
                // times.
                if (i > 0)
                {
                    game.Add(Stopwatch.GetElapsedTime(previous, now).TotalMilliseconds);
                }
                previous = now;
                counts.Add(last, window.Renderer);
                scales.Add(window.CurrentRenderScale);
            }
            if (floor is not null && last is not null)
            {
                // Copying happens before the timestamp is taken, so its cost is not in the bare
                // frame times.
                floor.Capture(last);
                previous = Stopwatch.GetTimestamp();
                for (int i = 0; i < options.Block; i++)
                {
                    // The world is not stepped in this loop, so the level waits unchanged for the
                    // next game block.
                    floor.Draw(world.Time.Time);
                    long now = Stopwatch.GetTimestamp();
                    if (i > 0)
                    {
                        bare.Add(Stopwatch.GetElapsedTime(previous, now).TotalMilliseconds);
                    }
                    previous = now;
                }
            }
        }
        collections = GC.CollectionCount(0) - collections;
        // Stops sampling before the screenshot and the report, whose own allocations would
        // otherwise be counted.
        sampler?.On = false;
        if (options.Screenshot is { } path)
        {
            // Redraws the current state without stepping it, and saves before Show, as the back
            // buffer's content is not dependable after a swap.
            window.DrawPicture(world);
            Screenshot.Save(path, log);
            WindowHost.Show();
        }
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(inv, $"frame: level {options.Level}, {options.Width}x{options.Height}, {measured} frames from {options.SkipSeconds} s of play{(world.Platform.QuitRequested ? " (the level ended)" : "")}"));
        Console.WriteLine($"  game frame   {game.Summary("ms")}");
        Console.WriteLine(string.Create(inv, $"  render scale {options.RenderScalePercent} %{(options.Dynamic ? $", dynamic: {scales.Summary("")} (mean of frames), last {window.CurrentRenderScale:0.00}" : "")}"));
        Console.WriteLine($"  game update  {update.Summary("ms")} (simulation and sound)");
        // The divisor is at least 1, for a level that ended before any frame was measured.
        Console.WriteLine(string.Create(inv, $"  allocated    {allocated / (double)Math.Max(1, measured):0} bytes per frame (median {perFrame.Median:0}, {perFrame.ShareAtMost(0):P0} of frames none), {collections} gen-0 collections"));
        counts.Print(measured);
        foreach (var (type, samples) in sampler?.Top(12) ?? [])
        {
            Console.WriteLine($"  allocation samples {samples,4} {type}");
        }
        if (window.Renderer.Timing is { } timing)
        {
            PrintPasses(timing);
        }
        if (floor is not null)
        {
            Console.WriteLine($"  bare frame   {bare.Summary("ms")}");
            // Above 1 the game is slower than the bare program: medians of 6 ms and 4 ms print
            // 1.50.
            Console.WriteLine(string.Create(inv, $"  ratio        {game.Median / bare.Median:0.00} (game median / bare median), p90 ratio {game.Percentile(0.9) / bare.Percentile(0.9):0.00}"));
        }
        world.Quit();
        return 0;
    }

    /// <summary>
    /// Each enum value doubles as its slot in the timing; clearing has a slot of its own. Passes
    /// with a mean of zero are left out.
    /// </summary>
    private static void PrintPasses(PassTimes timing)
    {
        var parts = new List<string> { string.Create(CultureInfo.InvariantCulture, $"clear {timing.MeanOf(PassTimes.ClearSlot):0.00}") };
        foreach (var pass in Enum.GetValues<RenderPass>())
        {
            if (timing.MeanOf((int)pass) > 0)
            {
                parts.Add(string.Create(CultureInfo.InvariantCulture, $"{pass.ToString().ToLowerInvariant()} {timing.MeanOf((int)pass):0.00}"));
            }
        }
        Console.WriteLine($"  passes (ms, waited for each) {string.Join(", ", parts)}");
    }

    /// <summary>One measured game frame; returns the bytes it allocated. Its own method, so that a trace's allocation stacks can be told by it.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static long MeasuredFrame(World world, WindowHost window, RaylibAudioBackend audio, RaylibInputReader input, Sample update, out RenderFrame picture)
    {
        // The counter covers the calling thread, so allocations made on other threads do not show
        // in the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        picture = GameFrame(world, window, audio, input, update);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>
    /// Input is read first so that this step sees it, and sound follows the step. The update time
    /// ends before drawing starts.
    /// </summary>
    private static RenderFrame GameFrame(World world, WindowHost window, RaylibAudioBackend audio, RaylibInputReader input, Sample update)
    {
        long start = Stopwatch.GetTimestamp();
        input.Read(world.Input.Device, world.Platform.PointerCaptured, world.Log);
        world.Frame(Delta);
        audio.Update();
        update.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        var picture = window.DrawPicture(world);
        window.Show(start);
        return picture;
    }
}
