using System.Numerics;
using IronTide.Game.Scenes.GamePlay;
using IronTide.Engine.Core;
using IronTide.Engine.UI;
using IronTide.Game.Level;
using IronTide.Game.Scenes.Ui;

namespace IronTide.Game.Scenes.Missions;

/// <summary>
/// The HUD of a street mission (the controller's <c>mainCanvas</c>): the pause button at the top left, the
/// mission's title and a status line at the top centre, and the controls' reminder at the bottom. The health
/// bar and medikit count the controller keeps up to date are there too: for a mission whose car can be hurt, the
/// sea battle's health panel captioned "CAR" with its medikit button; otherwise hidden.
/// </summary>
public static class MissionHudBuilder
{
    /// <summary>The controls' reminder of a mission played in the player's car.</summary>
    public const string DrivingHint = "W / S  THROTTLE   ·   A / D  STEER";

    public static Text Build(World world, GamePlayManager gpm, string title, string controlsHint = DrivingHint, bool carHealth = false)
    {
        var hud = UiKit.Canvas(world, "HUD Canvas", 0);
        gpm.mainCanvas = hud;
        var pause = UiKit.RoundButton(world, hud, "PauseButton", "pause", null, ButtonTone.Plain, UiKit.TopLeft, new Vector2(20f, -20f), 72f);
        pause.OnClick.Add(gpm.pauseGame);

        var panel = UiKit.Rect(world, hud, "MissionPanel", UiKit.Top, new Vector2(0f, -20f), new Vector2(340f, 76f));
        UiKit.Backdrop(panel, UiPalette.HudPlate, 16f, 1.5f, UiPalette.HudOutline);
        UiKit.Label(world, panel, "MissionTitle", title, UiFontSizes.Button, UiKit.Top, new Vector2(0f, -4f), new Vector2(320f, 34f), bold: true);
        var status = UiKit.Label(world, panel, "MissionStatus", "", UiFontSizes.Caption, UiKit.Top, new Vector2(0f, -40f), new Vector2(320f, 28f),
            bold: true, color: UiPalette.Accent);

        UiKit.Label(world, hud, "ControlsHint", controlsHint, UiFontSizes.Caption, new Vector2(0.5f, 0f), new Vector2(0f, 24f),
            new Vector2(1000f, 28f), bold: true, color: UiPalette.InkMuted);

        if (carHealth)
        {
            HudBuilder.HullPanel(world, hud, gpm, "CAR");
            return status;
        }
        var holder = UiKit.Rect(world, hud, "HealthBar", UiKit.TopLeft, new Vector2(108f, -20f), new Vector2(200f, 20f));
        var health = holder.AddComponent<Slider>();
        health.MinValue = 0f;
        health.MaxValue = 100f;
        health.Value = 100f;
        health.Interactable = false;
        gpm.healthBar = health;
        gpm.healthBarAmount = UiKit.Label(world, holder, "HealthPacks", "0", UiFontSizes.Caption, UiKit.TopLeft, Vector2.Zero, new Vector2(40f, 20f));
        holder.SetActive(false);
        return status;
    }
}
