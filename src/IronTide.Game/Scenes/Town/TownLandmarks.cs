using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Game.Scenes.GamePlay;
using static IronTide.Game.Scenes.Town.TownLayout;

namespace IronTide.Game.Scenes.Town;

/// <summary>
/// The places of the town block a mission sends the player to, with the builders that put them up: the
/// fire station across the square at the south end of the main street, the city shop over the east row's
/// shop at <see cref="CityShopZ"/>, and the junk yard on the quay west of the main street, open to the east.
/// <see cref="CornerShopZ"/> names the shop of the west row that a fire can break out in.
/// </summary>
public static class TownLandmarks
{
    public static readonly Vector3 FireStationPosition = new(0f, 0f, SouthEnd - 13f);

    /// <summary>Along the main street: the city shop (east row) and the corner shop (west row), each a shop slot of the block.</summary>
    public const float CityShopZ = 104f;

    public const float CornerShopZ = 20f;

    /// <summary>Where a shop of the main street stands: its middle, <see cref="ShopLine"/> + 4.5 m out on <paramref name="side"/> (−1 west, +1 east).</summary>
    public static Vector3 ShopAt(float side, float z) => new(side * (ShopLine + 4.5f), 0f, z);

    /// <summary>A shop's front, on the street side of the shop at <paramref name="z"/>.</summary>
    public static Vector3 ShopFront(float side, float z) => new(side * ShopLine, 0f, z);

    public static readonly Vector3 JunkYardCentre = new(-40f, 0f, QuayZ - 3f);

    public static readonly Vector2 JunkYardSize = new(20f, 14f);

    public static GameObject FireStation(World world, Transform parent, TownPalette palette) =>
        ModelObject.Create(world, parent, "FireStation", LandmarkModels.FireStation, FireStationPosition,
            [palette.Walls[2], palette.FireRed, palette.Paints[0], palette.DarkMetal]);

    public static GameObject CityShop(World world, Transform parent, TownPalette palette)
    {
        var shop = ModelObject.Create(world, parent, "CityShop", LandmarkModels.CityShop, ShopAt(1f, CityShopZ),
            [palette.Walls[3], palette.Glass, palette.Signage, palette.DarkMetal]);
        shop.Transform.LocalEulerAngles = new Vector3(0f, -90f, 0f);
        return shop;
    }

    /// <summary>The junk yard: fenced on the north, west and south, its heaps of scrap inside, the east side open.</summary>
    public static GameObject JunkYard(World world, Transform parent, TownPalette palette)
    {
        var yard = world.CreateObject("JunkYard", parent);
        yard.Transform.Position = JunkYardCentre;
        float halfX = JunkYardSize.X * 0.5f;
        float halfZ = JunkYardSize.Y * 0.5f;
        for (float x = -halfX + 0.5f; x < halfX; x += 1f)
        {
            Fence(world, yard.Transform, palette, new Vector3(x, 0f, -halfZ), 0f);
            Fence(world, yard.Transform, palette, new Vector3(x, 0f, halfZ), 0f);
        }
        for (float z = -halfZ + 0.5f; z < halfZ; z += 1f)
        {
            Fence(world, yard.Transform, palette, new Vector3(-halfX, 0f, z), 90f);
        }
        Heap(world, yard.Transform, palette, new Vector3(-6f, 0f, -3f), 20f);
        Heap(world, yard.Transform, palette, new Vector3(-5f, 0f, 3.5f), 160f);
        Heap(world, yard.Transform, palette, new Vector3(1f, 0f, -4.5f), 250f);
        return yard;
    }

    private static void Fence(World world, Transform yard, TownPalette palette, Vector3 at, float yaw) =>
        ModelObject.Create(world, yard, "Fence", LandmarkModels.FencePanel, at, [palette.DarkMetal]).Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);

    private static void Heap(World world, Transform yard, TownPalette palette, Vector3 at, float yaw) =>
        ModelObject.Create(world, yard, "ScrapHeap", LandmarkModels.ScrapHeap, at, [palette.Rust, palette.DarkMetal]).Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
}
