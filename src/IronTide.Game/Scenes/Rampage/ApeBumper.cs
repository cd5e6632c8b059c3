using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Engine.Vehicles;
using IronTide.Game.Missions.Buildings;

namespace IronTide.Game.Scenes.Rampage;

/// <summary>
/// Stops the ape's stride at a wall: while its body touches a building's walls on the side it is walking
/// towards, its drive comes to a halt, so the ape stands at the wall instead of pressing into it (the drive
/// moves the body by its speed every frame, more than the walls push back).
/// </summary>
public sealed class ApeBumper : Component
{
    private VehicleController _drive = null!;

    protected override void Start() => _drive = GetComponent<VehicleController>()!;

    protected override void OnCollisionEnter(Collision collision) => Bump(collision);

    protected override void OnCollisionStay(Collision collision) => Bump(collision);

    private void Bump(Collision collision)
    {
        if (!collision.GameObject.CompareTag(CameraShake.BuildingTag) || _drive.ForwardSpeed == 0f)
        {
            return;
        }
        var forward = Transform.Forward;
        foreach (var contact in collision.Contacts)
        {
            float ahead = Vector3.Dot(contact.Point - Transform.Position, forward);
            if (ahead * _drive.ForwardSpeed > 0f)
            {
                _drive.Halt();
                return;
            }
        }
    }
}
