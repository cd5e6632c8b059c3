using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Engine.Vehicles;

namespace IronTide.Game.Scenes.Missions;

/// <summary>
/// Stops the player's car for good once its body has been made kinematic (which is how an obstacle or the
/// goal holds the player): the controller would otherwise go on moving the transform.
/// </summary>
public sealed class CarHalt : Component
{
    protected override void Update()
    {
        if (GetComponent<Rigidbody>() is { IsKinematic: true } && GetComponent<VehicleController>() is { Enabled: true } vehicle)
        {
            vehicle.Halt();
            vehicle.Enabled = false;
        }
    }
}
