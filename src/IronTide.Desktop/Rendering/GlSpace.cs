using System.Numerics;
using IronTide.Engine.Rendering.Frames;
using Raylib_cs;

namespace IronTide.Desktop.Rendering;

/// <summary>
/// The one place where the engine's axes meet OpenGL's. The engine's world is left-handed (+X right,
/// +Y up, +Z forward); OpenGL's is right-handed, so a point goes over with its Z negated. Meshes are
/// uploaded in the engine's local axes with their triangles' corners reversed (the mirror turns their
/// winding), and drawn with <see cref="DrawMatrix"/>. Raylib's matrices are the transpose of
/// System.Numerics' layout.
/// </summary>
internal static class GlSpace
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Point(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>Directions mirror like points.</summary>
    public static Vector3 Direction(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>Raylib's model matrix for an engine local-to-world matrix (System.Numerics layout).</summary>
    public static Matrix4x4 DrawMatrix(in Matrix4x4 engineWorld) => Matrix4x4.Transpose(engineWorld * Mirror);

    /// <summary>Raylib's model matrix for a placement already in OpenGL axes (System.Numerics layout).</summary>
    public static Matrix4x4 GlDrawMatrix(in Matrix4x4 glWorld) => Matrix4x4.Transpose(glWorld);

    public static Camera3D Camera(in CameraView view) => new()
    {
        Position = Point(view.Position),
        Target = Point(view.Position + view.Forward),
        Up = Direction(view.Up),
        FovY = view.FieldOfView,
        Projection = CameraProjection.Perspective,
    };
}
