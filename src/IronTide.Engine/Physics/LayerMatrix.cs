/*
 * Holds one bit mask per layer, all zero at first so every pair meets; writes set both directions,
 * so a lookup reads one entry.
 */
namespace IronTide.Engine.Physics;

/// <summary>Which pairs of layers meet; every pair does until told otherwise. Symmetric.</summary>
internal sealed class LayerMatrix
{
    private readonly uint[] _ignored = new uint[PhysicsLayers.Count];

    public void SetIgnored(int a, int b, bool ignored)
    {
        // Both are checked before either write, so a bad layer changes nothing.
        Check(a);
        Check(b);
        if (ignored)
        {
            // Ignoring 2 and 5 sets bit 5 in entry 2 and bit 2 in entry 5.
            _ignored[a] |= 1u << b;
            _ignored[b] |= 1u << a;
        }
        else
        {
            _ignored[a] &= ~(1u << b);
            _ignored[b] &= ~(1u << a);
        }
    }

    /// <summary>
    /// Masking wraps a layer instead of throwing: 33 reads as 1.
    /// </summary>
    public bool IsIgnored(int a, int b) => (_ignored[a & 31] & (1u << (b & 31))) != 0;

    public bool Meet(Collider a, Collider b) => !IsIgnored(a.GameObject.Layer, b.GameObject.Layer);

    private static void Check(int layer)
    {
        if (layer is < 0 or >= PhysicsLayers.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is a number from 0 to 31.");
        }
    }
}
