using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Game.Level;
using IronTide.Game.Scenes.GamePlay;

namespace IronTide.Game.Scenes.Selection;

/// <summary>
/// The two gunboats the player chooses between, both the player's ship: vehicle 1, the large one, and
/// vehicle 2, the small one, a little shorter in every dimension.
/// </summary>
public static class Gunboats
{
    public const string LargeName = "LargeGunboat";
    public const string SmallName = "SmallGunboat";

    /// <summary>The small gunboat's size against the large one's.</summary>
    public const float SmallScale = 0.8f;

    /// <summary>
    /// One gunboat of <paramref name="template"/> (<see cref="PlayerShipPrefab"/>) under <paramref name="parent"/>,
    /// at anchor with its turret trained out to port. Its hull takes the paint of the chosen number when the
    /// scene starts.
    /// </summary>
    public static GameObject Place(World world, GameObject template, Transform? parent, string name, float scale)
    {
        var ship = world.Instantiate(template);
        ship.Name = name;
        if (parent is not null)
        {
            ship.Transform.SetParent(parent, worldPositionStays: false);
        }
        ship.Transform.LocalScale = new Vector3(scale);
        ship.Transform.Find(PlayerShipPrefab.TurretPath)!.LocalEulerAngles = new Vector3(0f, 35f, 0f);
        return ship;
    }

    /// <summary>
    /// Like <see cref="Place"/>, but always in the paint of vehicle <paramref name="vehicle"/> (1 or 2), whatever
    /// number is chosen: the hull's loader is switched off.
    /// </summary>
    public static GameObject PlaceInOwnPaint(World world, GameObject template, ShipPalette palette, Transform parent, int vehicle)
    {
        var ship = Place(world, template, parent, vehicle == 1 ? LargeName : SmallName, vehicle == 1 ? 1f : SmallScale);
        var hull = ship.Transform.Find(PlayerShipPrefab.HullPath)!.GameObject;
        hull.GetComponent<LoadPlayer>()!.Enabled = false;
        var renderer = hull.GetComponent<Engine.Rendering.MeshRenderer>()!;
        var slots = renderer.Materials;
        slots[PlayerShipModels.HullPaintSlot] = palette.HullPaints[vehicle - 1];
        renderer.Materials = slots;
        return ship;
    }
}
