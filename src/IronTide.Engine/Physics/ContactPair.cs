namespace IronTide.Engine.Physics;

/// <summary>Two colliders in contact (or overlap), tracked from step to step; <see cref="First"/> registered first.</summary>
internal class ContactPair
{
    public ContactPair(PairKey key, Collider first, Collider second)
    {
        Key = key;
        First = first;
        Second = second;
    }

    public PairKey Key { get; }

    public Collider First { get; }

    public Collider Second { get; }

    /// <summary>The last step in which the pair touched.</summary>
    public long SeenStep { get; set; } = -1;

    /// <summary>Found this step and not yet turned into an enter event.</summary>
    public bool IsNew { get; set; } = true;

    /// <summary>Its enter callback has been delivered, so its end must be reported.</summary>
    public bool Announced { get; set; }

    /// <summary>Called when the pair stops touching, before its exit is delivered.</summary>
    public virtual void Ended()
    {
    }

    public static ContactPair CreateTrigger(Collider a, Collider b)
    {
        var key = PairKey.Of(a, b);
        return a.RegistrationId < b.RegistrationId ? new ContactPair(key, a, b) : new ContactPair(key, b, a);
    }
}
