using Jitter2.Collision;

namespace IronTide.Engine.Physics;

/// <summary>Keeps the solver from making contacts for triggers and for layers that do not meet.</summary>
internal sealed class SolverPairFilter : IBroadPhaseFilter
{
    private readonly LayerMatrix _layers;

    public SolverPairFilter(LayerMatrix layers) => _layers = layers;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not ColliderShape a || proxyB is not ColliderShape b)
        {
            return true;
        }
        return !a.Collider.IsTrigger && !b.Collider.IsTrigger && _layers.Meet(a.Collider, b.Collider);
    }
}
