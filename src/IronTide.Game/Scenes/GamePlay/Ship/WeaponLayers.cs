using IronTide.Engine.Core;
using IronTide.Engine.Physics;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// The physics layers of the player's side: the ship (every object of its tree) and the projectiles its
/// gun and launcher fire. Projectiles pass through the ship that fires them and through one another;
/// everything else still meets both.
/// </summary>
public static class WeaponLayers
{
    public const int PlayerShip = 8;

    public const int PlayerProjectile = 9;

    /// <summary>Sets the layer matrix of <paramref name="physics"/> for the player's ship and projectiles.</summary>
    public static void Apply(PhysicsWorld physics)
    {
        physics.IgnoreLayerCollision(PlayerShip, PlayerProjectile);
        physics.IgnoreLayerCollision(PlayerProjectile, PlayerProjectile);
    }

    /// <summary>Puts <paramref name="root"/> and every object under it on <paramref name="layer"/>.</summary>
    public static void SetLayerRecursively(GameObject root, int layer)
    {
        root.Layer = layer;
        foreach (var child in root.Transform.Children)
        {
            SetLayerRecursively(child.GameObject, layer);
        }
    }
}
