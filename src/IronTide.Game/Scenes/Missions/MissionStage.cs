using System.Numerics;
using IronTide.Engine.Ads;
using IronTide.Engine.Audio;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;
using IronTide.Engine.Vehicles;
using IronTide.Engine.UI;
using IronTide.Game.Ads;
using IronTide.Game.Cameras;
using IronTide.Game.Level;
using IronTide.Game.Player;
using IronTide.Game.Scenes.GamePlay;
using IronTide.Game.Scenes.Town;
using IronTide.Game.Scenes.Ui;

namespace IronTide.Game.Scenes.Missions;

/// <summary>
/// What every street mission is played in: the level controller with the gameplay scene's objective dialog,
/// pause menu, store, fail and complete panels (worded for a mission, the next-level button left out: a mission
/// is not a step of the sea battles, and the controller is told so, so that a win never changes the unlocked
/// levels), the back key and the pause on focus loss, the mission HUD, the sounds, daylight over the town block
/// with its walkers, traffic and props, the chase camera on the player's car or the vehicle a mission brings
/// (or, for a mission played from a fixed spot, the scene's own player object and camera), and the report
/// whose <c>result:</c> line the run prints when it quits.
/// </summary>
public sealed class MissionStage
{
    private MissionStage(GamePlayManager gpm, Text status, TownPalette palette, GameObject car, SmoothFollowCamera? follow, PhotoMode photo)
    {
        Photo = photo;
        Manager = gpm;
        Status = status;
        Palette = palette;
        Car = car;
        Follow = follow;
    }

    public GamePlayManager Manager { get; }

    /// <summary>The scene's photo mode; a scene adds to what it holds still the controls it builds after the stage.</summary>
    public PhotoMode Photo { get; }

    /// <summary>The HUD's status line.</summary>
    public Text Status { get; }

    public TownPalette Palette { get; }

    /// <summary>The player's object: the car, or what the scene gave in its place.</summary>
    public GameObject Car { get; }

    /// <summary>The chase camera on the car (none for a mission played from a fixed spot); a bigger vehicle sets it further back and higher.</summary>
    public SmoothFollowCamera? Follow { get; }

    /// <summary>
    /// The stage with the player's car at <paramref name="carAt"/>, or the vehicle <paramref name="vehicle"/> builds
    /// there; <paramref name="controlsHint"/> replaces the driving reminder at the bottom of the HUD, and with
    /// <paramref name="carHealth"/> the HUD shows the car's health bar.
    /// </summary>
    public static MissionStage Build(World world, string title, string objective, Vector3 carAt,
        Func<World, TownPalette, Vector3, GameObject>? vehicle = null, string? controlsHint = null, bool carHealth = false)
    {
        var palette = new TownPalette();
        var gpm = Controller(world, objective, palette);
        var car = vehicle is null ? PlayerCarBuilder.Build(world, palette, carAt) : vehicle(world, palette, carAt);
        car.AddComponent<CarRevive>().gpm = gpm;
        var follow = ChaseCamera(world, car);
        return Finish(world, gpm, palette, car, follow.GetComponent<AudioListener>()!, follow, title, controlsHint ?? MissionHudBuilder.DrivingHint, carHealth);
    }

    /// <summary>
    /// The stage of a mission played from a fixed spot rather than in the car: <paramref name="player"/> is the
    /// player's object, <paramref name="listener"/> sits on the scene's camera and <paramref name="controlsHint"/>
    /// is the HUD's reminder.
    /// </summary>
    public static MissionStage Build(World world, string title, string objective, string controlsHint, GameObject player, AudioListener listener)
    {
        var palette = new TownPalette();
        var gpm = Controller(world, objective, palette);
        return Finish(world, gpm, palette, player, listener, null, title, controlsHint, carHealth: false);
    }

    private static GamePlayManager Controller(World world, string objective, TownPalette palette)
    {
        AdSdk.Use(world);
        MusicPrefab.Build(world);

        var gpm = world.CreateObject("GamePlayManager").AddComponent<GamePlayManager>();
        gpm.isMission = true;
        var briefing = gpm.GameObject.AddComponent<MissionBriefing>();
        briefing.gpm = gpm;
        briefing.objective = objective;

        Daylight(world);
        TownBlockBuilder.Build(world, palette);
        TownTrafficBuilder.Build(world, palette, gpm);
        TownWalkersBuilder.Build(world, palette, gpm);
        TownPropsBuilder.Build(world, palette);
        return gpm;
    }

