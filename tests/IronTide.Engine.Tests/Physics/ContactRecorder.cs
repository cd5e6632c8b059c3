/*
 * Turns the trigger, collision, particle and joint-break callbacks of one object into a list that
 * a test can query after stepping the world. The overrides go through Add, except the joint break,
 * which has a force but no other object and so builds its record itself. Records stay in order of
 * arrival and this class never removes one, so a count covers the whole time the component has
 * been attached.
 */
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;

namespace IronTide.Engine.Tests.Physics;

/// <summary>Writes down every contact callback its object receives.</summary>
internal sealed class ContactRecorder : Component
{
    public List<Contact> Contacts { get; } = new();

    public IEnumerable<Contact> Of(string kind) => Contacts.Where(c => c.Kind == kind);

    public int Count(string kind) => Contacts.Count(c => c.Kind == kind);

    protected override void OnTriggerEnter(Collider other) => Add("TriggerEnter", other.GameObject, other.Transform.Position);

    protected override void OnTriggerStay(Collider other) => Add("TriggerStay", other.GameObject, other.Transform.Position);

    protected override void OnTriggerExit(Collider other) => Add("TriggerExit", other.GameObject, other.Transform.Position);

    protected override void OnCollisionEnter(Collision collision) => Add("CollisionEnter", collision.GameObject, collision.Transform.Position, collision);

    protected override void OnCollisionStay(Collision collision) => Add("CollisionStay", collision.GameObject, collision.Transform.Position, collision);

    protected override void OnCollisionExit(Collision collision) => Add("CollisionExit", collision.GameObject, collision.Transform.Position, collision);

    protected override void OnParticleCollision(GameObject other) => Add("Particle", other, other.Transform.Position);

    protected override void OnJointBreak(float breakForce) => Contacts.Add(new Contact("JointBreak", "", Vector3.Zero, breakForce, Array.Empty<ContactPoint>()));

    /// <summary>
    /// Copies the name, position and contact points during the callback, so a record keeps its
    /// values when the other object later moves or is destroyed. Callbacks without a collision get
    /// an empty array, not null.
    /// </summary>
    private void Add(string kind, GameObject other, Vector3 otherPosition, Collision? collision = null) =>
        Contacts.Add(new Contact(kind, other.Name, otherPosition, 0f, collision?.Contacts.ToArray() ?? Array.Empty<ContactPoint>()));

    internal sealed record Contact(string Kind, string Other, Vector3 OtherPosition, float Force, ContactPoint[] Points);
}
