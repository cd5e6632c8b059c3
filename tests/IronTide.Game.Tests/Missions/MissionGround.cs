using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Game.Tests.Fixtures;

namespace IronTide.Game.Tests.Missions;

/// <summary>
/// Places small mission props on the gameplay fixture: trigger boxes spread along X so that they never
/// touch one another, and movers (a kinematic body with a 1 m box) that are driven into a trigger and
/// back out again.
/// </summary>
public sealed class MissionGround
{
    private static readonly Vector3 Parking = new(0f, -50f, 0f);
    private int _placed;

    public MissionGround(GameTestHost game) => Game = game;

    public GameTestHost Game { get; }

    public World World => Game.World;

    /// <summary>A 2 m trigger box with its own spot, tagged, active unless told otherwise.</summary>
    public GameObject Trigger(string name, string tag, bool active = true)
    {
        var go = World.CreateObject(name);
        go.Tag = tag;
        go.Transform.Position = new Vector3(10f * ++_placed, 0f, 20f);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f, 2f, 2f);
        box.IsTrigger = true;
        go.SetActive(active);
        return go;
    }

    /// <summary>A kinematic 1 m box parked out of everyone's way.</summary>
    public GameObject Mover(string name, string tag)
    {
        var go = World.CreateObject(name);
        go.Tag = tag;
        go.Transform.Position = Parking;
        go.AddComponent<BoxCollider>().Size = Vector3.One;
        go.AddComponent<Rigidbody>().IsKinematic = true;
        Game.Step(2);
        return go;
    }

    /// <summary>Moves <paramref name="mover"/> into the trigger and lets the physics see it.</summary>
    public void Enter(GameObject mover, GameObject trigger)
    {
        mover.Transform.Position = trigger.Transform.Position;
        Game.Step(3);
    }

    /// <summary>Moves <paramref name="mover"/> back to its parking spot.</summary>
    public void Leave(GameObject mover)
    {
        mover.Transform.Position = Parking;
        Game.Step(3);
    }

    /// <summary>Drives through: in, then out.</summary>
    public void Pass(GameObject mover, GameObject trigger)
    {
        Enter(mover, trigger);
        Leave(mover);
    }
}
