namespace IronTide.Engine.Physics;

/// <summary>Identifies a pair of colliders by their registration numbers, lower first.</summary>
internal readonly record struct PairKey(long First, long Second)
{
    public static PairKey Of(Collider a, Collider b) =>
        a.RegistrationId < b.RegistrationId ? new PairKey(a.RegistrationId, b.RegistrationId) : new PairKey(b.RegistrationId, a.RegistrationId);
}
