using System.Numerics;
using Raylib_cs;

namespace IronTide.Desktop.Rendering;

/// <summary>
/// The off-screen picture a reduced render scale draws the 3D view into: a texture the window's size,
/// of which the view uses the lower-left part (so a changing scale costs no new texture), then stretched
/// over the window with bilinear filtering.
/// </summary>
internal sealed class ScaledView : IDisposable
{
    private RenderTexture2D _target;
    private int _viewWidth;
    private int _viewHeight;

    /// <summary>Binds the texture (made or remade for the window's size) and limits drawing to the view's part.</summary>
    public void Begin(int windowWidth, int windowHeight, int viewWidth, int viewHeight)
    {
        if (_target.Id == 0 || _target.Texture.Width != windowWidth || _target.Texture.Height != windowHeight)
        {
            Dispose();
            _target = Raylib.LoadRenderTexture(windowWidth, windowHeight);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        }
        _viewWidth = viewWidth;
        _viewHeight = viewHeight;
        Raylib.BeginTextureMode(_target);
        Rlgl.Viewport(0, 0, viewWidth, viewHeight);
    }

    /// <summary>Goes back to the window and draws the view's part over all of it.</summary>
    public void EndAndShow(int windowWidth, int windowHeight)
    {
        Raylib.EndTextureMode();
        // Texture rows run bottom up: a negative height turns the part the right way up.
        var source = new Rectangle(0, 0, _viewWidth, -_viewHeight);
        // Copied, not blended: see-through surfaces left alpha below one in the view.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(_target.Texture, source, new Rectangle(0, 0, windowWidth, windowHeight), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (_target.Id != 0)
        {
            Raylib.UnloadRenderTexture(_target);
            _target = default;
        }
    }
}
