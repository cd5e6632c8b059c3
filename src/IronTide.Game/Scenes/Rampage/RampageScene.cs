using System.Globalization;
using System.Numerics;
using IronTide.Engine.Audio;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Engine.Rendering;
using IronTide.Engine.UI;
using IronTide.Engine.Vehicles;
using IronTide.Game.Ads;
using IronTide.Game.Autopilot;
using IronTide.Game.Cameras;
using IronTide.Game.Level;
using IronTide.Game.Missions.Bear;
using IronTide.Game.Player;
using IronTide.Game.Missions.Terrorists;
using IronTide.Game.Scenes.GamePlay;
using IronTide.Game.Scenes.Missions;
using IronTide.Game.Scenes.Ui;
using IronTide.Game.State;

namespace IronTide.Game.Scenes.Rampage;

/// <summary>
/// The giant ape's mission scenes, one builder for three missions (<see cref="RampageMission"/>): the
/// gameplay scene's level controller, level loader, sounds, objective dialog and panels around a city block
/// instead of the sea. The player is the ape, followed by a chase camera. In the free rampage the level's
/// goal is a number of buildings brought down (<see cref="DemolitionGoal"/>); in the bear fight and the
/// terrorist escape the active level's cast (<see cref="RampageLevels"/>) waits under that level's root:
/// bears up the street, terrorists and runners beyond the alarm line across it, fleeing to the main gate.
/// A level the mission does not have is played as its first level, with a warning in the log. Completing a
/// level here never writes the saved unlock count (<see cref="GamePlayManager.isMission"/>).
/// </summary>
public static class RampageScene
{
    public static readonly Vector3 ApeStart = new(0f, 0f, -50f);

    /// <summary>Where the alarm line crosses the street.</summary>
    public const float AlarmZ = 10f;

    private const string ReportCount = "Card/Report/ReportEnemies";

    public static Action<World> BuilderFor(RampageMission mission) => world => Build(world, mission);

    public static void Build(World world, RampageMission mission)
    {
        AdSdk.Use(world);
        MusicPrefab.Build(world);
        int level = PlayableLevel(world, mission);

        var lm = world.CreateObject("LevelManager").AddComponent<LevelManager>();
        var gpm = world.CreateObject("GamePlayManager").AddComponent<GamePlayManager>();
        lm.gpm = gpm;
        gpm.isMission = true;
        gpm.lm = lm;

        SeaBuilder.Build(world, lm, gpm);
        ReplaceWaters(world, lm);
        GamePlayScene.BuildSounds(world, gpm);

        gpm.mainCanvas = RampageHud.Build(world, gpm, out var runButton);
        var ape = ApeBuilder.Build(world, gpm, runButton, ApeStart);
        gpm.playerDeathEffect = EffectsPrefab.DeathEffect(world, ape.Transform, new Vector3(0f, 3f, 0f));
        FollowCamera(world, gpm, ape.GameObject);
        var buildings = CityBuilder.Build(world, gpm);
        MinimapBuilder.Build(world, gpm, ape.Transform);

        lm.levels = LevelRoots(world);
        var levelRoot = lm.levels[level - 1].Transform;
        string briefingText;
        DemolitionGoal? goal = null;
        List<BearAnimator> bears = [];
        if (mission == RampageMission.Free)
        {
            var demolition = RampageLevels.DemolitionFor(level);
            goal = levelRoot.GameObject.AddComponent<DemolitionGoal>();
            goal.gpm = gpm;
            goal.buildings = buildings;
            goal.target = demolition.Buildings;
            briefingText = demolition.Briefing;
        }
        else
        {
            var row = RampageLevels.For(level);
            bears = Cast(world, levelRoot, gpm, ape.GameObject, row);
            briefingText = row.Briefing;
        }

        var panels = UiKit.Canvas(world, "Panels Canvas", 10);
        var dialog = DialogBuilder.Build(world, panels, gpm);
        PausePanelBuilder.Build(world, panels, gpm);
        StorePanelBuilder.Build(world, panels, gpm);
        FailPanelsBuilder.Build(world, panels, gpm);
        CompletePanelsBuilder.Build(world, panels, gpm);
        MissionCompleteButtons.Apply(world, gpm);
        RampageWords.Apply(gpm, mission);
        if (mission != RampageMission.TerroristEscape)
        {
            Tally(gpm.mainCanvas.Transform.Find("LevelPanel")!.GameObject.GetComponent<KillCounterText>()!, goal, bears);
            Tally(RampageWords.Label(gpm.levelFailPanel, ReportCount).GameObject.GetComponent<KillCounterText>()!, goal, bears);
            Tally(RampageWords.Label(gpm.levelCompletePanel, ReportCount).GameObject.GetComponent<KillCounterText>()!, goal, bears);
        }
        gpm.nativeAd = GamePlayScene.NativeAdHost(world, panels);
        var back = GamePlayBackKey.Build(world, gpm);
        var briefing = gpm.GameObject.AddComponent<ApeBriefing>();
        briefing.dialog = dialog;
        briefing.briefing = briefingText;
        briefing.title = RampageWords.Title(mission);
        var photo = PhotoModeBuilder.Build(world, () => PlayState.IsRunning(gpm),
            [ape.GetComponent<ApeControls>()!, ape.GetComponent<VehicleController>()!], back);
        GamePlayScene.PanelKeys(world, gpm, photo);

        if (GameLaunch.Autoplay is { } skill)
        {
            world.CreateObject("Autopilot").AddComponent<RampageAutopilot>().Skill = skill;
        }
        world.CreateObject("LevelReport").AddComponent<LevelReport>().gpm = gpm;
    }

    /// <summary>Puts the buildings' or the bears' tally in place of an enemy count that would mean nothing here.</summary>
    private static void Tally(KillCounterText enemies, DemolitionGoal? goal, List<BearAnimator> bears)
    {
        enemies.Enabled = false;
        var tally = enemies.Label!.GameObject.AddComponent<RampageTally>();
        tally.label = enemies.Label;
        tally.goal = goal;
        tally.bears = bears;
    }

    /// <summary>The active level when <paramref name="mission"/> has it; otherwise its first level, made the active one.</summary>
    private static int PlayableLevel(World world, RampageMission mission)
    {
        int[] levels = RampageLevels.LevelsOf(mission);
        int level = GameConstants.activeLevel;
        if (Array.IndexOf(levels, level) >= 0)
        {
            return level;
        }
        world.Log.Warning(string.Create(CultureInfo.InvariantCulture,
            $"The mission {RampageWords.Title(mission)} has no level {level} (its levels: {string.Join(", ", levels)}); level {levels[0]} is played"));
        GameConstants.activeLevel = levels[0];
        return levels[0];
    }

    /// <summary>The level's cast: its bears one behind the other up the street, its foot enemies beyond the alarm line.</summary>
    private static List<BearAnimator> Cast(World world, Transform root, GamePlayManager gpm, GameObject ape, RampageLevels.Row row)
    {
        var bears = new List<BearAnimator>();
        for (int i = 0; i < row.Bears; i++)
        {
            bears.Add(BearBuilder.Build(world, root, gpm, ape, "Bear " + (i + 1), new Vector3(0f, 0f, 40f + 90f * i), 180f));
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
        return bears;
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
        cameraObject.AddComponent<CameraClearance>().target = target.Transform;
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
