using System.Numerics;
using IronTide.Engine.Core;

namespace IronTide.Engine.Physics;

/// <summary>
/// What a collision callback receives: the other collider and its rigid body, the contact points and the
/// relative motion, all seen from the receiving object. The physics world reuses one instance per pair and
/// side for that pair's later callbacks, so copy what must outlive the callback.
/// </summary>
public sealed class Collision
{
    // A solver pair has at most four contacts; room for them is made once.
    private readonly List<ContactPoint> _contacts = new(4);

    public Collision(Collider collider, IReadOnlyList<ContactPoint> contacts, Vector3 relativeVelocity, Vector3 impulse = default)
    {
        Collider = collider;
        _contacts.AddRange(contacts);
        RelativeVelocity = relativeVelocity;
        Impulse = impulse;
    }

    internal Collision(Collider collider) => Collider = collider;

    /// <summary>The other collider.</summary>
    public Collider Collider { get; private set; }

    /// <summary>The rigid body the other collider belongs to, or null for a collider without one.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>The other object: the one carrying its rigid body, or else the collider's own object.</summary>
    public GameObject GameObject => Rigidbody?.GameObject ?? Collider.GameObject;

    public Transform Transform => GameObject.Transform;

    /// <summary>The contact points of this step; normals point towards the receiving object. Empty on exit.</summary>
    public IReadOnlyList<ContactPoint> Contacts => _contacts;

    public int ContactCount => _contacts.Count;

    public ContactPoint GetContact(int index) => _contacts[index];

    /// <summary>Velocity of the other body relative to the receiving one, metres per second.</summary>
    public Vector3 RelativeVelocity { get; internal set; }

    /// <summary>Total impulse the solver applied at the contacts during the step, on the receiving body (zero for pairs without a dynamic body).</summary>
    public Vector3 Impulse { get; internal set; }

    internal List<ContactPoint> ContactList => _contacts;

    /// <summary>Made ready for a new pair whose other collider is <paramref name="collider"/>.</summary>
    internal void Reset(Collider collider)
    {
        Collider = collider;
        _contacts.Clear();
        RelativeVelocity = default;
        Impulse = default;
    }
}
