using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace IronTide.Engine.Physics;

/// <summary>
/// Ray casts against the tree with cached filters. Colliders the ray starts inside are passed over, as are
/// layers outside the mask and, unless asked for, triggers; the nearest remaining surface is the hit.
/// </summary>
internal sealed class RaycastQuery
{
    private readonly DynamicTree.RayCastFilterPre _pre;
    private readonly DynamicTree.RayCastFilterPost _post;
    private int _layerMask;
    private QueryTriggers _triggers;

    public RaycastQuery()
    {
        _pre = Candidate;
        _post = Accept;
    }

    public bool Cast(DynamicTree tree, Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggers triggers, out RaycastHit hit)
    {
        hit = default;
        float length = direction.Length();
        if (!(length > 1e-12f) || !(maxDistance > 0f) || !float.IsFinite(length))
        {
            return false;
        }
        _layerMask = layerMask;
        _triggers = triggers;
        var unit = direction / length;
        float maxLambda = float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;
        if (!tree.RayCast(origin, unit, maxLambda, _pre, _post, out var proxy, out var normal, out float lambda) || proxy is not ColliderShape shape)
        {
            return false;
        }
        Vector3 n = normal;
        hit = new RaycastHit(origin + unit * lambda, n.LengthSquared() > 0f ? Vector3.Normalize(n) : n, lambda, shape.Collider);
        return true;
    }

    private bool Candidate(IDynamicTreeProxy proxy) =>
        proxy is ColliderShape s
        && PhysicsLayers.Contains(_layerMask, s.Collider.GameObject.Layer)
        && (_triggers == QueryTriggers.Collide || !s.Collider.IsTrigger);

    /// <summary>A ray starting inside a shape reports it at distance 0 with no normal: such shapes are passed over.</summary>
    private static bool Accept(DynamicTree.RayCastResult result) => result.Lambda > 0f || result.Normal != JVector.Zero;
}
