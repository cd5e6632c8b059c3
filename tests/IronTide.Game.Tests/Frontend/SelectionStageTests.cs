/*
 * Opens each selection screen, runs it for two seconds and compares the camera and turntable with
 * the screen's own StagePlan. The camera must keep its position, distance and aim while the
 * turntable advances at the planned speed.
 */
using System.Numerics;
using IronTide.Engine.Rendering;
using IronTide.Game.Cameras;
using IronTide.Game.Scenes;
using IronTide.Game.Scenes.CharacterSelection;
using IronTide.Game.Scenes.Selection;
using IronTide.Game.Scenes.VehicleSelection;

namespace IronTide.Game.Tests.Frontend;

/// <summary>The selection screens' stage: models turning on a turntable, held in view by the orbit camera.</summary>
public sealed class SelectionStageTests : IDisposable
{
    private readonly MenuHost _menu = new();

    public void Dispose() => _menu.Dispose();

    public static TheoryData<string, StagePlan> Screens() => new()
    {
        { SceneNames.CharacterSelection, CharacterSelectionScene.Stage },
        { SceneNames.VehicleSelection, VehicleSelectionScene.Stage },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_models_turn_while_the_orbit_camera_stays_at_its_distance_looking_at_them(string scene, StagePlan plan)
    {
        _menu.Open(scene);
        var camera = Camera.Main(_menu.World)!;
        var orbit = camera.GetComponent<OrbitCam>()!;
        var turntable = _menu.World.Find(SelectionStage.TurntableName)!.Transform;
        // Position and heading are copied as values before time runs, so later movement cannot
        // alter them.
        var before = (camera.Transform.Position, Heading: turntable.EulerAngles.Y);

        _menu.Host.StepSeconds(2f);

        Assert.Same(_menu.World.Find(SelectionStage.CameraTargetName)!.Transform, orbit.target);
        Assert.Equal(plan.Distance, Vector3.Distance(camera.Transform.Position, plan.Target), 3);
        var towardTarget = Vector3.Normalize(plan.Target - camera.Transform.Position);
        // A dot product above 0.999 between unit vectors allows an error of about 2.5 degrees.
        Assert.True(Vector3.Dot(towardTarget, camera.Transform.Forward) > 0.999f, "the camera looks at its target");
        Assert.Equal(before.Position, camera.Transform.Position);
        // Adding 360 before the remainder handles a heading that passes zero: from 350 to 10 gives
        // 20, not -340. This holds for turns of less than one full circle.
        float turned = (turntable.EulerAngles.Y - before.Heading + 360f) % 360f;
        Assert.Equal(plan.DegreesPerSecond * 2f, turned, 0);
    }
}
