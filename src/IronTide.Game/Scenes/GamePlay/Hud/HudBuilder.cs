using System.Drawing;
using System.Globalization;
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.UI;
using IronTide.Game.Level;
using IronTide.Game.Player;
using IronTide.Game.Scenes.Ui;
using IronTide.Game.State;
using Timer = IronTide.Game.Level.Timer;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// The HUD canvas (the controller's <c>mainCanvas</c>): pause button, hull bar and medikit count at the top
/// left with the store button under them, the level and enemy count at the top centre (with a countdown
/// that timed levels switch on), the crosshair over the gun's aim point, and at the bottom right the fire button
/// ringed by the gun-heat gauge and the rocket button with its count. A red hit overlay lies under it all.
/// </summary>
public static class HudBuilder
{
    public const string FireControl = "Jump";

    public static GameObject Build(World world, GamePlayManager gpm)
    {
        var hud = UiKit.Canvas(world, "HUD Canvas", 0);
        // The HUD sits in the corners with room to spare: it takes the player's UI scale.
        hud.GetComponent<Canvas>()!.FollowsUserScale = true;

        var blood = UiKit.Fill(world, hud, "BloodSplash");
        UiKit.Backdrop(blood, Color.FromArgb(90, 200, 16, 16));
        blood.SetActive(false);
        gpm.bloodSplash = blood;

        var crosshair = UiKit.Icon(world, hud, "Crosshair", "crosshair", UiKit.Centre, Vector2.Zero, 64f, UiPalette.WithAlpha(UiPalette.Ink, 220));
        crosshair.GameObject.AddComponent<AimCrosshair>().Aim = gpm.player.GetComponentInChildren<TurretAim>()!;

        var pause = UiKit.RoundButton(world, hud, "PauseButton", "pause", null, ButtonTone.Plain, UiKit.TopLeft, new Vector2(20f, -20f), 72f);
        pause.OnClick.Add(gpm.pauseGame);

        HullPanel(world, hud, gpm);
        UiKit.Button(world, hud, new ButtonPlan("StoreButton", "STORE", "coin", ButtonTone.Neutral, gpm.openStore),
            UiKit.TopLeft, new Vector2(108f, -104f), new Vector2(180f, 60f));

        LevelPanel(world, hud, gpm);
        FireControls(world, hud, gpm);
        return hud;
    }

    /// <summary>The health bar under <paramref name="caption"/> at the top left, and the medikit button with its count.</summary>
    public static void HullPanel(World world, GameObject hud, GamePlayManager gpm, string caption = "HULL")
    {
        var panel = UiKit.Rect(world, hud, "HullPanel", UiKit.TopLeft, new Vector2(108f, -20f), new Vector2(300f, 72f));
        UiKit.Backdrop(panel, UiPalette.HudPlate, 16f, 1.5f, UiPalette.HudOutline);
        UiKit.Icon(world, panel, "HullIcon", "heart", new Vector2(0f, 0.5f), new Vector2(14f, 0f), 40f, UiPalette.Danger);
        UiKit.Label(world, panel, "HullCaption", caption, UiFontSizes.Small, UiKit.TopLeft, new Vector2(66f, -6f), new Vector2(200f, 24f),
            TextAnchor.MiddleLeft, bold: true, UiPalette.InkMuted);

        var bar = UiKit.Rect(world, panel, "HealthBar", UiKit.TopLeft, new Vector2(66f, -38f), new Vector2(216f, 20f));
        var health = bar.AddComponent<Slider>();
        health.MinValue = 0f;
        health.MaxValue = 100f;
        health.Value = 100f;
        health.Interactable = false;
        health.ShowHandle = false;
        health.RaycastTarget = false;
        health.Color = Color.FromArgb(200, 30, 40, 56);
        health.FillColor = UiPalette.Health;
        gpm.healthBar = health;

        var packs = UiKit.Rect(world, hud, "MedikitPanel", UiKit.TopLeft, new Vector2(300f, -104f), new Vector2(108f, 60f));
        var plate = UiKit.Plate(packs, UiPalette.HudPlate, 16f, 1.5f, UiPalette.HudOutline);
        var use = packs.AddComponent<MedikitUse>();
        use.gpm = gpm;
        use.button = packs.AddComponent<Button>();
        use.button.TargetGraphic = plate;
        use.button.OnClick.Add(use.useMedikit);
        UiKit.Icon(world, packs, "MedikitIcon", "health", new Vector2(0f, 0.5f), new Vector2(10f, 0f), 34f, UiPalette.Health);
        gpm.healthBarAmount = UiKit.Label(world, packs, "HealthPacks", "0", UiFontSizes.Heading, new Vector2(0f, 0.5f), new Vector2(48f, 0f),
            new Vector2(52f, 40f), TextAnchor.MiddleCenter, bold: true);
    }

