using System.Globalization;

namespace IronTide.Benchmarks;

/// <summary>Arguments of the frame benchmark: <c>[--floor] [--passes] [--alloc-types] [--render-scale PERCENT] [--dynamic] [--shadows] [--level N] [--frames N] [--skip SECONDS] [--block N] [--size WxH] [--screenshot PATH]</c>.</summary>
internal sealed record FrameOptions
{
    public bool Floor { get; init; }

    /// <summary>Wait for OpenGL after every pass and time each (slows the frame: for the split, not the total).</summary>
    public bool Passes { get; init; }

    public int Level { get; init; } = SeaBattle.BusiestLevel;

    /// <summary>Game frames measured.</summary>
    public int Frames { get; init; } = 600;

    /// <summary>Seconds of play simulated without drawing first: the fight is at its busiest from here on.</summary>
    public int SkipSeconds { get; init; } = 2;

    /// <summary>Frames in a block of game (or bare) frames.</summary>
    public int Block { get; init; } = 30;

    /// <summary>Percentage of the window's size the 3D view is drawn at.</summary>
    public int RenderScalePercent { get; init; } = 100;

    /// <summary>Shadows on (the default settings have them off).</summary>
    public bool Shadows { get; init; }

    /// <summary>The render scale moves to hold 60 frames a second.</summary>
    public bool Dynamic { get; init; }

    /// <summary>Sample what the measured frames allocate, by type.</summary>
    public bool AllocationTypes { get; init; }

    /// <summary>A PNG of the last measured game frame, to see what was measured.</summary>
    public string? Screenshot { get; init; }

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public static FrameOptions Parse(string[] args)
    {
        var o = new FrameOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            int Number() => int.Parse(Next(), CultureInfo.InvariantCulture);
            o = args[i] switch
            {
                "--floor" => o with { Floor = true },
                "--passes" => o with { Passes = true },
                "--alloc-types" => o with { AllocationTypes = true },
                "--render-scale" => o with { RenderScalePercent = Math.Clamp(Number(), 50, 100) },
                "--dynamic" => o with { Dynamic = true },
                "--shadows" => o with { Shadows = true },
                "--level" => o with { Level = Number() },
                "--frames" => o with { Frames = Number() },
                "--skip" => o with { SkipSeconds = Number() },
                "--block" => o with { Block = Math.Max(2, Number()) },
                "--size" => Size(o, Next()),
                "--screenshot" => o with { Screenshot = Next() },
                _ => throw new ArgumentException($"unknown argument {args[i]}"),
            };
        }
        return o;
    }

    private static FrameOptions Size(FrameOptions o, string text)
    {
        var parts = text.Split('x');
        return o with { Width = int.Parse(parts[0], CultureInfo.InvariantCulture), Height = int.Parse(parts[1], CultureInfo.InvariantCulture) };
    }
}
