using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;
using IronTide.Game.Scenes.GamePlay;
using CharacterController = IronTide.Game.Frontend.CharacterSelection;

namespace IronTide.Game.Scenes.CharacterSelection;

/// <summary>
/// What stands on the character screen's turntable: a round steel platform on a column standing out of
/// the sea, clear of the waves, with a yellow edge, and on it
/// the four captains, each in the gunner's tunic of his number. The first three are the carousel's
/// switched models; the fourth sits inside an entry that shows it by itself on its turn.
/// </summary>
public static class CaptainStand
{
    /// <summary>Height of the platform's deck above the still sea (higher than the swell), where the captains stand.</summary>
    public const float DeckHeight = 1f;

    private static readonly Mesh PlatformMesh = Mesh.Compose("Platform",
        MeshPart.At(PrimitiveShape.Cylinder(1.1f, 5f, 24), new Vector3(0f, DeckHeight - 2.5f, 0f)),
        MeshPart.At(PrimitiveShape.Cylinder(2.4f, 0.3f, 32), new Vector3(0f, DeckHeight - 0.15f, 0f)),
        MeshPart.At(PrimitiveShape.Cone(2.3f, 0.5f, 32), new Vector3(0f, DeckHeight - 0.55f, 0f), new Vector3(180f, 0f, 0f)),
        MeshPart.At(PrimitiveShape.Cylinder(2.24f, 0.04f, 32), new Vector3(0f, DeckHeight, 0f), materialSlot: 1),
        MeshPart.At(PrimitiveShape.Torus(2.4f, 0.1f, 32), new Vector3(0f, DeckHeight - 0.02f, 0f), materialSlot: 2));

    /// <summary>Builds the platform and the captains under <paramref name="turntable"/>; returns the carousel's entries, character 1 first.</summary>
    public static GameObject[] Build(World world, Transform turntable, CharacterController screen)
    {
        var platform = world.CreateObject("Platform", turntable);
        var renderer = platform.AddComponent<MeshRenderer>();
        renderer.Mesh = PlatformMesh;
        renderer.Materials =
        [
            ShipPalette.Paint("Platform steel", 0x5A636E, 0.35f),
            ShipPalette.Paint("Platform deck", 0x8A7A62, 0.1f),
            ShipPalette.Paint("Hazard yellow", 0xE8B838, 0.4f),
        ];

        var palette = new GunnerPalette();
        var entries = new GameObject[CaptainRoster.Names.Count];
        for (int i = 0; i < 3; i++)
        {
            entries[i] = Captain(world, turntable, palette, i);
        }
        var fourth = world.CreateObject("Captain4Entry", turntable);
        var own = fourth.AddComponent<SelfShownCaptain>();
        own.Screen = screen;
        own.Number = 4;
        own.Model = Captain(world, fourth.Transform, palette, 3);
        own.Model.SetActive(false);
        entries[3] = fourth;
        return entries;
    }

    private static GameObject Captain(World world, Transform parent, GunnerPalette palette, int index)
    {
        var captain = SoldierRig.BuildCaptain(world, parent, palette, index, "Captain" + (index + 1));
        captain.Transform.LocalPosition = new Vector3(0f, DeckHeight, 0f);
        return captain;
    }
}
