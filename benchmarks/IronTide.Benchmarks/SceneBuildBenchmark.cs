using System.Diagnostics;
using System.Globalization;

namespace IronTide.Benchmarks;

/// <summary>
/// Time to build the gameplay scene of the busiest level headless: the first build in a fresh process
/// (what a player waits for, code compiled on the way) and the median of later builds, with the bytes
/// allocated by one build.
/// </summary>
internal static class SceneBuildBenchmark
{
    private const int Builds = 15;

    public static int Run()
    {
        var inv = CultureInfo.InvariantCulture;
        var host = SeaBattle.Host();
        SeaBattle.Prepare(host.World, SeaBattle.BusiestLevel);
        var watch = Stopwatch.StartNew();
        host.LoadScene(SeaBattle.Scene);
        double first = watch.Elapsed.TotalMilliseconds;
        var warm = new Sample();
        long allocated = 0;
        for (int i = 0; i < Builds; i++)
        {
            host.LoadScene("MainMenu");
            host.Step();
            long before = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            host.LoadScene(SeaBattle.Scene);
            warm.Add(watch.Elapsed.TotalMilliseconds);
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Console.WriteLine(string.Create(inv, $"scene-build: GamePlay, level {SeaBattle.BusiestLevel}, {host.World.Objects.Count} objects"));
        Console.WriteLine(string.Create(inv, $"  first build {first:0.0} ms (fresh process)"));
        Console.WriteLine($"  later builds {warm.Summary("ms")} over {Builds}");
        Console.WriteLine(string.Create(inv, $"  allocated   {allocated / 1024.0:0} KB per build"));
        return 0;
    }
}
