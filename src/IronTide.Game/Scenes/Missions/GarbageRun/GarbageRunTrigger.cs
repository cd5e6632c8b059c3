using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Game.Missions.Garbage;
using IronTide.Game.Missions.Walkers;
using IronTide.Game.State;

namespace IronTide.Game.Scenes.Missions.GarbageRun;

/// <summary>
/// A trigger of the garbage run that starts one of the truck's operations when the player's truck is in it
/// (<see cref="GarbageRunStep"/>): once for the civilian (and only while the civilian stands by the can) and the
/// dump, the dump only when the can rides on the
/// hooks, the truck drives again and the level is one that the pick-up does not complete itself (3 and 5);
/// the harbour fails the level each time the truck goes in.
/// </summary>
public sealed class GarbageRunTrigger : Component
{
    public GarbageTruck truck = null!;

    public GarbageRunStep step;

    private bool _done;

    /// <summary>The can is on the hooks and the truck is free to drive.</summary>
    public static bool Loaded(GarbageTruck truck) =>
        truck.trashCan.Transform.Parent == truck.hooks.Transform && truck.GetComponent<Rigidbody>() is { IsKinematic: false };

    /// <summary>Whether the pick-up completes the level by itself on <paramref name="level"/>.</summary>
    public static bool PickUpCompletes(int level) => level is 3 or 5;

    protected override void OnTriggerStay(Collider other)
    {
        if (_done || !other.CompareTag(PlayerCarBuilder.PlayerTag))
        {
            return;
        }
        switch (step)
        {
            case GarbageRunStep.CivilianReturn:
                _done = true;
                // Either line sends the civilian in; the second one crossed finds the civilian on the way or gone.
                if (truck.civilian.ActiveSelf && truck.civilian.GetComponent<MyWayPoint>() is { go: false })
                {
                    truck.CivilianReturn();
                }
                break;
            case GarbageRunStep.Dump when Loaded(truck) && !PickUpCompletes(GameConstants.activeLevel):
                _done = true;
                truck.GetComponent<Rigidbody>()!.IsKinematic = true;
                truck.Complete();
                break;
            case GarbageRunStep.Fail:
                _done = true;
                truck.Fail();
                break;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (step == GarbageRunStep.Fail && other.CompareTag(PlayerCarBuilder.PlayerTag))
        {
            _done = false;
        }
    }
}
