/*
 * Turns a radius and a scale into the solver's sphere shape, and bumps the shape version whenever
 * the radius changes value.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace IronTide.Engine.Physics;

/// <summary>A sphere; under non-uniform scale its radius follows the largest axis.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            if (_radius != value)
            {
                _radius = value;
                ShapeVersion++;
            }
        }
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale, out float minExtent)
    {
        var s = Vector3.Abs(scale);
        // Signs drop out, so radius 0.5 under scale (1, -3, 2) gives 1.5; a zero radius or scale
        // ends at MinimumSize.
        float radius = MathF.Max(MathF.Abs(_radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z)), MinimumSize);
        minExtent = 2f * radius;
        return new SphereShape(radius);
    }
}
