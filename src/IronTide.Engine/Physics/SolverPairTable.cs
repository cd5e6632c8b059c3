using System.Reflection;
using Jitter2.Collision;

namespace IronTide.Engine.Physics;

/// <summary>
/// Starts the solver's table of candidate pairs small. Jitter2 (2.13) keeps the pairs whose fattened
/// boxes touch in an open-addressed table of at least 16,384 slots and walks every slot in every step to
/// run the narrow phase, though our scenes hold a few dozen pairs: that walk alone cost about a quarter of
/// a sea battle's frame. A table of <see cref="Slots"/> slots holds the same pairs; the solver grows it
/// back to its own size by itself should it ever fill half of it. The solver's deterministic mode orders
/// contacts on its own, so the order in which the walk meets the pairs does not reach the results.
/// <para>
/// The table is private to the library and reached by reflection. Should a later version name it
/// otherwise, the solver is left as it is (the physics tests check that it still applies).
/// </para>
/// </summary>
internal static class SolverPairTable
{
    /// <summary>Starting size (a power of two, as the table's hashing needs).</summary>
    public const int Slots = 1024;

    private static readonly FieldInfo? PairsField = typeof(DynamicTree).GetField("potentialPairs", BindingFlags.NonPublic | BindingFlags.Instance);
    private static readonly FieldInfo? SlotsField = PairsField?.FieldType.GetField("Slots", BindingFlags.Public | BindingFlags.Instance);

    /// <summary>Slots in the tree's pair table now, or -1 when the table cannot be reached.</summary>
    public static int SizeOf(DynamicTree tree) =>
        PairsField?.GetValue(tree) is { } pairs && SlotsField?.GetValue(pairs) is Array slots ? slots.Length : -1;

    /// <summary>Gives a fresh tree (nothing in it, so no pairs yet) its small table; true when it did.</summary>
    public static bool Shrink(DynamicTree tree) => SizeOf(tree) > Slots && Resize(tree, Slots);

    /// <summary>Gives a fresh tree an empty table of <paramref name="slots"/> slots (a power of two); true when it did.</summary>
    public static bool Resize(DynamicTree tree, int slots)
    {
        if (tree.Proxies.Count > 0 || PairsField?.GetValue(tree) is not { } pairs || SlotsField is null)
        {
            return false;
        }
        SlotsField.SetValue(pairs, Array.CreateInstance(SlotsField.FieldType.GetElementType()!, slots));
        return true;
    }
}
