using System.Numerics;
using IronTide.Desktop.Rendering.Shaders;
using IronTide.Engine.Rendering.Frames;
using Raylib_cs;

namespace IronTide.Desktop.Rendering;

/// <summary>
/// The sun's depth map: shadow casters drawn from an orthographic camera looking along the sunlight,
/// covering the frame's shadow square (ahead of the main camera, placed by the frame). The light camera moves in
/// whole texels so shadow edges do not crawl as the view moves. Built on a framebuffer with a sampleable
/// depth texture (a render texture's depth buffer cannot be sampled).
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    public const int Resolution = 2048;

    private readonly ShaderProgram _depth;
    private RenderTexture2D _target;

    public ShadowMap()
    {
        _depth = ShaderProgram.Load("shadow depth", DepthShaderSource.Vertex, DepthShaderSource.Fragment);
        uint framebuffer = Rlgl.LoadFramebuffer();
        uint depth = Rlgl.LoadTextureDepth(Resolution, Resolution, false);
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(framebuffer))
        {
            Rlgl.UnloadFramebuffer(framebuffer);
            _depth.Dispose();
            throw new InvalidOperationException("The shadow map framebuffer is not complete on this OpenGL driver.");
        }
        _target = new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Width = Resolution, Height = Resolution },
            Depth = new Texture2D { Id = depth, Width = Resolution, Height = Resolution, Mipmaps = 1, Format = PixelFormat.UncompressedR32 },
        };
        Raylib.SetTextureFilter(_target.Depth, TextureFilter.Point);
    }

    public Texture2D DepthTexture => _target.Depth;

    /// <summary>What the map holds now; null before it is first drawn.</summary>
    public ShadowMapKey? Drawn { get; private set; }

    /// <summary>World (OpenGL axes) to the light's clip space, raylib layout; valid after <see cref="Render"/>.</summary>
    public Matrix4x4 LightViewProjection { get; private set; }

    public void Render(RenderFrame frame, GpuMeshes meshes)
    {
        var camera = frame.Camera;
        var focus = GlSpace.Point(frame.ShadowFocus);
        var towardsLight = -Vector3.Normalize(GlSpace.Direction(frame.Sun.Direction));
        // The frame chose the square's sides (the casters were picked against them).
        var right = GlSpace.Direction(frame.ShadowAxes.X);
        var lightUp = GlSpace.Direction(frame.ShadowAxes.Y);

        // Snap the focus to whole texels in the light's view plane.
        float size = frame.ShadowExtent * 2f;
        float texel = size / Resolution;
        float sx = MathF.Floor(Vector3.Dot(focus, right) / texel) * texel;
        float sy = MathF.Floor(Vector3.Dot(focus, lightUp) / texel) * texel;
        float along = Vector3.Dot(focus, towardsLight);
        focus = right * sx + lightUp * sy + towardsLight * along;

        float distance = Math.Max(size, 150f);
        var lightCamera = new Camera3D
        {
            Position = focus + towardsLight * distance,
            Target = focus,
            Up = lightUp,
            FovY = size,
            Projection = CameraProjection.Orthographic,
        };

        Raylib.BeginTextureMode(_target);
        Rlgl.ClearScreenBuffers();
        Rlgl.SetClipPlanes(1.0, distance * 2.0);
        Raylib.BeginMode3D(lightCamera);
        LightViewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        foreach (var item in frame.ShadowCasters)
        {
            Raylib.DrawMesh(meshes.Get(item.Shape), _depth.Material, GlSpace.DrawMatrix(item.World));
        }
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Drawn = KeyOf(frame);
    }

    /// <summary>The key of a map drawn for <paramref name="frame"/>.</summary>
    public static ShadowMapKey KeyOf(RenderFrame frame) => new(frame.FrameNumber, frame.ShadowFocus, frame.ShadowExtent, frame.Sun.Direction);

    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(_target.Id);
        Rlgl.UnloadTexture(_target.Depth.Id);
        _depth.Dispose();
    }
}
