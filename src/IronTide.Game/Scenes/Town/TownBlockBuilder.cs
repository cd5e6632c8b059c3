/*
 * Builds the fixed scenery of the town under one root object: Build lays the ground, then hands
 * the root's transform to private helpers that each add one part of the block. Flat surfaces go
 * through Slab, while lamps and shops reuse the shared meshes of TownModels. Positions come from
 * the TownLayout constants, so a change there shifts streets, pavements and shops together. No
 * helper reads what another has made; overlapping flat layers are kept apart by small steps in
 * height, not by the order of the calls.
 */
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Engine.Rendering;
using IronTide.Game.Scenes.GamePlay;
using static IronTide.Game.Scenes.Town.TownLayout;

namespace IronTide.Game.Scenes.Town;

/// <summary>
/// The harbour town block the street missions share: the main street with its centre line and a zebra
/// crossing, the cross street, pavements with kerbs and lamps, rows of shop fronts facing the streets, a
/// small green square at the south end and the quay with the harbour water at the north. The ground has a
/// collider, so that loose props rest on it.
/// </summary>
public static class TownBlockBuilder
{
    /// <summary>
    /// Spacing of the shop slots, not the width of the walls: a shop's box is 11 m wide, which
    /// leaves 1 m between neighbours. TownLandmarks relies on these slots: z 20 and 104 are -64 + 7
    /// × 12 and -64 + 14 × 12.
    /// </summary>
    private const float ShopWidth = 12f;

    public static GameObject Build(World world, TownPalette palette)
    {
        var root = world.CreateObject("Town");
        var t = root.Transform;

        // Centred 0.1 m down and 0.2 m thick, so the top lies at y 0, the level the other heights
        // are measured from. The extra 40 m gives a 20 m margin on each side.
        var ground = Slab(world, t, "Ground", new Vector3(0f, -0.1f, (SouthEnd + NorthEnd) * 0.5f),
            new Vector3(2f * CrossHalfLength + 40f, 0.2f, NorthEnd - SouthEnd + 40f), palette.Paving);
        // Repeats the slab's size so that the collider and the visible ground end at the same
        // edges; change both together.
        ground.AddComponent<BoxCollider>().Size = new Vector3(2f * CrossHalfLength + 40f, 0.2f, NorthEnd - SouthEnd + 40f);

        float length = NorthEnd - SouthEnd;
        Slab(world, t, "MainStreet", new Vector3(0f, 0.01f, (SouthEnd + NorthEnd) * 0.5f), new Vector3(2f * StreetHalfWidth, 0.02f, length), palette.Asphalt);
        // Its top is at 0.025 against the main street's 0.02, because two surfaces in one plane
        // would flicker where the streets cross.
        Slab(world, t, "CrossStreet", new Vector3(0f, 0.015f, CrossingZ), new Vector3(2f * CrossHalfLength, 0.02f, 2f * CrossHalfWidth), palette.Asphalt);
        CentreLine(world, t, palette);
        Zebra(world, t, palette, CrossingZ - CrossHalfWidth - 5f);
        Pavements(world, t, palette);
        Shops(world, t, palette);
        Square(world, t, palette);
        Quay(world, t, palette);
        return root;
    }

    /// <summary>A flat box of <paramref name="size"/> centred on <paramref name="centre"/>.</summary>
    public static GameObject Slab(World world, Transform parent, string name, Vector3 centre, Vector3 size, Material material) =>
        ModelObject.Create(world, parent, name, Mesh.Compose(name, MeshPart.At(PrimitiveShape.Box(size), Vector3.Zero)), centre, [material]);

    private static void CentreLine(World world, Transform t, TownPalette palette)
    {
        // Dashes 4 m long every 8 m leave gaps as long as the dashes.
        for (float z = SouthEnd + 4f; z < NorthEnd; z += 8f)
        {
            // The extra 2 m is half a dash, so that no dash reaches into the crossing. The dashes
            // at z 54 and 62 are dropped, those at 46 and 70 stay.
            if (MathF.Abs(z - CrossingZ) > CrossHalfWidth + 2f)
            {
                Slab(world, t, "CentreLine", new Vector3(0f, 0.03f, z), new Vector3(0.25f, 0.02f, 4f), palette.Stripe);
            }
        }
    }

    private static void Zebra(World world, Transform t, TownPalette palette, float z)
    {
        // Stripes 0.8 m wide every 1.6 m run from x -6 to 6.8. Their tops, at 0.045, lie above the
        // centre line's 0.04, so they cover the dash that reaches under the crossing.
        for (float x = -StreetHalfWidth + 1f; x < StreetHalfWidth; x += 1.6f)
        {
            Slab(world, t, "Zebra", new Vector3(x, 0.035f, z), new Vector3(0.8f, 0.02f, 3.5f), palette.Stripe);
        }
    }

