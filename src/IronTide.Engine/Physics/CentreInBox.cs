using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace IronTide.Engine.Physics;

/// <summary>
/// An overlap that needs no exact test: every primitive of a collider is centred on its own origin, so when
/// the centre of one shape lies inside a box shape, clear of its faces by more than rounding could carry it,
/// the two overlap. A soldier standing in the trigger box of the boat that carries him is such a pair, in
/// every step.
/// </summary>
internal static class CentreInBox
{
    /// <summary>How far inside every face the centre must lie, in metres, beyond a share of its distance from the origin.</summary>
    private const float Clearance = 0.01f;

    private const float RelativeClearance = 1e-5f;

    /// <summary>True when <paramref name="box"/> is a box whose inside clearly holds the centre of <paramref name="other"/>, both at their bodies' poses.</summary>
    public static bool Holds(ColliderShape box, ColliderShape other)
    {
        if (box.OriginalShape is not BoxShape primitive)
        {
            return false;
        }
        ref var boxBody = ref box.RigidBody.Data;
        ref var otherBody = ref other.RigidBody.Data;
        JVector centre = JVector.Transform(other.Translation, otherBody.Orientation) + otherBody.Position;
        JVector inBody = JVector.ConjugatedTransform(centre - boxBody.Position, boxBody.Orientation) - box.Translation;
        Vector3 local = JVector.TransposedTransform(inBody, box.Transformation);
        Vector3 half = 0.5f * (Vector3)primitive.Size;
        float far = MathF.Max(MathF.Abs(centre.X), MathF.Max(MathF.Abs(centre.Y), MathF.Abs(centre.Z)));
        Vector3 room = half - new Vector3(Clearance + RelativeClearance * far);
        // Written so that a value that is not a number answers false.
        return MathF.Abs(local.X) < room.X && MathF.Abs(local.Y) < room.Y && MathF.Abs(local.Z) < room.Z;
    }
}
