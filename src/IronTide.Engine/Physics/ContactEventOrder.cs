namespace IronTide.Engine.Physics;

/// <summary>Delivery order: by kind (<see cref="ContactEventKind"/>), then by the pair's registration numbers.</summary>
internal static class ContactEventOrder
{
    /// <summary>Cached so that sorting allocates nothing.</summary>
    public static readonly Comparison<ContactEvent> Comparison = Compare;

    private static int Compare(ContactEvent x, ContactEvent y)
    {
        // Compared as integers: an enum's CompareTo boxes its argument.
        int c = ((int)x.Kind).CompareTo((int)y.Kind);
        if (c != 0)
        {
            return c;
        }
        c = x.Pair.Key.First.CompareTo(y.Pair.Key.First);
        return c != 0 ? c : x.Pair.Key.Second.CompareTo(y.Pair.Key.Second);
    }
}
