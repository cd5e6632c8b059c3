using IronTide.Engine.Core;
using IronTide.Game.Level;

namespace IronTide.Game.Player;

/// <summary>
/// Decides when the pointer is captured for aiming (see <see cref="Engine.Platform.PlatformServices.PointerCaptured"/>).
/// It is taken when play starts or resumes, and again by a primary press on the 3D view during play; it
/// is given back by the back key (Escape, whose release then pauses the battle), when the window loses
/// the focus, and whenever play stops
/// (<see cref="PlayState"/>) so that the panel taking over can be clicked.
/// </summary>
/// <remarks>
/// Decided after every Update of the frame, so the turret's turn this frame reads the capture the frame
/// began with and a press that takes the pointer also counts as a press on the 3D view.
/// </remarks>
public sealed class PointerLookCapture : Component
{
    public GamePlayManager Manager { get; set; } = null!;

    private bool _wasRunning;

    protected override void LateUpdate()
    {
        if (!PlayState.IsRunning(Manager))
        {
            _wasRunning = false;
            Platform.PointerCaptured = false;
            return;
        }
        if (!Input.HasFocus)
        {
            Platform.PointerCaptured = false;
            return;
        }
        if (!_wasRunning)
        {
            _wasRunning = true;
            Platform.PointerCaptured = true;
        }
        else if (Input.BackKeyDown)
        {
            Platform.PointerCaptured = false;
        }
        else if (Input.GetMouseButtonDown(0) && !Input.PointerOverUi)
        {
            Platform.PointerCaptured = true;
        }
    }

    protected override void OnDisable() => Platform.PointerCaptured = false;
}
