using System.Numerics;
using IronTide.Engine.Ads;
using IronTide.Engine.Audio;
using IronTide.Engine.Core;
using IronTide.Game.Ads;
using IronTide.Game.Autopilot;
using IronTide.Game.Frontend;
using IronTide.Game.Level;
using IronTide.Game.Player;
using IronTide.Game.Scenes.GamePlay.Levels;
using IronTide.Game.Scenes.Ui;
using IronTide.Game.State;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// The gameplay scene ("GamePlay"): the level controller and the level loader with every reference wired,
/// the player's gunboat with the camera on its turret, the sea under two possible skies, the eight level
/// roots with their scenery, the sounds, the HUD and minimap canvases, and the panels canvas holding the
/// objective dialog, pause menu, store, the end-of-level panels and the native-ad host.
/// </summary>
public static class GamePlayScene
{
    /// <summary>The scene's builder, as the catalogue registers it.</summary>
    public static Action<World> Builder => Build;

    public static void Build(World world)
    {
        AdSdk.Use(world);
        MusicPrefab.Build(world);

        // The loader's start must come after the controller's; its declared execution order sees to that.
        var lm = world.CreateObject("LevelManager").AddComponent<LevelManager>();
        var gpm = world.CreateObject("GamePlayManager").AddComponent<GamePlayManager>();
        lm.gpm = gpm;
        gpm.lm = lm;

        var ship = ShipBuilder.Build(world, gpm);
        SeaBuilder.Build(world, lm, gpm);
        // Only the level in play's content is built now; another level's is built if its root is switched on.
        int inPlay = GameConstants.activeLevel;
        var scenery = new SceneryPalette();
        lm.levels = LevelSceneryBuilder.Build(world, scenery, inPlay);
        BuildSounds(world, gpm);

        gpm.mainCanvas = HudBuilder.Build(world, gpm);
        var hitMarker = HitMarkerBuilder.Build(world, gpm.mainCanvas);
        var enemies = new EnemyPrefabs(world, gpm, hitMarker);
        if (inPlay is >= 1 and <= LevelSceneryBuilder.LevelCount)
        {
            EnemyForcesBuilder.Build(world, enemies, lm, inPlay);
        }
        lm.buildLevel = new LevelsOnDemand(world, scenery, enemies, lm, inPlay).Build;
        WeaponsBuilder.Build(world, gpm, ship);
        MinimapBuilder.Build(world, gpm, ship.Transform);
        var palette = gpm.GameObject.AddComponent<MarkerPalette>();
        palette.HealthBar = gpm.healthBar;
        palette.HitMark = hitMarker.Mark;
        palette.Player = ship.GetComponent<Engine.UI.MinimapMarker>()!;

        var panels = UiKit.Canvas(world, "Panels Canvas", 10);
        DialogBuilder.Build(world, panels, gpm);
        PausePanelBuilder.Build(world, panels, gpm);
        StorePanelBuilder.Build(world, panels, gpm);
        FailPanelsBuilder.Build(world, panels, gpm);
        CompletePanelsBuilder.Build(world, panels, gpm);
        gpm.nativeAd = NativeAdHost(world, panels);
        var back = GamePlayBackKey.Build(world, gpm);
        var pauseKey = gpm.GameObject.AddComponent<PauseKey>();
        pauseKey.gpm = gpm;
        pauseKey.Over = [world.FindObjectsOfType<Settings>(includeInactive: true).Single(s => s.isGP).settingsPanel];
        var photo = PhotoModeBuilder.Build(world, () => PlayState.IsRunning(gpm),
            PhotoModeBuilder.ControlsOf(world, typeof(gunShooting), typeof(RocketTrigger), typeof(MedikitUse), typeof(TurretAim), typeof(PauseKey)), back);
        PanelKeys(world, gpm, photo);
        gpm.GameObject.AddComponent<FocusPause>().gpm = gpm;
        LinkToast.Build(world);

        gpm.GameObject.AddComponent<DebugOutcomes>().Manager = gpm;

        if (GameLaunch.Autoplay is { } skill)
        {
            var pilot = world.CreateObject("Autopilot").AddComponent<SeaBattleAutopilot>();
            pilot.Skill = skill;
            pilot.Mode = GameLaunch.AutopilotMode;
            // Seated for a replay: the scene holds the same objects as the recorded run, the recording gives the inputs.
            pilot.Enabled = pilot.Mode != AutopilotMode.Seated;
        }

        // Created last, so at quit its result line follows the controller's.
        world.CreateObject("LevelReport").AddComponent<LevelReport>().gpm = gpm;
    }

    /// <summary>The keys on the level's panels (not in play, where the arrows aim and the pad fires), the ring starting on each panel's way on.</summary>
    public static ScreenKeys PanelKeys(World world, GamePlayManager gpm, Cameras.PhotoMode photo)
    {
        var keys = ScreenKeys.Add(world).PreferNamed("PurchaseConfirmButton", "ConfirmBackButton", "RateButton", "SettingsCloseButton",
            "StoreCloseButton", "StoreSliderCloseButton", "ResumeButton", "DismissButton", "ReviveButton", "FailRestartButton", "NextButton",
            "ReplayButton");
        keys.Navigates = () => !PlayState.IsRunning(gpm) && !photo.Active;
        return keys;
    }

    /// <summary>
    /// The native ad's host: always active, over the report box of the end panels; the SDK draws its card
    /// only while the view is enabled, which the controller does when a level ends.
    /// </summary>
    public static GameObject NativeAdHost(World world, GameObject panels)
    {
        var host = UiKit.Rect(world, panels, "NativeAd", UiKit.Centre, EndPanelLayout.ReportCentre, EndPanelLayout.ReportSize);
        host.AddComponent<NativeAdView>().Enabled = false;
        return host;
    }

    public static void BuildSounds(World world, GamePlayManager gpm)
    {
        var sounds = world.CreateObject("Sounds");
        var click = Sound(world, sounds, "BtnSound", AudioClips.ButtonClick);
        // Panel clicks must sound while every other sound is paused under the panels.
        click.IgnoreListenerPause = true;
        gpm.BtnSound = click;
        gpm.playerDeadSound = Sound(world, sounds, "PlayerDeadSound", AudioClips.Explosion);
        gpm.explosion = Sound(world, sounds, "ExplosionSound", AudioClips.Explosion);
    }

    private static AudioSource Sound(World world, GameObject parent, string name, string clip)
    {
        var go = world.CreateObject(name, parent.Transform);
        go.Transform.LocalPosition = Vector3.Zero;
        var source = go.AddComponent<AudioSource>();
        source.Clip = AudioClips.Get(clip);
        return source;
    }
}
