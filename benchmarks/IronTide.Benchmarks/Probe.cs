using System.Numerics;
using IronTide.Engine.Rendering.Frames;
namespace IronTide.Benchmarks;
internal static class Probe
{
    public static int Run(string[] args)
    {
        var host = SeaBattle.Host();
        SeaBattle.Load(host.World, 7);
        var ex = new FrameExtractor();
        host.Step(60 * 8);
        var fr = ex.Extract(host.World, new Vector2(1280, 720));
        var groups = fr.Opaque.GroupBy(i => (i.Shape, i.Material)).OrderByDescending(g => g.Count()).ToList();
        Console.WriteLine($"opaque {fr.Opaque.Count} groups {groups.Count}; groups>=4: {groups.Count(g => g.Count() >= 4)} covering {groups.Where(g => g.Count() >= 4).Sum(g => g.Count())}");
        var byShape = fr.Opaque.GroupBy(i => i.Shape).ToList();
        Console.WriteLine($"by shape {byShape.Count}; >=4: {byShape.Count(g => g.Count() >= 4)} covering {byShape.Where(g => g.Count() >= 4).Sum(g => g.Count())}");
        foreach (var g in groups.Take(15)) Console.WriteLine($"  {g.Count()} x {g.Key.Shape.Kind} {g.Key.Material.Name} dist {g.Min(i => i.Distance):0}-{g.Max(i => i.Distance):0}");
        float px = 720f / (2f * MathF.Tan(fr.Camera.FieldOfView * MathF.PI / 360f));
        Console.WriteLine($"tiny (<1px radius): {fr.Opaque.Count(i => i.Radius / i.Distance * px < 1f)}, <2px {fr.Opaque.Count(i => i.Radius / i.Distance * px < 2f)}");
        var tg = fr.Transparent.GroupBy(i => (i.Shape, i.Material)).ToList();
        Console.WriteLine($"transparent {fr.Transparent.Count} groups {tg.Count}");
        return 0;
    }
}
