using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// The solid boxes the enemy's shots and missiles strike on the player's ship: the hull from stern to stem,
/// the turret's base and the superstructure aft. They sit on the ship's root, the object tagged "Player",
/// since a struck collider counts as the player only when its own object (having no rigid body) carries
/// that tag. The ship has no rigid body, so a hit never pushes it.
/// </summary>
public static class ShipHitBoxes
{
    public static readonly (Vector3 Centre, Vector3 Size)[] Boxes =
    [
        (new Vector3(0f, 0.5f, 1.45f), new Vector3(9f, 4f, 42.9f)),
        (PlayerShipPrefab.TurretPosition + new Vector3(0f, 1.2f, 0f), new Vector3(4.8f, 2.4f, 4.8f)),
        (new Vector3(0f, 5.4f, -12f), new Vector3(6.4f, 5.8f, 11f)),
    ];

    public static void Add(GameObject ship)
    {
        foreach (var (centre, size) in Boxes)
        {
            var box = ship.AddComponent<BoxCollider>();
            box.Center = centre;
            box.Size = size;
        }
    }
}
