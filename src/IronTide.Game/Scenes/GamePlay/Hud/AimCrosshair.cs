using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;
using IronTide.Engine.UI;
using IronTide.Game.Player;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// Keeps the crosshair, a graphic pinned at the centre of its canvas, over the point the gun is aimed at:
/// each frame, after the turret has turned, it moves to where the main camera shows the turret's aim
/// point, and hides while that point is behind the camera.
/// </summary>
public sealed class AimCrosshair : Component
{
    public TurretAim Aim { get; set; } = null!;

    protected override void LateUpdate()
    {
        var camera = Camera.Main(World);
        var rect = GetComponent<RectTransform>();
        if (camera is null || rect is null)
        {
            return;
        }
        var screen = Input.ScreenSize;
        var point = camera.WorldToScreenPoint(Aim.AimPoint, screen);
        float scale = UiLayout.CanvasOf(GameObject)?.ScaleFor(screen) ?? 1f;
        rect.AnchoredPosition = new Vector2(point.X - screen.X * 0.5f, screen.Y * 0.5f - point.Y) / scale;
        if (GetComponent<Graphic>() is { } graphic)
        {
            graphic.Enabled = point.Z > 0f;
        }
    }
}
