using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;

namespace IronTide.Game.Scenes.Rampage;

/// <summary>
/// Keeps the ape's feet on the street: its weightless body is pushed about by the walls, the bears and the
/// ruins it meets, and any push up or down is taken back at once, so the ape neither sinks into the ground
/// nor floats off it.
/// </summary>
public sealed class ApeFooting : Component
{
    /// <summary>The height of the street the ape stands on.</summary>
    public float ground;

    private Rigidbody _body = null!;

    protected override void Start() => _body = GetComponent<Rigidbody>()!;

    protected override void FixedUpdate() => Hold();

    protected override void Update() => Hold();

    private void Hold()
    {
        var at = Transform.Position;
        if (at.Y != ground)
        {
            Transform.Position = new Vector3(at.X, ground, at.Z);
        }
        if (!_body.IsKinematic && _body.Velocity.Y != 0f)
        {
            var v = _body.Velocity;
            _body.Velocity = new Vector3(v.X, 0f, v.Z);
        }
    }
}
