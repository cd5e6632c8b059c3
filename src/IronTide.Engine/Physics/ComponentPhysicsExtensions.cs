using System.Numerics;
using IronTide.Engine.Core;

namespace IronTide.Engine.Physics;

/// <summary>Shorthands for components that query the physics of their world.</summary>
public static class ComponentPhysicsExtensions
{
    /// <summary>
    /// <c>World.System&lt;PhysicsWorld&gt;().Raycast(...)</c>: the first collider along the ray; triggers are
    /// passed through unless <paramref name="triggers"/> says otherwise.
    /// </summary>
    public static bool Raycast(this Component component, Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit,
        int layerMask = PhysicsLayers.DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.Ignore) =>
        component.World.System<PhysicsWorld>().Raycast(origin, direction, maxDistance, out hit, layerMask, triggers);
}
