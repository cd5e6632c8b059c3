/*
 * Scatters small floating objects over a disc centred on the world origin and gives each a mesh,
 * materials and a Floater that sets it on the water. Every object draws radius, angle and heading
 * from the world's generator in that order, so adding or reordering draws changes the whole layout
 * for a given seed. Patrol boats near the middle are also appended to the caller's target list.
 */
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;

namespace IronTide.Desktop.Showcase;

/// <summary>Fills the sea round the fleet with small craft and flotsam, placed by the world's seeded generator.</summary>
internal static class ShowcaseFill
{
    /// <summary>Makes <paramref name="count"/> floating objects; returns how many.</summary>
    public static int Scatter(World world, ShowcasePalette palette, int count, List<Transform> targets)
    {
        var random = world.Random;
        var assorted = palette.Assorted;
        for (int i = 0; i < count; i++)
        {
            // Rings outward from the fleet: dense near the middle, thinning with distance.
            float radius = 18f + 140f * MathF.Sqrt(random.Value());
            float angle = random.Value() * MathF.Tau;
            // Height 0 is provisional: Floater replaces y and the rotation in LateUpdate once
            // there is water.
            var position = new Vector3(MathF.Sin(angle) * radius, 0f, MathF.Cos(angle) * radius);
            // The kind repeats every six objects, two of the six being patrol boats. Buoys
            // alternate colour: i = 1 is red, i = 7 green. The palette's assorted array must not
            // be empty, as its length is a divisor.
            var (mesh, materials, freeboard, half) = (i % 6) switch
            {
                0 => (ShowcaseModels.PatrolBoat, palette.Slots(assorted[i % assorted.Length], palette.White), 0.6f, new Vector2(1.5f, 5f)),
                1 => (ShowcaseModels.Buoy, palette.Slots(i % 12 == 1 ? palette.Red : palette.Green, palette.White, glass: palette.Lamp), 0.3f, new Vector2(0.7f, 0.7f)),
                2 => (ShowcaseModels.Drum, palette.Slots(assorted[(i / 6) % assorted.Length], palette.Steel), 0.1f, new Vector2(0.7f, 0.5f)),
                3 => (ShowcaseModels.Crate, palette.Slots(palette.Sand, palette.Sand), 0.2f, new Vector2(0.8f, 0.8f)),
                4 => (ShowcaseModels.LifeRing, palette.Slots(palette.Red, palette.Red), 0.05f, new Vector2(0.6f, 0.6f)),
                _ => (ShowcaseModels.PatrolBoat, palette.Slots(palette.NavyGrey, assorted[(i / 6 + 3) % assorted.Length]), 0.6f, new Vector2(1.5f, 5f)),
            };
            var obj = world.CreateObject(mesh.Name + " " + i);
            obj.Transform.Position = position;
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Materials = materials;
            var floater = obj.AddComponent<Floater>();
            floater.Freeboard = freeboard;
            floater.Heading = random.Value() * 360f;
            floater.HalfSize = half;
            // Compares mesh references, which works because ShowcaseModels keeps one instance per
            // model.
            if (mesh == ShowcaseModels.PatrolBoat && radius < 80f)
            {
                targets.Add(obj.Transform);
            }
        }
        return count;
    }
}
