using System.Numerics;

namespace IronTide.Engine.Physics;

/// <summary>
/// Answers whether a ray can strike a collider whose struck object carries a tag, from the colliders'
/// world bounds: a few box tests in place of a cast through the whole tree. The colliders of the tag are
/// listed again only when the registry or an object's tag has changed; their bounds are read as they stand.
/// The solver itself only looks inside a shape whose bounds the ray crosses, so a ray that misses every
/// such box (with a margin for rounding) cannot strike any of them. A ray that misses the box holding them
/// all (worked out again after each step, when the bounds may have moved) misses each of them, so most
/// rays take a single box test.
/// </summary>
internal sealed class TaggedRayBounds
{
    /// <summary>Widening of each box, metres: far more than the rounding of a cast, far less than any shape.</summary>
    private const float Margin = 0.05f;

    private readonly List<Collider> _tagged = new();
    private string? _tag;
    private int _registryVersion = -1;
    private int _retagCount = -1;
    private long _unionStep = -1;
    private bool _anyTagged;
    private Vector3 _unionMin;
    private Vector3 _unionMax;

    /// <summary>Whether the ray may strike a collider of <paramref name="tag"/>; <paramref name="step"/> counts the physics steps taken.</summary>
    public bool RayMayStrike(PhysicsRegistry registry, int retagCount, long step, Vector3 origin, Vector3 direction, float maxDistance, string tag)
    {
        float length = direction.Length();
        if (!(length > 1e-12f) || !(maxDistance > 0f) || !float.IsFinite(length) || !float.IsFinite(maxDistance))
        {
            // Left to the cast, which knows what to make of such a ray.
            return true;
        }
        if (!string.Equals(tag, _tag, StringComparison.Ordinal) || registry.Version != _registryVersion || retagCount != _retagCount)
        {
            List(registry, tag);
            _registryVersion = registry.Version;
            _retagCount = retagCount;
            _unionStep = -1;
        }
        if (_unionStep != step)
        {
            Unite();
            _unionStep = step;
        }
        var unit = direction / length;
        // Each box below lies inside this one, and the slab test can only widen with its box.
        if (!_anyTagged || !SegmentMeetsBox(origin, unit, maxDistance, _unionMin, _unionMax))
        {
            return false;
        }
        foreach (var c in _tagged)
        {
            if (c.Shape is { } shape)
            {
                var box = shape.WorldBoundingBox;
                var margin = new Vector3(Margin);
                if (SegmentMeetsBox(origin, unit, maxDistance, (Vector3)box.Min - margin, (Vector3)box.Max + margin))
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>The box round the widened bounds of every listed collider that has a shape.</summary>
    private void Unite()
    {
        _anyTagged = false;
        var margin = new Vector3(Margin);
        foreach (var c in _tagged)
        {
            if (c.Shape is { } shape)
            {
                var box = shape.WorldBoundingBox;
                Vector3 min = (Vector3)box.Min - margin, max = (Vector3)box.Max + margin;
                _unionMin = _anyTagged ? Vector3.Min(_unionMin, min) : min;
                _unionMax = _anyTagged ? Vector3.Max(_unionMax, max) : max;
                _anyTagged = true;
            }
        }
    }

    private void List(PhysicsRegistry registry, string tag)
    {
        _tag = tag;
        _tagged.Clear();
        var colliders = registry.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            // The object a hit on this collider reports: its rigid body's, else its own.
            var struck = c.AttachedRigidbody?.GameObject ?? c.GameObject;
            if (string.Equals(struck.Tag, tag, StringComparison.Ordinal))
            {
                _tagged.Add(c);
            }
        }
    }

    /// <summary>Whether the segment from <paramref name="origin"/> along the unit <paramref name="unit"/> for <paramref name="length"/> meets the box (slab test).</summary>
    internal static bool SegmentMeetsBox(Vector3 origin, Vector3 unit, float length, Vector3 min, Vector3 max)
    {
        // The three slabs written out, x then y then z: an indexed vector is read through memory.
        float enter = 0f;
        float leave = length;
        return Slab(origin.X, unit.X, min.X, max.X, ref enter, ref leave)
            && Slab(origin.Y, unit.Y, min.Y, max.Y, ref enter, ref leave)
            && Slab(origin.Z, unit.Z, min.Z, max.Z, ref enter, ref leave);
    }

    /// <summary>Narrows the part of the segment inside the slab between <paramref name="min"/> and <paramref name="max"/> on one axis; false once nothing is left.</summary>
    private static bool Slab(float o, float u, float min, float max, ref float enter, ref float leave)
    {
        if (MathF.Abs(u) < 1e-12f)
        {
            return !(o < min || o > max);
        }
        float a = (min - o) / u;
        float b = (max - o) / u;
        if (a > b)
        {
            (a, b) = (b, a);
        }
        enter = MathF.Max(enter, a);
        leave = MathF.Min(leave, b);
        return !(enter > leave);
    }
}
