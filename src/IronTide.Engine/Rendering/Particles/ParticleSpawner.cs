using System.Numerics;
using IronTide.Engine.Core;

namespace IronTide.Engine.Rendering.Particles;

/// <summary>Birth points and directions for the emitter shapes, in the emitter's local axes.</summary>
internal static class ParticleSpawner
{
    public static void Sample(ParticleShape shape, float radius, float coneAngleDegrees, GameRandom random, out Vector3 position, out Vector3 direction)
    {
        if (shape == ParticleShape.Sphere)
        {
            direction = RandomUnitVector(random);
            position = direction * (radius * MathF.Cbrt(random.Value()));
            return;
        }
        // Cone: a point on the disc facing +Z; the heading leans outwards with the distance from the centre,
        // up to the cone angle at the rim, and takes a random lean within the angle when the disc is a point.
        float around = random.Value() * 2f * MathF.PI;
        float reach = MathF.Sqrt(random.Value());
        var radial = new Vector3(MathF.Cos(around), MathF.Sin(around), 0f);
        position = radial * (radius * reach);
        float lean = Math.Clamp(coneAngleDegrees, 0f, 89.9f) * MathUtil.Deg2Rad * (radius > 0f ? reach : MathF.Sqrt(random.Value()));
        direction = radial * MathF.Sin(lean) + Vector3.UnitZ * MathF.Cos(lean);
    }

    private static Vector3 RandomUnitVector(GameRandom random)
    {
        // Rejection sampling keeps directions uniform; a handful of draws on average.
        for (int i = 0; i < 32; i++)
        {
            var v = new Vector3(random.Value() * 2f - 1f, random.Value() * 2f - 1f, random.Value() * 2f - 1f);
            float lengthSquared = v.LengthSquared();
            if (lengthSquared is > 1e-6f and <= 1f)
            {
                return v / MathF.Sqrt(lengthSquared);
            }
        }
        return Vector3.UnitY;
    }
}
