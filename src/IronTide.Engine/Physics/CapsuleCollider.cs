using System.Numerics;
using IronTide.Engine.Core;
using Jitter2.Collision.Shapes;

namespace IronTide.Engine.Physics;

/// <summary>
/// A capsule: a cylinder with hemispherical caps, <see cref="Height"/> long overall (caps included) along
/// <see cref="Direction"/>. The radius follows the larger scale of the two other axes.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleDirection _direction = CapsuleDirection.Y;

    public float Radius
    {
        get => _radius;
        set => Set(ref _radius, value);
    }

    /// <summary>Overall length, caps included; a height below twice the radius makes a sphere.</summary>
    public float Height
    {
        get => _height;
        set => Set(ref _height, value);
    }

    public CapsuleDirection Direction
    {
        get => _direction;
        set
        {
            if (_direction != value)
            {
                _direction = value;
                ShapeVersion++;
            }
        }
    }

    internal override Quaternion PrimitiveRotation => _direction switch
    {
        CapsuleDirection.X => MathUtil.AngleAxis(-90f, Vector3.UnitZ),
        CapsuleDirection.Z => MathUtil.AngleAxis(90f, Vector3.UnitX),
        _ => Quaternion.Identity,
    };

    internal override RigidBodyShape CreatePrimitive(Vector3 scale, out float minExtent)
    {
        var s = Vector3.Abs(scale);
        (float along, float across) = _direction switch
        {
            CapsuleDirection.X => (s.X, MathF.Max(s.Y, s.Z)),
            CapsuleDirection.Z => (s.Z, MathF.Max(s.X, s.Y)),
            _ => (s.Y, MathF.Max(s.X, s.Z)),
        };
        float radius = MathF.Max(MathF.Abs(_radius) * across, MinimumSize);
        float length = MathF.Max(MathF.Abs(_height) * along - 2f * radius, 0f);
        minExtent = 2f * radius;
        return new CapsuleShape(radius, length);
    }

    private void Set(ref float field, float value)
    {
        if (field != value)
        {
            field = value;
            ShapeVersion++;
        }
    }
}
