using System.Numerics;
using IronTide.Engine.Animation;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Engine.UI;
using IronTide.Engine.Vehicles;
using IronTide.Game.Level;
using IronTide.Game.Missions.Ape;
using IronTide.Game.Missions.Buildings;
using IronTide.Game.Scenes.GamePlay;
using IronTide.Game.Scenes.Ui;

namespace IronTide.Game.Scenes.Rampage;

/// <summary>
/// The player's giant ape: a root tagged "Player" with a weightless rigid body kept on the street
/// (<see cref="ApeFooting"/>) and stopped at walls (<see cref="ApeBumper"/>), a box round the body and the
/// vehicle controller that walks it on the joystick's axes; under it the model "Gorilla" with the four clips
/// and the <see cref="AnimationLoader"/> on the root; a fist on each hand (tagged "Ignore Ragdoll", a
/// kinematic trigger ball that <see cref="ApeControls"/> arms only while a blow is thrown).
/// </summary>
public static class ApeBuilder
{
    public const string RootName = "Ape";
    public const string ModelName = "Gorilla";
    public const float FistRadius = 0.32f;

    /// <summary>Half the width and depth of the ape's body box, world units.</summary>
    public const float BodyHalfWidth = 1.8f;

    public static AnimationLoader Build(World world, GamePlayManager gpm, GameObject runButton, Vector3 position)
    {
        var root = world.CreateObject(RootName);
        root.Tag = "Player";
        root.Transform.Position = position;
        var body = root.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.FreezeRotation = true;
        body.Mass = 200f;
        var box = root.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f * BodyHalfWidth, 6f, 2f * BodyHalfWidth);
        box.Center = new Vector3(0f, 3f, 0f);
        root.AddComponent<ApeFooting>().ground = position.Y;
        var drive = root.AddComponent<VehicleController>();
        root.AddComponent<ApeBumper>();
        drive.Acceleration = 24f;
        drive.BrakeDeceleration = 60f;
        drive.CoastDeceleration = 40f;
        drive.TurnRate = 110f;
        drive.ReverseSpeedFactor = 0.4f;

        var palette = new ApePalette();
        var model = SoldierRig.Figure(world, root.Transform, ModelName, ApeModels.Body, palette.Slots());
        model.Transform.LocalScale = new Vector3(ApeModels.Scale);
        var clips = model.AddComponent<ClipAnimation>();
        foreach (var clip in ApeMotions.Clips())
        {
            clips.AddClip(clip);
        }
        clips.PlayOnStart = AnimationLoader.IdleClip;

        var loader = root.AddComponent<AnimationLoader>();
        loader.gorilla = model;
        loader.runbutton = runButton;
        loader.gpm = gpm;

        var animator = model.GetComponent<Animator>()!;
        var controls = root.AddComponent<ApeControls>();
        controls.Fists = [Fist(world, animator, HumanBone.LeftHand, "LeftFist"), Fist(world, animator, HumanBone.RightHand, "RightFist")];

        var marker = root.AddComponent<MinimapMarker>();
        marker.Color = UiPalette.Health;
        marker.Size = 14f;
        gpm.player = root;
        return loader;
    }

    private static GameObject Fist(World world, Animator animator, HumanBone hand, string name)
    {
        var fist = world.CreateObject(name, animator.GetBoneTransform(hand)!);
        fist.Tag = CameraShake.BlowTag;
        fist.Transform.LocalPosition = new Vector3(0f, -0.08f, 0f);
        fist.AddComponent<Rigidbody>().IsKinematic = true;
        var ball = fist.AddComponent<SphereCollider>();
        ball.Radius = FistRadius;
        ball.IsTrigger = true;
        fist.SetActive(false);
        return fist;
    }
}
