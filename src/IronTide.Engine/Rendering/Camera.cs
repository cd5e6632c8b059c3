using System.Drawing;
using System.Numerics;
using IronTide.Engine.Core;

namespace IronTide.Engine.Rendering;

/// <summary>
/// A perspective camera looking along its object's forward (+Z) axis. The host draws the scene through the
/// main camera: the first enabled camera tagged <see cref="MainCameraTag"/>, or else the enabled camera of
/// highest <see cref="Depth"/>. Screen points are pixels from the top-left corner of the window.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 2000f;

    /// <summary>Among untagged cameras, the highest depth is the main one.</summary>
    public float Depth { get; set; }

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;

    public Color BackgroundColor { get; set; } = ColorHex.Rgb(0x314D79);

    /// <summary>Layers drawn, one bit per <see cref="GameObject.Layer"/>; all by default.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>The main camera of <paramref name="world"/>, or null when no camera is enabled.</summary>
    public static Camera? Main(World world) => world.System<RenderSystem>().MainCamera;

    /// <summary>World to camera, in System.Numerics' row-vector layout: +Z of the result is the distance in front.</summary>
    public Matrix4x4 ViewMatrix => Matrix4x4.CreateLookAtLeftHanded(Transform.Position, Transform.Position + Transform.Forward, Transform.Up);

    /// <summary>Camera to clip space for a screen of this width over height (depth 0 at the near plane, 1 at the far plane).</summary>
    public Matrix4x4 ProjectionMatrix(float aspect) =>
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * MathUtil.Deg2Rad, aspect, NearClipPlane, FarClipPlane);

    /// <summary>Where a world point shows on a screen of <paramref name="screenSize"/> pixels: x, y in pixels from the top left; z its distance in front of the camera (negative behind).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world, Vector2 screenSize)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewMatrix * ProjectionMatrix(screenSize.X / screenSize.Y));
        float w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
        return new Vector3((clip.X / w + 1f) * 0.5f * screenSize.X, (1f - clip.Y / w) * 0.5f * screenSize.Y, clip.W);
    }

    /// <summary>Where a world point shows on the game's screen (the size the host reports).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => WorldToScreenPoint(world, Input.ScreenSize);

    /// <summary>The world direction from the camera through a screen point.</summary>
    public Vector3 ScreenPointToDirection(Vector2 screenPoint, Vector2 screenSize)
    {
        float tan = MathF.Tan(FieldOfView * MathUtil.Deg2Rad * 0.5f);
        float x = (screenPoint.X / screenSize.X * 2f - 1f) * tan * (screenSize.X / screenSize.Y);
        float y = (1f - screenPoint.Y / screenSize.Y * 2f) * tan;
        return Vector3.Normalize(Transform.Forward + Transform.Right * x + Transform.Up * y);
    }

    public Vector3 ScreenPointToDirection(Vector2 screenPoint) => ScreenPointToDirection(screenPoint, Input.ScreenSize);

    protected override void OnEnable() => World.System<RenderSystem>().Cameras.Add(this);

    protected override void OnDisable() => World.System<RenderSystem>().Cameras.Remove(this);
}
