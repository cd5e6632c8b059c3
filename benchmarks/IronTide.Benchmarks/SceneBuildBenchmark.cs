using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using System.Text.RegularExpressions;
using IronTide.Desktop.Platform;

namespace IronTide.Benchmarks;

/// <summary>
/// Time to build the gameplay scene of the busiest level headless. The first build in a fresh process is
/// what a player waits for: it is measured in fresh processes of this program, cold (the compiler works
/// as the scene is built) and after the code warmer has compiled the game's code (as it does on a
/// background thread while the window opens and the menu shows). The build a player meets follows: in a
/// fresh process, after the main menu (with its consent prompt) was built and played for a second, as the
/// game reaches the sea battle. Later builds in one process, and the bytes one build allocates, close.
/// </summary>
internal static partial class SceneBuildBenchmark
{
    private const int Builds = 15;
    private const int FreshRuns = 5;
    private const int MenuFrames = 60;

    public static int Run()
    {
        var inv = CultureInfo.InvariantCulture;
        var cold = new Sample();
        var coldJit = new Sample();
        var coldJitTime = new Sample();
        var warmed = new Sample();
        var warming = new Sample();
        var afterMenu = new Sample();
        var afterMenuJit = new Sample();
        for (int i = 0; i < FreshRuns; i++)
        {
            var first = Fresh(FirstBuild.Cold);
            cold.Add(first.Build);
            coldJit.Add(first.JitMethods);
            coldJitTime.Add(first.JitMs);
            var afterWarmer = Fresh(FirstBuild.Warmed);
            warmed.Add(afterWarmer.Build);
            warming.Add(afterWarmer.Warm);
            var met = Fresh(FirstBuild.AfterMenu);
            afterMenu.Add(met.Build);
            afterMenuJit.Add(met.JitMethods);
        }
        var host = SeaBattle.Host();
        SeaBattle.Prepare(host.World, SeaBattle.BusiestLevel);
        host.LoadScene(SeaBattle.Scene);
        var later = new Sample();
        var watch = new Stopwatch();
        long allocated = 0;
        for (int i = 0; i < Builds; i++)
        {
            host.LoadScene("MainMenu");
            host.Step();
            long before = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            host.LoadScene(SeaBattle.Scene);
            later.Add(watch.Elapsed.TotalMilliseconds);
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Console.WriteLine(string.Create(inv, $"scene-build: GamePlay, level {SeaBattle.BusiestLevel}, {host.World.Objects.Count} objects"));
        Console.WriteLine(string.Create(inv, $"  first build, cold        median {cold.Median:0.0} ms (min {cold.Min:0.0}) over {FreshRuns} fresh processes"));
        Console.WriteLine(string.Create(inv, $"    of which the JIT compiled {coldJit.Median:0} methods in {coldJitTime.Median:0.0} ms (medians)"));
        Console.WriteLine(string.Create(inv, $"  first build, code warmed median {warmed.Median:0.0} ms (min {warmed.Min:0.0}); the warmer took {warming.Median:0} ms beforehand"));
        Console.WriteLine(string.Create(inv, $"  after the main menu      median {afterMenu.Median:0.0} ms (min {afterMenu.Min:0.0}), the JIT compiling {afterMenuJit.Median:0} methods; the menu built and played {MenuFrames} frames first"));
        Console.WriteLine($"  later builds {later.Summary("ms")} over {Builds}");
        Console.WriteLine(string.Create(inv, $"  allocated   {allocated / 1024.0:0} KB per build"));
        return 0;
    }

    /// <summary>
    /// In a fresh process: the code warmer first (<see cref="FirstBuild.Warmed"/>) or the main menu built and
    /// played (<see cref="FirstBuild.AfterMenu"/>), then one build; prints the times.
    /// </summary>
    public static int Once(FirstBuild kind, bool listJit = false)
    {
        using var lister = listJit ? new JitMethodLister() : null;
        var watch = Stopwatch.StartNew();
        if (kind == FirstBuild.Warmed)
        {
            CodeWarmer.Warm([typeof(Game.GameLaunch).Assembly, typeof(Engine.Core.World).Assembly, typeof(Jitter2.World).Assembly]);
        }
        double warming = watch.Elapsed.TotalMilliseconds;
        var host = SeaBattle.Host();
        if (kind == FirstBuild.AfterMenu)
        {
            host.LoadScene("MainMenu");
            host.Step(MenuFrames);
        }
        SeaBattle.Prepare(host.World, SeaBattle.BusiestLevel);
        if (lister is not null)
        {
            JitMethodLister.Start();
        }
        long methods = JitInfo.GetCompiledMethodCount();
        var jitTime = JitInfo.GetCompilationTime();
        watch.Restart();
        host.LoadScene(SeaBattle.Scene);
        double build = watch.Elapsed.TotalMilliseconds;
        long compiled = JitInfo.GetCompiledMethodCount() - methods;
        double compiling = (JitInfo.GetCompilationTime() - jitTime).TotalMilliseconds;
        if (lister is not null)
        {
            JitMethodLister.Stop();
            foreach (string method in lister.Methods())
            {
                Console.WriteLine($"  jit {method}");
            }
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"build {build:0.0} warm {warming:0.0} jit {compiled} {compiling:0.0}"));
        return 0;
    }

    /// <summary>The kind of first build the arguments of <c>scene-build-once</c> name.</summary>
    public static FirstBuild Kind(string[] args) =>
        args.Contains("--warm") ? FirstBuild.Warmed : args.Contains("--after-menu") ? FirstBuild.AfterMenu : FirstBuild.Cold;

    private static (double Build, double Warm, double JitMethods, double JitMs) Fresh(FirstBuild kind)
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
        {
            info.ArgumentList.Add(typeof(SceneBuildBenchmark).Assembly.Location);
        }
        info.ArgumentList.Add("scene-build-once");
        if (kind != FirstBuild.Cold)
        {
            info.ArgumentList.Add(kind == FirstBuild.Warmed ? "--warm" : "--after-menu");
        }
        using var process = Process.Start(info)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var m = Times().Match(output);
        double Group(int i) => double.Parse(m.Groups[i].Value, CultureInfo.InvariantCulture);
        return m.Success
            ? (Group(1), Group(2), Group(3), Group(4))
            : throw new InvalidOperationException($"scene-build-once printed no times: {output}");
    }

    [GeneratedRegex(@"build ([\d.]+) warm ([\d.]+) jit (\d+) ([\d.]+)")]
    private static partial Regex Times();
}
