using System.Drawing;
using IronTide.Engine.Core;
using IronTide.Game.Scenes.Ui;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>Adds the hit marker to the HUD's crosshair, so it sits wherever the crosshair is drawn.</summary>
public static class HitMarkerBuilder
{
    public const string CrosshairName = "Crosshair";

    public static HitMarker Build(World world, GameObject hud)
    {
        var crosshair = hud.Transform.Find(CrosshairName)!.GameObject;
        var mark = UiKit.Icon(world, crosshair, "HitMark", "x", UiKit.Centre, System.Numerics.Vector2.Zero, 40f, MarkerPalette.NormalHit);
        mark.RaycastTarget = false;
        mark.Enabled = false;
        var marker = crosshair.AddComponent<HitMarker>();
        marker.Mark = mark;
        return marker;
    }
}
