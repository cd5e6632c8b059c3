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

    public PairKey Key { get; private set; }

    public Collider First { get; private set; }

    public Collider Second { get; private set; }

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

    /// <summary>An ended pair taken up for <paramref name="a"/> and <paramref name="b"/>, as a new one would be.</summary>
    public virtual void Refill(Collider a, Collider b)
    {
        Key = PairKey.Of(a, b);
        (First, Second) = a.RegistrationId < b.RegistrationId ? (a, b) : (b, a);
        SeenStep = -1;
        IsNew = true;
        Announced = false;
    }

    /// <summary>A trigger pair made ahead, with no colliders yet: <see cref="Refill"/> gives it its two.</summary>
    public static ContactPair BlankTrigger() => new(default, null!, null!);

    public static ContactPair CreateTrigger(Collider a, Collider b)
    {
        var pair = new ContactPair(default, a, b);
        pair.Refill(a, b);
        return pair;
    }
}
