using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;
using IronTide.Game.Frontend;
using IronTide.Game.Scenes.GamePlay;

namespace IronTide.Game.Scenes.MainMenu;

/// <summary>
/// The intro's "logo": a ship's wheel of varnished wood and brass, facing the camera beside the title, its
/// axis along its local z so that a turn about z spins it in the picture. It rides on a mount in front of
/// the menu camera; the mount stands where the wheel ends, and the wheel starts off the left of the picture.
/// </summary>
public static class MenuLogo
{
    /// <summary>Where the wheel ends, in the camera's axes (right, up, forward), metres.</summary>
    public static readonly Vector3 MountPosition = new(-0.28f, 2.06f, 6f);

    /// <summary>The wheel's size: 1.5 m across the handles at full size.</summary>
    public const float Scale = 0.6f;

    /// <summary>Where the wheel starts along the mount's x: off the left edge of the picture.</summary>
    public const float StartX = -6f;

    private const int Spokes = 8;

    public static Mesh Wheel { get; } = Mesh.Compose("Ship's wheel", Parts().ToArray());

    public static GameObject Build(World world, Transform camera)
    {
        var mount = world.CreateObject("LogoMount", camera);
        mount.Transform.LocalPosition = MountPosition;
        var logo = world.CreateObject(MainMenuEfftecs.LogoName, mount.Transform);
        logo.Transform.LocalPosition = new Vector3(StartX, 0f, 0f);
        logo.Transform.LocalScale = new Vector3(Scale);
        var renderer = logo.AddComponent<MeshRenderer>();
        renderer.Mesh = Wheel;
        renderer.Materials =
        [
            ShipPalette.Paint("Varnished wood", 0x7A4A24, 0.55f),
            ShipPalette.Paint("Brass", 0xC9A040, 0.8f),
        ];
        return logo;
    }

    // The ring and the hub lie across the local z axis; each spoke runs out past the rim into a handle.
    private static IEnumerable<MeshPart> Parts()
    {
        var acrossZ = new Vector3(90f, 0f, 0f);
        yield return MeshPart.At(PrimitiveShape.Torus(1f, 0.1f, 32), Vector3.Zero, acrossZ);
        yield return MeshPart.At(PrimitiveShape.Torus(0.46f, 0.05f, 24), Vector3.Zero, acrossZ, materialSlot: 1);
        yield return MeshPart.At(PrimitiveShape.Cylinder(0.24f, 0.14f, 20), Vector3.Zero, acrossZ, materialSlot: 1);
        for (int i = 0; i < Spokes; i++)
        {
            float angle = i * 360f / Spokes;
            float rad = angle * MathF.PI / 180f;
            var outward = new Vector3(MathF.Cos(rad), MathF.Sin(rad), 0f);
            yield return MeshPart.At(PrimitiveShape.Box(0.05f, 0.86f, 0.05f), outward * 0.43f, new Vector3(0f, 0f, angle - 90f));
            yield return MeshPart.At(PrimitiveShape.Capsule(0.08f, 0.24f, 10), outward * 0.63f, new Vector3(0f, 0f, angle - 90f));
        }
    }
}
