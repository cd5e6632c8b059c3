using System.Drawing;
using System.Numerics;
using IronTide.Engine.Rendering;

namespace IronTide.Game.Scenes.Rampage;

/// <summary>
/// The giant bear, a body and five moving parts, each its own mesh so its clips can turn them: a heavy
/// body with a shoulder hump, a round head with ears and a pale snout, four thick legs hanging from their
/// hips. About 4.5 m to the hump and 8 m long, facing +Z. Slots: 0 fur, 1 snout, 2 nose, claws and eyes.
/// </summary>
public static class BearModels
{
    public const float HipHeight = 3.2f;

    public static Mesh Body { get; } = Mesh.Compose("Bear body",
        MeshPart.At(Blob(3.6f, 3.2f, 7.2f), Vector3.Zero),
        MeshPart.At(Blob(3.2f, 2.2f, 3f), new Vector3(0f, 1.1f, 1.8f)),
        MeshPart.At(Blob(1f, 1f, 1f), new Vector3(0f, 0.6f, -3.6f)));

    public static Mesh Head { get; } = Mesh.Compose("Bear head",
        MeshPart.At(Blob(2.2f, 2f, 2.2f), Vector3.Zero),
        MeshPart.At(Blob(1.1f, 0.9f, 1.4f), new Vector3(0f, -0.3f, 1.1f), materialSlot: 1),
        MeshPart.At(Blob(0.45f, 0.35f, 0.3f), new Vector3(0f, -0.15f, 1.8f), materialSlot: 2),
        MeshPart.At(Blob(0.6f, 0.6f, 0.3f), new Vector3(-0.8f, 0.95f, -0.1f)),
        MeshPart.At(Blob(0.6f, 0.6f, 0.3f), new Vector3(0.8f, 0.95f, -0.1f)),
        MeshPart.At(PrimitiveShape.Sphere(0.2f), new Vector3(-0.45f, 0.3f, 1f), materialSlot: 2),
        MeshPart.At(PrimitiveShape.Sphere(0.2f), new Vector3(0.45f, 0.3f, 1f), materialSlot: 2));

    /// <summary>A leg hanging from its hip at the origin, paw and claws at the bottom.</summary>
    public static Mesh Leg { get; } = Mesh.Compose("Bear leg",
        MeshPart.At(Blob(1.3f, 2.4f, 1.5f), new Vector3(0f, -1f, 0f)),
        MeshPart.At(Blob(1.1f, 1.6f, 1.2f), new Vector3(0f, -2.3f, 0.05f)),
        MeshPart.At(PrimitiveShape.Box(1.1f, 0.4f, 1.4f), new Vector3(0f, -3f, 0.2f)),
        MeshPart.At(PrimitiveShape.Box(0.9f, 0.12f, 0.3f), new Vector3(0f, -3.1f, 0.95f), materialSlot: 2));

    public static Material[] Slots() =>
    [
        new Material("Bear fur", Color.FromArgb(255, 104, 70, 42)) { Smoothness = 0.05f },
        new Material("Bear snout", Color.FromArgb(255, 176, 138, 98)) { Smoothness = 0.1f },
        new Material("Bear nose", Color.FromArgb(255, 26, 22, 20)) { Smoothness = 0.6f },
    ];

    private static PrimitiveShape Blob(float x, float y, float z) => new(PrimitiveKind.Sphere, new Vector3(x, y, z), 12);
}