    private static MissionStage Finish(World world, GamePlayManager gpm, TownPalette palette, GameObject player, AudioListener listener,
        SmoothFollowCamera? follow, string title, string controlsHint, bool carHealth)
    {
        gpm.player = player;
        gpm.playerDeathEffect = EffectsPrefab.DeathEffect(world, player.Transform, new Vector3(0f, 1.5f, 0f));
        gpm.listener = listener;
        Sounds(world, gpm);

        var status = MissionHudBuilder.Build(world, gpm, title, controlsHint, carHealth);
        gpm.miniMapCanvas = UiKit.Canvas(world, "MiniMap Canvas", 1);
        gpm.bloodSplash = world.CreateObject("BloodSplash");
        gpm.bloodSplash.SetActive(false);

        var panels = UiKit.Canvas(world, "Panels Canvas", 10);
        var dialog = DialogBuilder.Build(world, panels, gpm);
        // Up from the first frame, so that the dialog's own start has run before the briefing writes its text.
        dialog.GameObject.SetActive(true);
        PausePanelBuilder.Build(world, panels, gpm);
        StorePanelBuilder.Build(world, panels, gpm);
        FailPanelsBuilder.Build(world, panels, gpm);
        CompletePanelsBuilder.Build(world, panels, gpm);
        MissionCompleteButtons.Apply(world, gpm);
        MissionPanelTexts.Apply(gpm, title, "You made it. Well driven!", "That is the end of this run.");
        var nativeAd = UiKit.Rect(world, panels, "NativeAd", UiKit.Centre, EndPanelLayout.ReportCentre, EndPanelLayout.ReportSize);
        nativeAd.AddComponent<NativeAdView>().Enabled = false;
        gpm.nativeAd = nativeAd;
        // The back key and a lost focus pause a mission as they pause a battle; photo mode holds what the player drives or works.
        var back = GamePlayBackKey.Build(world, gpm);
        var photo = PhotoModeBuilder.Build(world, () => PlayState.IsRunning(gpm),
            PhotoModeBuilder.ControlsOf(world, typeof(VehicleController), typeof(TurretAim)), back);
        GamePlayScene.PanelKeys(world, gpm, photo);
        gpm.GameObject.AddComponent<Player.FocusPause>().gpm = gpm;
        world.CreateObject("LevelReport").AddComponent<LevelReport>().gpm = gpm;
        return new MissionStage(gpm, status, palette, player, follow, photo);
    }

    private static void Daylight(World world)
    {
        var settings = world.System<RenderSettings>();
        var sun = world.CreateObject("Sun").AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Transform.LocalEulerAngles = new Vector3(50f, -30f, 0f);
        settings.Sun = sun;
        settings.Skybox = SkyMaterial.Day();
    }

    private static SmoothFollowCamera ChaseCamera(World world, GameObject car)
    {
        var cameraObject = world.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = car.Transform.Position + new Vector3(0f, 5f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        // The settings the pause menu carries switch post-processing with the shadows; a volume must be there.
        cameraObject.AddComponent<PostProcessLayer>();
        world.CreateObject("Post-processing").AddComponent<PostProcessVolume>().Vignette = 0.2f;
        var follow = cameraObject.AddComponent<SmoothFollowCamera>();
        follow.target = car.Transform;
        follow.distance = 9f;
        follow.height = 4f;
        cameraObject.AddComponent<AudioListener>();
        return follow;
    }

    private static void Sounds(World world, GamePlayManager gpm)
    {
        var sounds = world.CreateObject("Sounds").Transform;
        gpm.BtnSound = Sound(world, sounds, "BtnSound", AudioClips.ButtonClick);
        gpm.BtnSound.IgnoreListenerPause = true;
        gpm.playerDeadSound = Sound(world, sounds, "PlayerDeadSound", AudioClips.Explosion);
        gpm.explosion = Sound(world, sounds, "ExplosionSound", AudioClips.Explosion);
    }

    public static AudioSource Sound(World world, Transform parent, string name, string clip)
    {
        var source = world.CreateObject(name, parent).AddComponent<AudioSource>();
        source.Clip = AudioClips.Get(clip);
        return source;
    }
}
