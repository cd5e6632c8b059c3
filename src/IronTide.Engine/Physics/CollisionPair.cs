namespace IronTide.Engine.Physics;

/// <summary>A solid contact pair with the two views handed to the callbacks, reused step after step.</summary>
internal sealed class CollisionPair : ContactPair
{
    public CollisionPair(PairKey key, Collider first, Collider second)
        : base(key, first, second)
    {
        ForFirst = new Collision(second);
        ForSecond = new Collision(first);
    }

    /// <summary>What <see cref="ContactPair.First"/>'s object receives (the other collider is the second).</summary>
    public Collision ForFirst { get; }

    public Collision ForSecond { get; }

    public override void Ended() => ClearContacts();

    /// <summary>Taken up again for a new pair: each view now names the other collider, with nothing of the old contact left.</summary>
    public override void Refill(Collider a, Collider b)
    {
        base.Refill(a, b);
        ForFirst.Reset(Second);
        ForSecond.Reset(First);
    }

    public void ClearContacts()
    {
        ForFirst.ContactList.Clear();
        ForSecond.ContactList.Clear();
        ForFirst.Impulse = default;
        ForSecond.Impulse = default;
    }

    /// <summary>A pair made ahead, with no colliders yet: <see cref="Refill"/> gives it its two.</summary>
    public static CollisionPair Blank() => new(default, null!, null!);

    public static CollisionPair CreateCollision(Collider a, Collider b)
    {
        var key = PairKey.Of(a, b);
        return a.RegistrationId < b.RegistrationId ? new CollisionPair(key, a, b) : new CollisionPair(key, b, a);
    }
}
