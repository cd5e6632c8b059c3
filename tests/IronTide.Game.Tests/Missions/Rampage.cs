using System.Numerics;
using IronTide.Engine.Animation;
using IronTide.Engine.Core;
using IronTide.Engine.Navigation;
using IronTide.Engine.Physics;
using IronTide.Engine.Vehicles;
using IronTide.Game.Level;
using IronTide.Game.Missions.Ape;
using IronTide.Game.Missions.Bear;
using IronTide.Game.Tests.Fixtures;
using GamePlayScene = IronTide.Game.Tests.Fixtures.GamePlayScene;

namespace IronTide.Game.Tests.Missions;

/// <summary>
/// A level of the gameplay fixture in play, stepped at 0.02 s a frame (one physics step a frame), with
/// builders for the rampage cast: the player's ape (a body tagged "Player" with a vehicle controller and the
/// animation loader, its model a child with the four clips) and the bear (a dynamic body with a
/// navigation agent, an animator and its brain). Neither feels gravity; both are 1 x 1 x 1 boxes.
/// </summary>
public sealed class Rampage : IDisposable
{
    public const float FrameDelta = 0.02f;
    public const string ThrottleAxis = "Vertical";

    public Rampage(int level = 1)
    {
        Game = new GameTestHost(frameDelta: FrameDelta);
        Scene = Game.Play(level);
    }

    public GameTestHost Game { get; }

    public GamePlayScene Scene { get; }

    public World World => Game.World;

    public GamePlayManager Manager => Scene.Manager;

    public Log Log => Game.Log;

    public void Dispose() => Game.Dispose();

    public void Step(int frames = 1) => Game.Step(frames);

    public void StepSeconds(float seconds) => Game.StepSeconds(seconds);

    /// <summary>Holds the joystick's throttle axis at <paramref name="throttle"/>.</summary>
    public void Stick(float throttle) => World.Input.SetVirtualAxis(ThrottleAxis, throttle);

    public ApeRig BuildApe(Vector3 position)
    {
        var root = World.CreateObject("Ape");
        root.Tag = "Player";
        root.Transform.Position = position;
        var body = root.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.FreezeRotation = true;
        root.AddComponent<BoxCollider>();
        var controller = root.AddComponent<VehicleController>();

        var model = World.CreateObject("Gorilla", root.Transform);
        var clips = model.AddComponent<ClipAnimation>();
        foreach (var name in new[] { AnimationLoader.WalkClip, AnimationLoader.RunClip, AnimationLoader.IdleClip })
        {
            clips.AddClip(new AnimationClip(name, 1f, static (_, _) => { }, ClipWrapMode.Loop));
        }
        clips.AddClip(new AnimationClip(AnimationLoader.AttackClip, 3f, static (_, _) => { }));

        var runButton = World.CreateObject("RunButton", Scene.Hud.Transform);
        var loader = root.AddComponent<AnimationLoader>();
        loader.gorilla = model;
        loader.runbutton = runButton;
        loader.gpm = Manager;
        return new ApeRig(root, loader, clips, body, controller, runButton);
    }

    public BearRig BuildBear(Vector3 position, GameObject quarry, float maxRange = 10f)
    {
        var bear = World.CreateObject("Bear");
        bear.Transform.Position = position;
        var body = bear.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.FreezeRotation = true;
        bear.AddComponent<BoxCollider>();
        var agent = bear.AddComponent<NavMeshAgent>();
        agent.Speed = 2f;
        var animator = bear.AddComponent<Animator>();
        var brain = bear.AddComponent<BearAnimator>();
        brain.targetWolf = quarry;
        brain.gpm = Manager;
        brain.maxRange = maxRange;
        return new BearRig(bear, brain, agent, animator, body);
    }
}

public sealed record ApeRig(GameObject Root, AnimationLoader Loader, ClipAnimation Clips, Rigidbody Body, VehicleController Controller, GameObject RunButton);

public sealed record BearRig(GameObject Root, BearAnimator Brain, NavMeshAgent Agent, Animator Animator, Rigidbody Body);
