using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;
using IronTide.Game.Cameras;
using IronTide.Game.Scenes.MainMenu;
using IronTide.Game.Scenes.Ui;

namespace IronTide.Game.Scenes.Selection;

/// <summary>
/// The stage of a selection screen: the menu's clear day at sea, a turntable at the origin for the models
/// on show, and the main camera held on it by an <see cref="OrbitCam"/> from the plan's angles.
/// </summary>
public static class SelectionStage
{
    public const string TurntableName = "Turntable";
    public const string CameraTargetName = "CameraTarget";

    /// <summary>Builds the stage and returns the turntable, under which the models go.</summary>
    public static Transform Build(World world, StagePlan plan)
    {
        FrontEndScreen.Services(world);
        MenuBackdrop.Weather(world);
        MenuBackdrop.Scenery(world, plan.Props);

        var turntable = world.CreateObject(TurntableName);
        turntable.Transform.LocalEulerAngles = new Vector3(0f, plan.StartHeading, 0f);
        turntable.AddComponent<Turntable>().DegreesPerSecond = plan.DegreesPerSecond;

        var target = world.CreateObject(CameraTargetName);
        target.Transform.Position = plan.Target;

        var cameraObject = world.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.Rotation = MathUtil.FromEuler(plan.Pitch, plan.Yaw, 0f);
        cameraObject.AddComponent<Camera>().FieldOfView = plan.FieldOfView;
        var orbit = cameraObject.AddComponent<OrbitCam>();
        orbit.target = target.Transform;
        orbit.distance = plan.Distance;
        return turntable.Transform;
    }
}