    private static void Pavements(World world, Transform t, TownPalette palette)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            // Each side's pavement is split at the cross street: the south piece is 124 m long, z
            // -70 to 54, and the north one 104 m, z 66 to 170.
            float southLength = CrossingZ - CrossHalfWidth - SouthEnd;
            float northLength = NorthEnd - CrossingZ - CrossHalfWidth;
            Kerb(world, t, palette, new Vector3(side * PavementMiddle, 0f, SouthEnd + southLength * 0.5f), new Vector3(PavementWidth, 0f, southLength));
            Kerb(world, t, palette, new Vector3(side * PavementMiddle, 0f, NorthEnd - northLength * 0.5f), new Vector3(PavementWidth, 0f, northLength));
            float crossLength = CrossHalfLength - StreetHalfWidth;
            // Middle of a strip from the main street's edge to the end of the cross street, x 7 to
            // 90. It overlaps the main street's pavement at the corner, at the same height and in
            // the same material.
            float crossX = side * (StreetHalfWidth + crossLength * 0.5f);
            Kerb(world, t, palette, new Vector3(crossX, 0f, CrossingZ - CrossHalfWidth - PavementWidth * 0.5f), new Vector3(crossLength, 0f, PavementWidth));
            Kerb(world, t, palette, new Vector3(crossX, 0f, CrossingZ + CrossHalfWidth + PavementWidth * 0.5f), new Vector3(crossLength, 0f, PavementWidth));
            for (float z = SouthEnd + 10f; z < NorthEnd; z += 24f)
            {
                // Keeps lamps off the cross street and its pavements; of the lamps every 24 m from
                // z -60, this drops the one at z 60.
                if (MathF.Abs(z - CrossingZ) > CrossHalfWidth + PavementWidth)
                {
                    var lamp = ModelObject.Create(world, t, "StreetLamp", TownModels.StreetLamp, new Vector3(side * (StreetHalfWidth + 0.6f), 0f, z),
                        [palette.DarkMetal, palette.Lamp]);
                    // The lamp's arm reaches towards +Z in the mesh; this turn points it at the
                    // street from either side.
                    lamp.Transform.LocalEulerAngles = new Vector3(0f, -side * 90f, 0f);
                }
            }
        }
    }

    private static void Kerb(World world, Transform t, TownPalette palette, Vector3 centre, Vector3 size)
    {
        // Callers give only the footprint, with Y at 0. The lift is half the thickness, so the
        // slab rests on the ground and its top is at 0.18, the height at which TownPropsBuilder
        // sets things on the pavement.
        Slab(world, t, "Pavement", centre + new Vector3(0f, 0.09f, 0f), size with { Y = 0.18f }, palette.Paving);
    }

    private static void Shops(World world, Transform t, TownPalette palette)
    {
        // Counts shops placed, not slots, so a skipped slot leaves no jump in the colours. With
        // five walls and three awnings, a pairing comes back after 15 shops.
        int i = 0;
        foreach (float side in new[] { -1f, 1f })
        {
            for (float z = SouthEnd + ShopWidth * 0.5f; z < NorthEnd - 4f; z += ShopWidth)
            {
                // Leaves out slots whose 12 m would reach the cross street or its pavements,
                // nearer than 16 m. The slot at z 44 is exactly 16 m away and stays; 56 and 68 go.
                if (MathF.Abs(z - CrossingZ) < CrossHalfWidth + PavementWidth + ShopWidth * 0.5f)
                {
                    continue;
                }
                // The 4.5 m is half the shop's depth, which puts the front wall on ShopLine.
                // TownLandmarks.ShopAt repeats this sum.
                var shop = ModelObject.Create(world, t, "Shop", TownModels.Shop, new Vector3(side * (ShopLine + 4.5f), 0f, z),
                    [palette.Pick(palette.Walls, i), palette.Glass, palette.Pick(palette.Awnings, i), palette.Roof]);
                shop.Transform.LocalEulerAngles = new Vector3(0f, -side * 90f, 0f);
                Solid(shop);
                i++;
            }
            for (float x = StreetHalfWidth + PavementWidth + ShopWidth * 0.5f + 4f; x < CrossHalfLength; x += ShopWidth)
            {
                // One shop on each side of the cross street, south and then north; the yaw below
                // turns both fronts to the street.
                foreach (float face in new[] { -1f, 1f })
                {
                    var shop = ModelObject.Create(world, t, "Shop", TownModels.Shop,
                        new Vector3(side * x, 0f, CrossingZ + face * (CrossHalfWidth + PavementWidth + 4.5f)),
                        [palette.Pick(palette.Walls, i + 2), palette.Glass, palette.Pick(palette.Awnings, i + 1), palette.Roof]);
                    shop.Transform.LocalEulerAngles = new Vector3(0f, face > 0f ? 180f : 0f, 0f);
                    Solid(shop);
                    i++;
                }
            }
        }
    }

    /// <summary>Walls a car stops against: the shop's box, without the awning over the pavement.</summary>
    private static void Solid(GameObject shop)
    {
        // Must match the first box of TownModels.Shop, 11 × 8 × 9 m standing on the ground, or
        // cars stop short of the wall or sink into it.
        var walls = shop.AddComponent<BoxCollider>();
        walls.Center = new Vector3(0f, 4f, 0f);
        walls.Size = new Vector3(11f, 8f, 9f);
    }

    private static void Square(World world, Transform t, TownPalette palette)
    {
        // Reaches from z -90, the ground's south edge, to -74, which leaves 4 m of paving before
        // the main street begins.
        Slab(world, t, "SquareGrass", new Vector3(0f, 0.02f, SouthEnd - 12f), new Vector3(30f, 0.04f, 16f), palette.Grass);
    }

    private static void Quay(World world, Transform t, TownPalette palette)
    {
        // Spans z 172 to 180 with its top at 0.1, the height the bollards below stand at.
        Slab(world, t, "Quay", new Vector3(0f, 0.05f, QuayZ), new Vector3(2f * CrossHalfLength, 0.1f, 8f), palette.Timber);
        Slab(world, t, "Harbour", new Vector3(0f, -0.6f, QuayZ + 100f), new Vector3(600f, 0.1f, 190f), palette.Water);
        // Bollards run from x -84 to 84, 1 m in from the quay's water side.
        for (float x = -CrossHalfLength + 6f; x < CrossHalfLength; x += 12f)
        {
            ModelObject.Create(world, t, "Bollard", Mesh.Compose("Bollard", MeshPart.At(PrimitiveShape.Cylinder(0.5f, 0.8f), new Vector3(0f, 0.4f, 0f))),
                new Vector3(x, 0.1f, QuayZ + 3f), [palette.DarkMetal]);
        }
    }
}
