using System.Numerics;

namespace IronTide.Game.Autopilot;

/// <summary>Where to aim a straight-flying projectile so that it meets a target moving at a steady velocity.</summary>
public static class Intercept
{
    /// <summary>
    /// The point to aim at from <paramref name="muzzle"/> for a projectile of <paramref name="speed"/>: the
    /// target's position after the flight time that makes projectile and target arrive together (the smaller
    /// root of |d + v·t| = speed·t); with <paramref name="lead"/> below 1 only that share of the target's travel
    /// is allowed for. A target the projectile cannot catch is aimed at where it is.
    /// </summary>
    public static Vector3 AimPoint(Vector3 muzzle, Vector3 target, Vector3 velocity, float speed, float lead = 1f)
    {
        var d = target - muzzle;
        float a = Vector3.Dot(velocity, velocity) - speed * speed;
        float b = 2f * Vector3.Dot(d, velocity);
        float c = Vector3.Dot(d, d);
        float t;
        if (MathF.Abs(a) < 1e-6f)
        {
            t = b < 0f ? -c / b : -1f;
        }
        else
        {
            float discriminant = b * b - 4f * a * c;
            if (discriminant < 0f)
            {
                return target;
            }
            float root = MathF.Sqrt(discriminant);
            float t1 = (-b - root) / (2f * a);
            float t2 = (-b + root) / (2f * a);
            t = MathF.Min(t1, t2) > 0f ? MathF.Min(t1, t2) : MathF.Max(t1, t2);
        }
        return t > 0f ? target + velocity * (t * lead) : target;
    }
}
