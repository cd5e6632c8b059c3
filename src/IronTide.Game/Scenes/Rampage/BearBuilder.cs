/*
 * Assembles one bear in a single call: the root object carries the physics, the navigation agent
 * and the behaviour, and the visible parts hang beneath it under a model object. BearAnimator and
 * the Animator must sit on the same object as BearBite, which fetches both with GetComponent when
 * it starts. The names given to the parts form the paths by which BearMotions finds what to turn.
 */
using System.Numerics;
using IronTide.Engine.Animation;
using IronTide.Engine.Core;
using IronTide.Engine.Navigation;
using IronTide.Engine.Physics;
using IronTide.Engine.UI;
using IronTide.Game.Level;
using IronTide.Game.Missions.Bear;
using IronTide.Game.Scenes.GamePlay;
using IronTide.Game.Scenes.Ui;

namespace IronTide.Game.Scenes.Rampage;

/// <summary>
/// A giant bear waiting on the street: a weightless rigid body in a box, a navigation agent slower than the
/// walking ape, the animator of <see cref="BearMotions"/>, its <see cref="BearAnimator"/> brain hunting the
/// ape and its <see cref="BearBite"/>.
/// </summary>
public static class BearBuilder
{
    public const float DetectionRange = 45f;
    public const float ChaseSpeed = 9f;

    public static BearAnimator Build(World world, Transform parent, GamePlayManager gpm, GameObject ape, string name, Vector3 position, float facing)
    {
        var bear = world.CreateObject(name, parent);
        bear.Transform.Position = position;
        bear.Transform.EulerAngles = new Vector3(0f, facing, 0f);
        var body = bear.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.FreezeRotation = true;
        body.Mass = 20f;
        var box = bear.AddComponent<BoxCollider>();
        box.Size = new Vector3(3.6f, 4.6f, 7.6f);
        // With a height of 4.6 centred at 2.4, the box spans 0.1 to 4.7 above the root.
        box.Center = new Vector3(0f, 2.4f, 0f);
        var agent = bear.AddComponent<NavMeshAgent>();
        agent.Speed = ChaseSpeed;
        agent.AngularSpeed = 240f;
        agent.Radius = 2f;

        var slots = BearModels.Slots();
        var model = world.CreateObject(BearMotions.ModelName, bear.Transform);
        var trunk = ModelObject.Create(world, model.Transform, "Body", BearModels.Body, new Vector3(0f, BearModels.HipHeight + 0.6f, 0f), slots);
        // Parented to the trunk, not the model, so that it follows the body's pitch and matches
        // the path Model/Body/Head.
        ModelObject.Create(world, trunk.Transform, "Head", BearModels.Head, new Vector3(0f, 1f, 4.2f), slots);
        // The paw box reaches 3.2 below the leg's origin (centre at -3, half height 0.2), so
        // hanging the leg at HipHeight sets its sole at the model's zero height.
        ModelObject.Create(world, model.Transform, "LegFL", BearModels.Leg, new Vector3(-1.1f, BearModels.HipHeight, 2.4f), slots);
        ModelObject.Create(world, model.Transform, "LegFR", BearModels.Leg, new Vector3(1.1f, BearModels.HipHeight, 2.4f), slots);
        ModelObject.Create(world, model.Transform, "LegBL", BearModels.Leg, new Vector3(-1.1f, BearModels.HipHeight, -2.4f), slots);
        ModelObject.Create(world, model.Transform, "LegBR", BearModels.Leg, new Vector3(1.1f, BearModels.HipHeight, -2.4f), slots);

        bear.AddComponent<Animator>().Controller = BearMotions.Controller;
        var brain = bear.AddComponent<BearAnimator>();
        brain.targetWolf = ape;
        brain.gpm = gpm;
        brain.maxRange = DetectionRange;
        bear.AddComponent<BearBite>().gpm = gpm;

        var marker = bear.AddComponent<MinimapMarker>();
        marker.Color = UiPalette.Danger;
        marker.Size = 12f;
        return brain;
    }
}
