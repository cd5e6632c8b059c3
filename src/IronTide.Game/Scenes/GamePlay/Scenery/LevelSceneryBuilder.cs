using System.Drawing;
using System.Globalization;
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;
using IronTide.Engine.UI;
using IronTide.Game.Scenes.GamePlay.Levels;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// Builds the eight level roots, inactive, and dresses a root with its level's scenery table. The level loader
/// switches on the root of the level being played. Every piece shows on the minimap.
/// </summary>
public static class LevelSceneryBuilder
{
    public const int LevelCount = LevelContent.LevelCount;

    /// <summary>The roots, element i for level i + 1, all inactive; only level <paramref name="dressed"/>'s is dressed (none when it is not a level).</summary>
    public static GameObject[] Build(World world, SceneryPalette palette, int dressed)
    {
        var roots = new GameObject[LevelCount];
        for (int i = 0; i < LevelCount; i++)
        {
            var root = world.CreateObject($"Level{i + 1}");
            if (i + 1 == dressed)
            {
                Dress(world, root, i + 1, palette);
            }
            root.SetActive(false);
            roots[i] = root;
        }
        return roots;
    }

    /// <summary>Places level <paramref name="level"/>'s scenery under its root.</summary>
    public static void Dress(World world, GameObject root, int level, SceneryPalette palette)
    {
        int n = 0;
        foreach (var prop in LevelContent.Scenery(level))
        {
            Place(world, root, prop, palette, ++n);
        }
    }

    private static void Place(World world, GameObject root, SceneryProp prop, SceneryPalette palette, int index)
    {
        // The kind's name as a string: formatting the enum itself would be generic code compiled at run time.
        var go = world.CreateObject(prop.Kind.ToString() + index.ToString(CultureInfo.InvariantCulture), root.Transform);
        go.Transform.LocalPosition = new Vector3(prop.X, -prop.Sink, prop.Z);
        go.Transform.LocalEulerAngles = new Vector3(0f, prop.Heading, prop.Roll);
        go.Transform.LocalScale = new Vector3(prop.Scale);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = SceneryModels.For(prop.Kind);
        renderer.Materials = palette.Slots(prop.Kind, prop.Variant);
        var marker = go.AddComponent<MinimapMarker>();
        marker.Color = MarkerColor(prop.Kind);
        marker.Size = MarkerSize(prop.Kind) * MathF.Sqrt(prop.Scale);
    }

    // Land in sand and grey, shipping in white, industry in amber; sizes roughly follow the footprint.
    private static Color MarkerColor(SceneryKind kind) => kind switch
    {
        SceneryKind.Island => Color.FromArgb(230, 216, 196, 142),
        SceneryKind.Rocks => Color.FromArgb(220, 150, 146, 140),
        SceneryKind.Lighthouse => Color.FromArgb(240, 240, 240, 236),
        SceneryKind.Freighter => Color.FromArgb(230, 200, 210, 224),
        SceneryKind.OilRig => Color.FromArgb(240, 232, 182, 60),
        SceneryKind.Wreck => Color.FromArgb(210, 160, 110, 80),
        SceneryKind.FishingBoat => Color.FromArgb(230, 210, 220, 232),
        _ => Color.FromArgb(220, 200, 210, 220),
    };

    private static float MarkerSize(SceneryKind kind) => kind switch
    {
        SceneryKind.Island => 30f,
        SceneryKind.Rocks => 16f,
        SceneryKind.Lighthouse => 14f,
        SceneryKind.Freighter => 16f,
        SceneryKind.OilRig => 16f,
        SceneryKind.Wreck => 10f,
        SceneryKind.FishingBoat => 8f,
        _ => 6f,
    };
}
