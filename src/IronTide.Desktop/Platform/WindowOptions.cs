using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Game.Options;
using Raylib_cs;

namespace IronTide.Desktop.Platform;

/// <summary>
/// Applies the game's display options to the window after every frame: full screen or not (also on
/// the window's keys, <see cref="DisplayHotkeys"/>), the frame cap and vertical sync (a scripted run stays
/// unpaced whatever they say), and, while the window is not full screen, tells the options where it is
/// and how big, to open there next time.
/// </summary>
internal sealed class WindowOptions
{
    private readonly GameOptions _options;
    private readonly WindowModeSwitch _mode;
    private readonly bool _paced;
    private int _revision = -1;

    public WindowOptions(GameOptions options, WindowModeSwitch mode, bool paced)
    {
        _options = options;
        _mode = mode;
        _paced = paced;
    }

    /// <summary>Frames a second the loop is held to now; 0 when free.</summary>
    public int TargetFps { get; private set; }

    public bool ShowFps => _options.ShowFps;

    public void AfterFrame(World world)
    {
        if (DisplayHotkeys.TogglePressed(world.Input))
        {
            bool now = _mode.Toggle();
            Raylib.ToggleBorderlessWindowed();
            _options.Fullscreen = now;
        }
        if (_options.Revision != _revision)
        {
            _revision = _options.Revision;
            if (_mode.Follow(_options.Fullscreen))
            {
                Raylib.ToggleBorderlessWindowed();
            }
            Pace();
        }
        if (!_mode.Fullscreen && !Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            Vector2 at = Raylib.GetWindowPosition();
            _options.RememberWindow((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }
    }

    private void Pace()
    {
        int fps = _paced ? _options.FrameCap : 0;
        if (fps != TargetFps)
        {
            TargetFps = fps;
            Raylib.SetTargetFPS(fps);
        }
        bool vsync = _paced && _options.Vsync;
        if (vsync != Raylib.IsWindowState(ConfigFlags.VSyncHint))
        {
            if (vsync)
            {
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
            }
            else
            {
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            }
        }
    }
}
