using System.Drawing;
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.UI;
using IronTide.Game.Level;
using IronTide.Game.Scenes.Ui;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// The minimap canvas (the controller's <c>miniMapCanvas</c>): a round radar at the top right centred on
/// the player's ship, ship's heading up. Scenery and, later, enemies show on it through their markers.
/// </summary>
public static class MinimapBuilder
{
    /// <summary>World metres from the radar's centre to its edge.</summary>
    public const float Range = 700f;

    public static GameObject Build(World world, GamePlayManager gpm, Transform centre)
    {
        var canvas = UiKit.Canvas(world, "MiniMap Canvas", 1);
        canvas.GetComponent<Canvas>()!.FollowsUserScale = true;
        var frame = UiKit.Rect(world, canvas, "MiniMapFrame", UiKit.TopRight, new Vector2(-20f, -20f), new Vector2(200f, 200f));
        UiKit.Backdrop(frame, UiPalette.HudPlate, 100f, 2f, UiPalette.HudOutline);

        var mapObject = UiKit.Rect(world, frame, "MiniMap", UiKit.Centre, Vector2.Zero, new Vector2(184f, 184f));
        var map = mapObject.AddComponent<Minimap>();
        map.Color = Color.FromArgb(170, 16, 58, 92);
        map.Target = centre;
        map.WorldRadius = Range;
        map.Circular = true;
        map.ClampToEdge = true;
        map.RotateWithTarget = true;

        UiKit.Label(world, canvas, "MiniMapCaption", "RADAR", UiFontSizes.Small, UiKit.TopRight, new Vector2(-20f, -222f), new Vector2(200f, 24f),
            bold: true);

        gpm.miniMapCanvas = canvas;
        gpm.miniMap = mapObject;
        return canvas;
    }
}
