using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace IronTide.Benchmarks;

/// <summary>
/// The game started as a player would, in the window (run under a display), straight into the busiest
/// level with the autopilot for ten seconds: time from the process's start to its first frame shown,
/// and the peak resident memory, both as the game reports them in its debug log; medians of several runs.
/// </summary>
internal static partial class StartupBenchmark
{
    private const int Runs = 5;

    public static int Run()
    {
        string game = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "IronTide.Desktop.exe" : "IronTide.Desktop");
        var first = new Sample();
        var peak = new Sample();
        var wall = new Sample();
        for (int i = 0; i < Runs; i++)
        {
            var info = new ProcessStartInfo(game)
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            };
            foreach (var arg in new[] { "--scene", "GamePlay", "--level", "7", "--no-ads", "--autoplay", "--frames", "600", "--log-level", "debug", "--prefs", Path.Combine(Path.GetTempPath(), "irontide-bench-prefs.json") })
            {
                info.ArgumentList.Add(arg);
            }
            var watch = Stopwatch.StartNew();
            using var process = Process.Start(info)!;
            process.OutputDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            string log = process.StandardError.ReadToEnd();
            process.WaitForExit();
            wall.Add(watch.Elapsed.TotalMilliseconds);
            if (FirstFrame().Match(log) is { Success: true } f && PeakMemory().Match(log) is { Success: true } p)
            {
                first.Add(double.Parse(f.Groups[1].Value, CultureInfo.InvariantCulture));
                peak.Add(double.Parse(p.Groups[1].Value, CultureInfo.InvariantCulture));
            }
            else
            {
                Console.Error.WriteLine($"run {i + 1}: exit code {process.ExitCode}, no first-frame or memory line in the log");
                return 1;
            }
        }
        Console.WriteLine($"startup: GamePlay level 7 in the window, autopilot, 600 frames, {Runs} runs");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  first frame   median {first.Median:0} ms after start (min {first.Min:0}, max {first.Percentile(1):0})"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  peak resident median {peak.Median:0} MB (max {peak.Percentile(1):0})"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  whole run     median {wall.Median / 1000:0.0} s"));
        return 0;
    }

    [GeneratedRegex(@"First frame shown (\d+) ms")]
    private static partial Regex FirstFrame();

    [GeneratedRegex(@"Peak resident memory (\d+) MB")]
    private static partial Regex PeakMemory();
}
