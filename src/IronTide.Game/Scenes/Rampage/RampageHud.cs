using System.Drawing;
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.UI;
using IronTide.Game.Level;
using IronTide.Game.Scenes.GamePlay;
using IronTide.Game.Scenes.Ui;

namespace IronTide.Game.Scenes.Rampage;

/// <summary>
/// The ape's HUD canvas (the controller's <c>mainCanvas</c>): the gameplay HUD's pause button, health and
/// level panels and hit overlay, the on-screen joystick at the bottom left, and at the bottom right the
/// attack button (held on the "Jump" control; the controller's fire button) with the run button beside
/// it, shown by the ape while it walks forwards.
/// </summary>
public static class RampageHud
{
    public static GameObject Build(World world, GamePlayManager gpm, out GameObject runButton)
    {
        var hud = UiKit.Canvas(world, "HUD Canvas", 0);
        var blood = UiKit.Fill(world, hud, "BloodSplash");
        UiKit.Backdrop(blood, Color.FromArgb(90, 200, 16, 16));
        blood.SetActive(false);
        gpm.bloodSplash = blood;

        var pause = UiKit.RoundButton(world, hud, "PauseButton", "pause", null, ButtonTone.Plain, UiKit.TopLeft, new Vector2(20f, -20f), 72f);
        pause.OnClick.Add(gpm.pauseGame);
        HudBuilder.HullPanel(world, hud, gpm);
        HudBuilder.LevelPanel(world, hud, gpm);

        var pad = UiKit.Rect(world, hud, "Joystick", new Vector2(0f, 0f), new Vector2(40f, 40f), new Vector2(220f, 220f));
        var stick = pad.AddComponent<OnScreenJoystick>();
        stick.Color = UiPalette.WithAlpha(UiPalette.HudPlate, 170);
        stick.MovementRange = 80f;
        stick.KnobSize = 90f;

        gpm.gunShootBtn = HoldButton(world, hud, "AttackButton", "ATTACK", ApeControls.AttackControl, new Vector2(-36f, 36f), 152f, UiPalette.Leave);
        runButton = HoldButton(world, hud, "RunButton", "RUN", ApeControls.RunControl, new Vector2(-214f, 46f), 116f, UiPalette.Accent);
        runButton.SetActive(false);
        return hud;
    }

    private static GameObject HoldButton(World world, GameObject hud, string name, string caption, string control, Vector2 position, float size, Color tone)
    {
        var button = UiKit.Rect(world, hud, name, UiKit.BottomRight, position, new Vector2(size, size));
        UiKit.Plate(button, tone, size / 2f, 3f, UiPalette.WithAlpha(Color.White, 150));
        UiKit.FillLabel(world, button, name + "Caption", caption, UiFontSizes.Button, bold: true);
        button.AddComponent<EventTrigger>();
        button.AddComponent<OnScreenButton>().ControlName = control;
        return button;
    }
}
