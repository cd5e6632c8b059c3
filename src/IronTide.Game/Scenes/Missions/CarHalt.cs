using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Engine.Vehicles;

namespace IronTide.Game.Scenes.Missions;

/// <summary>
/// Stops the player's car once its body has been made kinematic (which is how an obstacle or the goal holds
/// the player): the controller would otherwise go on moving the transform. The stop is for good unless
/// <see cref="resumes"/> is set; then the car drives again as soon as its body is free (a pick-up that parks it).
/// </summary>
public sealed class CarHalt : Component
{
    public bool resumes;

    protected override void Update()
    {
        bool held = GetComponent<Rigidbody>() is { IsKinematic: true };
        if (GetComponent<VehicleController>() is not { } vehicle)
        {
            return;
        }
        if (held && vehicle.Enabled)
        {
            vehicle.Halt();
            vehicle.Enabled = false;
        }
        else if (!held && resumes && !vehicle.Enabled)
        {
            vehicle.Enabled = true;
        }
    }
}
