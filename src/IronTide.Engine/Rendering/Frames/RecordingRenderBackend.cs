namespace IronTide.Engine.Rendering.Frames;

/// <summary>Keeps a summary of every frame it is given, for tests that check what would be drawn without a GPU.</summary>
public sealed class RecordingRenderBackend : IRenderBackend
{
    private readonly List<RenderRecord> _records = new();

    public IReadOnlyList<RenderRecord> Records => _records;

    public RenderRecord? Last => _records.Count > 0 ? _records[^1] : null;

    public void Render(RenderFrame frame) => _records.Add(new RenderRecord(
        frame.FrameNumber,
        frame.Passes.ToArray(),
        frame.Sky?.Name,
        frame.Opaque.Count,
        frame.Transparent.Count,
        frame.ShadowCasters.Count,
        frame.Water.Count,
        frame.Lines.Count,
        frame.Particles.Sum(p => p.Emitter.ParticleCount),
        frame.Sun.Shadows,
        frame.Grading,
        frame.Ui.Count,
        frame.Ads,
        frame.Fade.Alpha));
}
