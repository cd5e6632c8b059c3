using System.Numerics;
using IronTide.Engine.Audio;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Engine.Rendering;
using IronTide.Engine.Vehicles;
using IronTide.Game.Ads;
using IronTide.Game.Autopilot;
using IronTide.Game.Cameras;
using IronTide.Game.Level;
using IronTide.Game.Player;
using IronTide.Game.Missions.Terrorists;
using IronTide.Game.Scenes.GamePlay;
using IronTide.Game.Scenes.Ui;
using IronTide.Game.State;

namespace IronTide.Game.Scenes.Rampage;

/// <summary>
/// The giant ape's mission scene ("Rampage"): the gameplay scene's level controller, level loader, sounds,
/// objective dialog and panels around a city block instead of the sea. The player is the ape, followed by
/// a chase camera; the active level's cast (<see cref="RampageLevels"/>) waits under that level's root:
/// bears up the street, terrorists and runners beyond the alarm line across it. Completing a level here
/// never writes the saved unlock count (<see cref="GamePlayManager.isMission"/>).
/// </summary>
public static class RampageScene
{
    public static readonly Vector3 ApeStart = new(0f, 0f, -50f);

    /// <summary>Where the alarm line crosses the street.</summary>
    public const float AlarmZ = 10f;

    public static Action<World> Builder => Build;

    public static void Build(World world)
    {
        AdSdk.Use(world);
        MusicPrefab.Build(world);

        var lm = world.CreateObject("LevelManager").AddComponent<LevelManager>();
        var gpm = world.CreateObject("GamePlayManager").AddComponent<GamePlayManager>();
        lm.gpm = gpm;
        gpm.lm = lm;
        gpm.isMission = true;

        SeaBuilder.Build(world, lm, gpm);
        ReplaceWaters(world, lm);
        GamePlayScene.BuildSounds(world, gpm);

        gpm.mainCanvas = RampageHud.Build(world, gpm, out var runButton);
        var ape = ApeBuilder.Build(world, gpm, runButton, ApeStart);
        gpm.playerDeathEffect = EffectsPrefab.DeathEffect(world, ape.Transform, new Vector3(0f, 3f, 0f));
        FollowCamera(world, gpm, ape.GameObject);
        CityBuilder.Build(world, gpm);
        MinimapBuilder.Build(world, gpm, ape.Transform);

        var row = RampageLevels.For(GameConstants.activeLevel);
        lm.levels = LevelRoots(world);
        if (row.Level is >= 1 and <= 8)
        {
            Cast(world, lm.levels[row.Level - 1].Transform, gpm, ape.GameObject, row);
        }

        var panels = UiKit.Canvas(world, "Panels Canvas", 10);
        var dialog = DialogBuilder.Build(world, panels, gpm);
        PausePanelBuilder.Build(world, panels, gpm);
        StorePanelBuilder.Build(world, panels, gpm);
        FailPanelsBuilder.Build(world, panels, gpm);
        CompletePanelsBuilder.Build(world, panels, gpm);
        gpm.nativeAd = GamePlayScene.NativeAdHost(world, panels);
        var briefing = gpm.GameObject.AddComponent<MissionBriefing>();
        briefing.dialog = dialog;
        briefing.briefing = row.Briefing;
        var photo = PhotoModeBuilder.Build(world, () => PlayState.IsRunning(gpm),
            [ape.GetComponent<ApeControls>()!, ape.GetComponent<VehicleController>()!], BackKey.Add(world));
        GamePlayScene.PanelKeys(world, gpm, photo);

        if (GameLaunch.Autoplay is { } skill)
        {
            world.CreateObject("Autopilot").AddComponent<RampageAutopilot>().Skill = skill;
        }
        world.CreateObject("LevelReport").AddComponent<LevelReport>().gpm = gpm;
    }

    /// <summary>The level's cast: its bears one behind the other up the street, its foot enemies beyond the alarm line.</summary>
    private static void Cast(World world, Transform root, GamePlayManager gpm, GameObject ape, RampageLevels.Row row)
    {
        for (int i = 0; i < row.Bears; i++)
        {
            BearBuilder.Build(world, root, gpm, ape, "Bear " + (i + 1), new Vector3(0f, 0f, 40f + 90f * i), 180f);
        }
        bool strolls = EnemyScript.SetSpeedLevels.Contains(row.Level);
        int n = 0;
        for (int i = 0; i < row.Terrorists; i++, n++)
        {
            FootEnemyBuilder.Terrorist(world, root, gpm, "Terrorist " + (i + 1), Spot(n));
        }
        for (int i = 0; i < row.Runners; i++, n++)
        {
            FootEnemyBuilder.Runner(world, root, "Runner " + (i + 1), Spot(n), strolls);
        }
        if (n > 0)
        {
            var alarm = world.CreateObject("AlarmLine", root);
            alarm.Transform.Position = new Vector3(0f, 0f, AlarmZ);
            var line = alarm.AddComponent<BoxCollider>();
            line.IsTrigger = true;
            line.Size = new Vector3(2f * CityBuilder.Frontage, 12f, 4f);
            line.Center = new Vector3(0f, 6f, 0f);
            alarm.AddComponent<AlarmTrigger>();
        }
    }

    /// <summary>The n-th foot enemy's post: alternately on the two pavements, further up the street each pair.</summary>
    private static Vector3 Spot(int n)
    {
        float side = n % 2 == 0 ? -1f : 1f;
        return new Vector3(side * (CityBuilder.StreetWidth / 2f + 2f), 0.15f, 30f + 9f * n);
    }

    private static GameObject[] LevelRoots(World world)
    {
        var roots = new GameObject[8];
        for (int i = 0; i < roots.Length; i++)
        {
            roots[i] = world.CreateObject("Level " + (i + 1));
            roots[i].SetActive(false);
        }
        return roots;
    }

    private static void FollowCamera(World world, GamePlayManager gpm, GameObject ape)
    {
        var target = world.CreateObject("CameraTarget", ape.Transform);
        target.Transform.LocalPosition = new Vector3(0f, 6f, 0f);
        var cameraObject = world.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = ApeStart + new Vector3(0f, 14f, -24f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.FarClipPlane = 1500f;
        cameraObject.AddComponent<PostProcessLayer>();
        world.CreateObject("Post-processing").AddComponent<PostProcessVolume>().Vignette = 0.25f;
        var follow = cameraObject.AddComponent<SmoothFollowCamera>();
        follow.target = target.Transform;
        follow.distance = 24f;
        follow.height = 8f;
        gpm.listener = cameraObject.AddComponent<AudioListener>();
    }

    /// <summary>The city has no sea: the loader's two waters become empty markers, one per sky.</summary>
    private static void ReplaceWaters(World world, LevelManager lm)
    {
        foreach (var water in lm.water)
        {
            world.Destroy(water);
        }
        var day = world.CreateObject("Day streets");
        var dusk = world.CreateObject("Dusk streets");
        day.SetActive(false);
        dusk.SetActive(false);
        lm.water = [day, dusk];
    }
}