    public static void LevelPanel(World world, GameObject hud, GamePlayManager gpm)
    {
        string level = GameConstants.activeLevel.ToString(CultureInfo.InvariantCulture);
        var panel = UiKit.Rect(world, hud, "LevelPanel", UiKit.Top, new Vector2(0f, -20f), new Vector2(240f, 72f));
        UiKit.Backdrop(panel, UiPalette.HudPlate, 16f, 1.5f, UiPalette.HudOutline);
        UiKit.Label(world, panel, "LevelTitle", "LEVEL " + level, UiFontSizes.Button, UiKit.Top, new Vector2(0f, -4f), new Vector2(220f, 34f), bold: true);
        var enemies = UiKit.Label(world, panel, "EnemyCount", "ENEMIES 0", UiFontSizes.Caption, UiKit.Top, new Vector2(0f, -38f), new Vector2(220f, 28f),
            bold: true, color: UiPalette.Accent);
        var counter = panel.AddComponent<KillCounterText>();
        counter.Label = enemies;
        counter.Prefix = "ENEMIES ";

        // The countdown of timed levels: built switched off, since the sea battles have no time limit.
        var clock = UiKit.Rect(world, hud, "TimerPanel", UiKit.Top, new Vector2(0f, -100f), new Vector2(150f, 48f));
        UiKit.Backdrop(clock, UiPalette.HudPlate, 14f, 1.5f, UiPalette.HudOutline);
        var timer = clock.AddComponent<Timer>();
        timer.text = UiKit.FillLabel(world, clock, "TimerText", "0:00", UiFontSizes.Button, bold: true);
        clock.SetActive(false);
        gpm.time = timer;
    }

    private static void FireControls(World world, GameObject hud, GamePlayManager gpm)
    {
        // The heat gauge is a ring round the fire button: drawn first, a little larger, so its edge shows.
        var radial = UiKit.Rect(world, hud, "RadialBar", UiKit.BottomRight, new Vector2(-22f, 22f), new Vector2(180f, 180f));
        UiKit.Backdrop(radial, UiPalette.HudPlate, 90f);
        var loading = UiKit.Fill(world, radial, "LoadingBar");
        var heat = loading.AddComponent<Image>();
        heat.FillMethod = ImageFillMethod.Radial360;
        heat.FillOrigin = FillOrigin.Top;
        heat.FillAmount = 0f;
        heat.Color = Color.FromArgb(255, 255, 128, 36);
        heat.RaycastTarget = false;
        radial.SetActive(false);
        gpm.radialBar = radial;
        gpm.loadingBar = loading;

        var fire = UiKit.Rect(world, hud, "FireButton", UiKit.BottomRight, new Vector2(-36f, 36f), new Vector2(152f, 152f));
        UiKit.Plate(fire, UiPalette.Leave, 76f, 3f, UiPalette.WithAlpha(Color.White, 150));
        gpm.gunSprite = UiKit.Icon(world, fire, "FireIcon", "fire", UiKit.Centre, new Vector2(0f, 12f), 78f);
        UiKit.Label(world, fire, "FireCaption", "FIRE", UiFontSizes.Caption, new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(120f, 26f), bold: true);
        fire.AddComponent<EventTrigger>();
        fire.AddComponent<OnScreenButton>().ControlName = FireControl;
        gpm.gunShootBtn = fire;

        var rocket = UiKit.RoundButton(world, hud, "RocketButton", "rocket", "ROCKET", ButtonTone.Plain, UiKit.BottomRight, new Vector2(-214f, UiKit.AboveBanner), 116f);
        var rocketFace = rocket.GetComponent<Image>()!;
        rocketFace.OutlineColor = UiPalette.Accent;
        rocketFace.OutlineWidth = 3f;
        gpm.rocketSprite = rocket.GameObject.Transform.Find("Icon")!.GameObject.GetComponent<Image>()!;
        var badge = UiKit.Rect(world, rocket.GameObject, "RocketBadge", UiKit.TopRight, new Vector2(10f, 10f), new Vector2(46f, 46f));
        UiKit.Backdrop(badge, UiPalette.Accent, 23f, 2f, UiPalette.Card);
        gpm.rocketAmount = UiKit.FillLabel(world, badge, "RocketAmount", "0", UiFontSizes.Caption, bold: true, color: UiPalette.Card);
        gpm.rocketShootBtn = rocket.GameObject;
    }
}
