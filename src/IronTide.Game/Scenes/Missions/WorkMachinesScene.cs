using System.Numerics;
using IronTide.Engine.Audio;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;
using IronTide.Game.Autopilot;
using IronTide.Game.Level;
using IronTide.Game.Missions.Crane;
using IronTide.Game.Scenes.Missions.Machines;
using IronTide.Game.Scenes.Town;
using IronTide.Game.Scenes.Ui;

namespace IronTide.Game.Scenes.Missions;

/// <summary>
/// The work machines ("WorkMachines"): a works yard at the north end of the main street, by the quay, with the
/// four machines in one bay each (only the one in use shown), the crane component holding their parts in
/// range and the player's controls turning them, and each machine's job. The machine in use is the active
/// character, 1 to 4 (anything else starts the cutter); keys 1 to 4 or the buttons on the left switch. A
/// finished job completes the level.
/// </summary>
public static class WorkMachinesScene
{
    public const string Title = "WORK MACHINES";
    public const string Objective = "Pick a machine with 1 to 4 and get the job done: bring the tool into each green mark and hold it there. The hammer drills only while its drill runs (Space).";
    public const string ControlsHint = "1-4 MACHINE  ·  A / D SWING  ·  W / S BOOM  ·  Q / E TOOL  ·  Z / X SCOOP  ·  SPACE DRILL";

    /// <summary>Where the machines stand, facing north up the street; their work lies ahead and to the east.</summary>
    public static readonly Vector3 YardPosition = new(-4f, 0f, 118f);

    public static readonly Vector3 CameraPosition = YardPosition + new Vector3(-6.5f, 8f, -9f);

    public static readonly Vector3 CameraTarget = YardPosition + new Vector3(4f, 2f, 6f);

    public static Action<World> Builder => Build;

    public static void Build(World world)
    {
        var yard = world.CreateObject("WorkYard");
        yard.Transform.Position = YardPosition;
        var stage = MissionStage.Build(world, Title, Objective, ControlsHint, yard, YardCamera(world));
        var gpm = stage.Manager;
        var palette = new MachinePalette();
        var crane = yard.AddComponent<CraneAnimations>();
        crane.gpm = gpm;

        var cutter = WorkMachineBuilder.Cutter(world, Bay(world, yard, 1), crane, palette);
        var hammer = WorkMachineBuilder.Hammer(world, Bay(world, yard, 2), crane, palette);
        var excavator = WorkMachineBuilder.Excavator(world, Bay(world, yard, 3), crane, palette);
        var truck = WorkMachineBuilder.BasketTruck(world, Bay(world, yard, 4), crane, palette);
        WorkSiteBuilder.Cutter(world, new WorkSiteBuilder.JobPlan(gpm, stage.Status, palette, cutter));
        WorkSiteBuilder.Hammer(world, new WorkSiteBuilder.JobPlan(gpm, stage.Status, palette, hammer));
        WorkSiteBuilder.Excavator(world, new WorkSiteBuilder.JobPlan(gpm, stage.Status, palette, excavator), crane.scoopSnow);
        WorkSiteBuilder.BasketTruck(world, new WorkSiteBuilder.JobPlan(gpm, stage.Status, palette, truck));

        var controls = yard.AddComponent<MachineControls>();
        stage.Photo.Frozen = [.. stage.Photo.Frozen, controls];
        controls.crane = crane;
        controls.machines = [cutter, hammer, excavator, truck];
        MachineButtons(world, gpm, controls);

        if (GameLaunch.Autoplay is not null)
        {
            world.CreateObject("Autopilot").AddComponent<WorkMachinesAutopilot>();
        }
    }

    private static Transform Bay(World world, GameObject yard, int number) => world.CreateObject("Bay" + number, yard.Transform).Transform;

    private static AudioListener YardCamera(World world)
    {
        var cameraObject = world.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Position = CameraPosition;
        cameraObject.Transform.LookAt(CameraTarget);
        cameraObject.AddComponent<Camera>().FieldOfView = 60f;
        // The settings the pause menu carries switch post-processing with the shadows; a volume must be there.
        cameraObject.AddComponent<PostProcessLayer>();
        world.CreateObject("Post-processing").AddComponent<PostProcessVolume>().Vignette = 0.2f;
        return cameraObject.AddComponent<AudioListener>();
    }

    /// <summary>One button per machine down the left edge, and the drill's switch under them (shown with the hammer).</summary>
    private static void MachineButtons(World world, GamePlayManager gpm, MachineControls controls)
    {
        string[] names = ["CUTTER", "HAMMER", "EXCAVATOR", "BASKET"];
        for (int i = 0; i < names.Length; i++)
        {
            int number = i + 1;
            UiKit.Button(world, gpm.mainCanvas, new ButtonPlan("Machine" + number + "Button", number + "  " + names[i], null, ButtonTone.Plain, () => controls.Choose(number)),
                new Vector2(0f, 0.5f), new Vector2(120f, 150f - 70f * i), new Vector2(210f, 56f));
        }
        controls.drillButton = UiKit.Button(world, gpm.mainCanvas, new ButtonPlan("DrillButton", "DRILL", null, ButtonTone.Go, controls.toggleDrill),
            new Vector2(0f, 0.5f), new Vector2(120f, -150f), new Vector2(210f, 56f)).GameObject;
    }
}
