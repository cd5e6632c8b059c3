using System.Numerics;
using System.Text;

namespace IronTide.Engine.Core;

/// <summary>
/// A 64-bit FNV-1a hash of simulation state, fed value by value. Positions are rounded to whole
/// millimetres and angles to tenths of a degree first, so the hash speaks of what a player could tell
/// apart, and the same run gives the same hash on every launch and host.
/// </summary>
public sealed class StateHasher
{
    private const ulong Offset = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    private ulong _hash = Offset;

    public ulong Value => _hash;

    /// <summary>The hash as 16 lower-case hex digits.</summary>
    public override string ToString() => _hash.ToString("x16", System.Globalization.CultureInfo.InvariantCulture);

    public StateHasher Add(long value)
    {
        for (int i = 0; i < 8; i++)
        {
            _hash = unchecked((_hash ^ (byte)(value >> (8 * i))) * Prime);
        }
        return this;
    }

    public StateHasher Add(bool value) => Add(value ? 1L : 0L);

    /// <summary>A plain number, rounded to 1/1000 (a position in millimetres, a health value, a time).</summary>
    public StateHasher Add(float value) => Add(Quantise(value, 1000f));

    public StateHasher Add(string value)
    {
        Add(value.Length);
        foreach (byte b in Encoding.UTF8.GetBytes(value))
        {
            _hash = unchecked((_hash ^ b) * Prime);
        }
        return this;
    }

    public StateHasher Add(Vector3 position) => Add(position.X).Add(position.Y).Add(position.Z);

    /// <summary>A rotation by its Euler angles, rounded to 0.1°.</summary>
    public StateHasher AddRotation(Quaternion rotation)
    {
        var euler = MathUtil.ToEuler(rotation);
        // 359.96° and 0.04° both round to the same tenth once wrapped.
        return Add(Quantise(MathUtil.Wrap360(euler.X), 10f) % 3600).Add(Quantise(MathUtil.Wrap360(euler.Y), 10f) % 3600).Add(Quantise(MathUtil.Wrap360(euler.Z), 10f) % 3600);
    }

    private static long Quantise(float value, float scale) => float.IsFinite(value) ? (long)MathF.Round(value * scale) : long.MinValue;

    /// <summary>
    /// The hash of a world: its frame count and game time, every active object's name, position and rotation
    /// in creation order, then whatever <paramref name="extra"/> adds (state kept outside the objects).
    /// </summary>
    public static StateHasher Of(World world, Action<StateHasher, World>? extra = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        var hasher = new StateHasher().Add(world.Time.FrameCount).Add(world.Time.Time);
        foreach (var go in world.Objects)
        {
            if (go.IsTemplate || go.IsDestroyed || !go.ActiveInHierarchy)
            {
                continue;
            }
            hasher.Add(go.Name).Add(go.Transform.Position).AddRotation(go.Transform.Rotation);
        }
        extra?.Invoke(hasher, world);
        return hasher;
    }
}
