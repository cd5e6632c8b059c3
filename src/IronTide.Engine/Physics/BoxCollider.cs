using System.Numerics;
using Jitter2.Collision.Shapes;

namespace IronTide.Engine.Physics;

/// <summary>An axis-aligned box in the object's local axes.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Full size of the box along the local axes, before the object's scale.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            if (_size != value)
            {
                _size = value;
                ShapeVersion++;
            }
        }
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale, out float minExtent)
    {
        var size = Vector3.Max(Vector3.Abs(_size * scale), new Vector3(MinimumSize));
        minExtent = MathF.Min(size.X, MathF.Min(size.Y, size.Z));
        return new BoxShape(size.X, size.Y, size.Z);
    }
}
