using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Engine.Tweening;
using IronTide.Game.Missions.Garbage;
using IronTide.Game.State;

namespace IronTide.Game.Scenes.Missions.GarbageRun;

/// <summary>
/// The loading bay beside the trash can, a trigger on the street. Once the pavement is clear (the first
/// objective, which the civilian's return clears) and the player's truck is in the bay, it holds the truck
/// (kinematic), hides the HUD, draws the truck straight into <see cref="bay"/> so the hooks meet the can,
/// and then starts the truck's pick-up. It runs once.
/// </summary>
public sealed class GarbagePickup : Component
{
    public const float ParkSeconds = 0.8f;

    public GarbageTruck truck = null!;

    /// <summary>Where the truck stands for the pick-up, facing north.</summary>
    public Vector3 bay;

    /// <summary>The truck has been taken over for the pick-up.</summary>
    public bool started;

    protected override void OnTriggerStay(Collider other)
    {
        if (started || !other.CompareTag(PlayerCarBuilder.PlayerTag) || !GameConstants.firstObjectiveCleared)
        {
            return;
        }
        started = true;
        other.GetComponentInParent<Rigidbody>()!.IsKinematic = true;
        truck.gpm.mainCanvas.SetActive(false);
        var t = truck.Transform;
        t.MoveLocalX(bay.X, ParkSeconds);
        t.MoveLocalZ(bay.Z, ParkSeconds);
        // Turns the short way to north from whatever heading it came in on.
        t.RotateLocalY(t.LocalEulerAngles.Y > 180f ? 360f : 0f, ParkSeconds);
        Invoke(nameof(startPickUp), ParkSeconds);
    }

    public void startPickUp() => truck.pickUpGarbage();
}
