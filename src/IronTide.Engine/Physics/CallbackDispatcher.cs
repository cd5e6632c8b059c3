using IronTide.Engine.Core;

namespace IronTide.Engine.Physics;

/// <summary>
/// Calls contact hooks on the components of the objects involved: the collider's own object and, when
/// the collider rides on a rigid body of another object, that object too. Only objects that are active
/// and not destroyed receive them; disabled components do receive them. A hook that throws is logged
/// (or rethrown when the world says so) and does not stop the others.
/// </summary>
internal sealed class CallbackDispatcher
{
    /// <summary>Room for receivers made with the dispatcher (a hook may deliver more on top), so a many-part object reached in play grows no list.</summary>
    internal const int ReceiverRoom = 64;

    private readonly World _world;
    private readonly List<Component> _receivers = new(ReceiverRoom);

    // The calls of each hook, made when the first dispatcher is (the static constructor sees to that), not
    // when a hook is first delivered in play.
    private static readonly Action<Component, Collider> TriggerEnter;
    private static readonly Action<Component, Collider> TriggerStay;
    private static readonly Action<Component, Collider> TriggerExit;
    private static readonly Action<Component, Collision> CollisionEnter;
    private static readonly Action<Component, Collision> CollisionStay;
    private static readonly Action<Component, Collision> CollisionExit;
    private static readonly Action<Component, GameObject> ParticleCollision;
    private static readonly Action<Component, float> JointBreak;

    static CallbackDispatcher()
    {
        TriggerEnter = static (c, o) => c.CallTriggerEnter(o);
        TriggerStay = static (c, o) => c.CallTriggerStay(o);
        TriggerExit = static (c, o) => c.CallTriggerExit(o);
        CollisionEnter = static (c, o) => c.CallCollisionEnter(o);
        CollisionStay = static (c, o) => c.CallCollisionStay(o);
        CollisionExit = static (c, o) => c.CallCollisionExit(o);
        ParticleCollision = static (c, o) => c.CallParticleCollision(o);
        JointBreak = static (c, f) => c.CallJointBreak(f);
    }

    public CallbackDispatcher(World world) => _world = world;

    public void Deliver(in ContactEvent e)
    {
        var pair = e.Pair;
        switch (e.Kind)
        {
            case ContactEventKind.TriggerEnter:
            case ContactEventKind.TriggerStay:
            case ContactEventKind.TriggerExit:
                DeliverTrigger(e.Kind, pair.First, pair.Second);
                DeliverTrigger(e.Kind, pair.Second, pair.First);
                break;
            default:
                var collisions = (CollisionPair)pair;
                DeliverCollision(e.Kind, pair.First, collisions.ForFirst);
                DeliverCollision(e.Kind, pair.Second, collisions.ForSecond);
                break;
        }
    }

    public void DeliverParticleCollision(GameObject target, GameObject other) =>
        Call(Collect(target), "OnParticleCollision", other, ParticleCollision);

    public void DeliverJointBreak(GameObject target, float force) =>
        Call(Collect(target), "OnJointBreak", force, JointBreak);

    private void DeliverTrigger(ContactEventKind kind, Collider self, Collider other)
    {
        int start = Collect(self);
        switch (kind)
        {
            case ContactEventKind.TriggerEnter:
                Call(start, "OnTriggerEnter", other, TriggerEnter);
                break;
            case ContactEventKind.TriggerStay:
                Call(start, "OnTriggerStay", other, TriggerStay);
                break;
            default:
                Call(start, "OnTriggerExit", other, TriggerExit);
                break;
        }
    }

    private void DeliverCollision(ContactEventKind kind, Collider self, Collision collision)
    {
        int start = Collect(self);
        switch (kind)
        {
            case ContactEventKind.CollisionEnter:
                Call(start, "OnCollisionEnter", collision, CollisionEnter);
                break;
            case ContactEventKind.CollisionStay:
                Call(start, "OnCollisionStay", collision, CollisionStay);
                break;
            default:
                Call(start, "OnCollisionExit", collision, CollisionExit);
                break;
        }
    }

    /// <summary>Calls one hook on the receivers collected from <paramref name="start"/>, then drops them.</summary>
    private void Call<T>(int start, string hook, T argument, Action<Component, T> call)
    {
        for (int i = start; i < _receivers.Count; i++)
        {
            var c = _receivers[i];
            if (c.IsDestroyed)
            {
                continue;
            }
            try
            {
                call(c, argument);
            }
            catch (Exception ex) when (!_world.RethrowComponentErrors)
            {
                Report(c, hook, ex);
            }
        }
        _receivers.RemoveRange(start, _receivers.Count - start);
    }

    /// <summary>Appends the receivers for a collider (a snapshot, so hooks may add or remove components); returns where they start.</summary>
    /// <summary>Whether a callback about <paramref name="collider"/> can still reach anyone: its object, or its rigid body's, is not destroyed.</summary>
    public static bool CanReach(Collider collider) =>
        !collider.GameObject.IsDestroyed || collider.AttachedRigidbody?.GameObject is { IsDestroyed: false };

    private int Collect(Collider self)
    {
        int start = _receivers.Count;
        AddComponents(self.GameObject);
        var rigidObject = self.AttachedRigidbody?.GameObject;
        if (rigidObject is not null && rigidObject != self.GameObject)
        {
            AddComponents(rigidObject);
        }
        return start;
    }

    private int Collect(GameObject target)
    {
        int start = _receivers.Count;
        AddComponents(target);
        return start;
    }

    private void AddComponents(GameObject go)
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy)
        {
            return;
        }
        _receivers.AddRange(go.ComponentList);
    }

    private void Report(Component c, string hook, Exception ex) =>
        _world.Log.Error($"{c.GetType().Name}.{hook} on '{c.GameObject.Name}' failed: {ex}");
}
