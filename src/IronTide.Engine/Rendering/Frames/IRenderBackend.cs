namespace IronTide.Engine.Rendering.Frames;

/// <summary>What draws frames: the desktop's window, or a recorder in tests.</summary>
public interface IRenderBackend
{
    /// <summary>Draws one frame; the frame is only valid during the call.</summary>
    void Render(RenderFrame frame);
}
