/*
 * Accumulates how much work the rendered frames held, to put frame times in context. Add is called
 * once per measured frame and sums list sizes and triangle counts; Print divides the totals by the
 * frame count it is given, which should match the number of Add calls.
 */
using System.Globalization;
using IronTide.Desktop.Rendering;
using IronTide.Engine.Rendering.Frames;

namespace IronTide.Benchmarks;

/// <summary>Draws and triangles of each pass, summed over frames and printed as means per frame.</summary>
internal sealed class PassCounts
{
    /// <summary>
    /// Totals for a whole run outgrow an int: 600 frames of 5 million triangles make 3 billion.
    /// </summary>
    private long _opaque, _opaqueTriangles, _transparent, _transparentTriangles, _casters, _casterTriangles;
    private long _particles, _emitters, _widgets, _seas, _lines;

    public void Add(RenderFrame frame, SceneRenderer renderer)
    {
        _opaque += frame.Opaque.Count;
        _transparent += frame.Transparent.Count;
        _casters += frame.ShadowCasters.Count;
        // Counted per draw, so a shape drawn twice adds its triangles twice.
        foreach (var item in frame.Opaque)
        {
            _opaqueTriangles += renderer.TrianglesOf(item.Shape);
        }
        foreach (var item in frame.Transparent)
        {
            _transparentTriangles += renderer.TrianglesOf(item.Shape);
        }
        foreach (var item in frame.ShadowCasters)
        {
            _casterTriangles += renderer.TrianglesOf(item.Shape);
        }
        foreach (var batch in frame.Particles)
        {
            _particles += batch.Emitter.ParticleCount;
        }
        _emitters += frame.Particles.Count;
        _widgets += frame.Ui.Count;
        _seas += frame.Water.Count;
        _lines += frame.Lines.Count;
    }

    public void Print(int frames)
    {
        // A double keeps fractions, so 3 lines over 2 frames print as 1.5; the minimum of 1 avoids
        // dividing by zero.
        double n = Math.Max(1, frames);
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(inv, $"  opaque       {_opaque / n:0} draws, {_opaqueTriangles / n:0} triangles per frame"));
        Console.WriteLine(string.Create(inv, $"  see-through  {_transparent / n:0} draws, {_transparentTriangles / n:0} triangles"));
        Console.WriteLine(string.Create(inv, $"  shadow map   {_casters / n:0} draws, {_casterTriangles / n:0} triangles"));
        Console.WriteLine(string.Create(inv, $"  particles    {_particles / n:0} in {_emitters / n:0.0} emitters; water {_seas / n:0.0} grids; lines {_lines / n:0.0}; widgets {_widgets / n:0}"));
    }
}
