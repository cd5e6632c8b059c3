using IronTide.Engine.Rendering.Frames;

namespace IronTide.Desktop.Rendering;

/// <summary>
/// Milliseconds spent in each pass, summed over frames, for measurements: the renderer waits for OpenGL
/// to finish after every pass (which makes the frame slower), so each pass's time is its own.
/// </summary>
internal sealed class PassTimes
{
    private readonly double[] _milliseconds = new double[Enum.GetValues<RenderPass>().Length + 1];

    /// <summary>The slot for the clear at the start of the frame, after the passes'.</summary>
    public static readonly int ClearSlot = Enum.GetValues<RenderPass>().Length;

    public int Frames { get; private set; }

    public void Add(int slot, double milliseconds) => _milliseconds[slot] += milliseconds;

    public void EndFrame() => Frames++;

    /// <summary>Mean milliseconds per frame of the pass in <paramref name="slot"/>.</summary>
    public double MeanOf(int slot) => Frames == 0 ? 0 : _milliseconds[slot] / Frames;
}
