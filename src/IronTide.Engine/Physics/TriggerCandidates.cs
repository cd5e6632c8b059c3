using Jitter2.Collision;
using Jitter2.DataStructures;

namespace IronTide.Engine.Physics;

/// <summary>
/// Takes the tree's candidates for one trigger as the query meets them, in the order a list of them would
/// hold, and hands each straight to the tracker: no list is filled and walked again, and the query's calls to
/// add a candidate are made on this type itself rather than through an interface.
/// </summary>
internal readonly struct TriggerCandidates : ISink<IDynamicTreeProxy>
{
    private readonly TriggerTracker _tracker;
    private readonly long _step;
    private readonly Collider _trigger;
    private readonly ColliderShape _shape;

    public TriggerCandidates(TriggerTracker tracker, long step, Collider trigger, ColliderShape shape)
    {
        _tracker = tracker;
        _step = step;
        _trigger = trigger;
        _shape = shape;
    }

    public void Add(in IDynamicTreeProxy item) => _tracker.Consider(_step, _trigger, _shape, item);
}
