using System.Numerics;
using IronTide.Engine.Core;

namespace IronTide.Engine.Vehicles;

/// <summary>
/// Moves and turns its object by fixed amounts per second of scaled game time, along and about its own
/// axes or the world's. Disabling the component halts the object; enabling it drives on. Runs before other
/// components' Update.
/// </summary>
[ExecutionOrder(-100)]
public sealed class ConstantMotion : Component
{
    /// <summary>Units per second, in <see cref="MoveSpace"/> axes.</summary>
    public Vector3 Velocity { get; set; }

    public Space MoveSpace { get; set; } = Space.Self;

    /// <summary>Degrees per second about x, y and z (applied as Euler angles), in <see cref="TurnSpace"/> axes.</summary>
    public Vector3 AngularVelocity { get; set; }

    public Space TurnSpace { get; set; } = Space.Self;

    protected override void Update()
    {
        float delta = Time.DeltaTime;
        if (delta <= 0f)
        {
            return;
        }
        if (Velocity != Vector3.Zero)
        {
            Transform.Translate(Velocity * delta, MoveSpace);
        }
        if (AngularVelocity != Vector3.Zero)
        {
            Transform.Rotate(AngularVelocity * delta, TurnSpace);
        }
    }
}
