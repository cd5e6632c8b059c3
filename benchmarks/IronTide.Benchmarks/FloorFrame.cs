/*
 * Replays a copied render frame with direct raylib and rlgl calls, as a baseline for the engine's
 * own renderer. Capture does the conversion work: it looks up GPU meshes, turns matrices and
 * colours into raylib's types, writes the shader uniforms, and has TakeParticles and TakeWidgets
 * flatten particles and widgets into lists. Draw then walks those lists, changing little beyond
 * the diffuse colour and the wave time. Capture has to come before Draw, or there is nothing to
 * show. Construction, use and Dispose all need the window's OpenGL context to be open.
 */
using System.Numerics;
using IronTide.Desktop.Rendering;
using IronTide.Desktop.Rendering.Shaders;
using IronTide.Desktop.Ui;
using IronTide.Engine.Rendering.Frames;
using IronTide.Engine.UI;
using Raylib_cs;
using Mesh = Raylib_cs.Mesh;

namespace IronTide.Benchmarks;

/// <summary>
/// The floor the game's frame is measured against: a bare Raylib-cs program drawing the same frame. It
/// takes a copy of one drawn frame — every lit and see-through mesh with its matrix and colour, the sea,
/// the sky, the particles as quads, the widgets as panels and labels — and then draws that copy with plain
/// raylib calls and the game's own shader sources (the same features), with no engine, extraction,
/// sorting or state tracking in between. Uniforms are set once when the copy is taken.
/// </summary>
internal sealed class FloorFrame : IDisposable
{
    private readonly ShaderProgram _lit = ShaderProgram.Load("floor lit", LitShaderSource.Vertex, LitShaderSource.Fragment);
    private readonly ShaderProgram _water = ShaderProgram.Load("floor water", WaterShaderSource.Vertex, WaterShaderSource.Fragment);
    private readonly ShaderProgram _sky = ShaderProgram.Load("floor sky", SkyShaderSource.Vertex, SkyShaderSource.Fragment);
    private readonly GpuMeshes _meshes = new();
    /// <summary>
    /// One grid serves all seas, each drawn with its own placement matrix. It does not come from
    /// the mesh cache, so Dispose unloads it separately.
    /// </summary>
    private readonly Mesh _grid = WaterGrid.BuildWhole();
    private readonly WaterWaves _waves = new();
    private readonly UiFonts _fonts = new();
    private readonly Texture2D _sprite;
    /// <summary>
    /// The Mesh values come from the _meshes cache, which owns the GPU data, so clearing these
    /// lists must not unload anything.
    /// </summary>
    private readonly List<(Mesh Mesh, Matrix4x4 Matrix, Color Color)> _opaque = new();
    private readonly List<(Mesh Mesh, Matrix4x4 Matrix, Color Color)> _transparent = new();
    private readonly List<(Vector3 A, Vector3 B, Vector3 C, Vector3 D, Color Color)> _quads = new();
    private readonly List<(Rectangle Rect, Color Color)> _panels = new();
    private readonly List<(int[] Codepoints, Vector2 At, float Size, FontFace Face, Color Color)> _labels = new();
    private readonly List<Matrix4x4> _seas = new();
    private Camera3D _camera;
    private Matrix4x4 _skyPlacement;
    private bool _hasSky;
    private Color _clear;

    /// <summary>
    /// The sprite is white at its centre and fades to transparent, so the vertex colour alone tints
    /// a particle. The image is only the CPU side of the upload and can go once the texture exists.
    /// </summary>
    public FloorFrame()
    {
        var image = Raylib.GenImageGradientRadial(64, 64, 0.2f, new Color(255, 255, 255, 255), new Color(255, 255, 255, 0));
        _sprite = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
    }

    /// <summary>Lit plus see-through meshes in the copy.</summary>
    public int MeshCount => _opaque.Count + _transparent.Count;

    /// <summary>Takes a copy of <paramref name="frame"/> (drawn by the game this frame) to draw from now on.</summary>
    public void Capture(RenderFrame frame)
    {
        _opaque.Clear();
        _transparent.Clear();
        _quads.Clear();
        _panels.Clear();
        _labels.Clear();
        _seas.Clear();
        _clear = ColorConvert.ToRaylib(frame.ClearColor);
        _camera = GlSpace.Camera(frame.Camera);
        foreach (var item in frame.Opaque)
        {
            _opaque.Add((_meshes.Get(item.Shape), GlSpace.DrawMatrix(item.World), ColorConvert.ToRaylib(item.Material.Color)));
        }
        foreach (var item in frame.Transparent)
        {
            _transparent.Add((_meshes.Get(item.Shape), GlSpace.DrawMatrix(item.World), ColorConvert.ToRaylib(item.Material.Color)));
        }
        // Uniform values stay in a shader program between draws, which is why setting them here is
        // enough for later Draw calls.
        SceneUniforms.Apply(_lit, frame, frame.ScreenSize);
        ShadowUniforms.Apply(_lit, frame, null);
        _lit.Set("surface", new Vector4(0.3f, 0f, 0f, 0f));
        WaterPass.ApplyFrame(_water, frame, null, frame.ScreenSize);
        foreach (var water in frame.Water)
        {
            WaterPass.ApplySurface(_water, water, _waves);
            _seas.Add(WaterPass.Placement(frame, water));
        }
        // Set on every capture, so that a frame without a sky does not show the dome of an earlier
        // one.
        _hasSky = frame.Sky is not null;
        if (frame.Sky is { } sky)
        {
            SkyPass.Apply(_sky, frame, sky, frame.ScreenSize);
            // Scale comes before translation because System.Numerics multiplies row vectors: the
            // dome stays centred on the camera. The other way round, a camera at (10, 2, 0) would
            // put the dome at (500, 100, 0).
            _skyPlacement = GlSpace.DrawMatrix(Matrix4x4.CreateScale(50f) * Matrix4x4.CreateTranslation(frame.Camera.Position));
        }
        TakeParticles(frame);
        TakeWidgets(frame);
    }

    /// <summary>
    /// Expands each particle into a camera-facing quad once, so the quads keep facing the captured
    /// camera.
    /// </summary>
    private void TakeParticles(RenderFrame frame)
    {
        // With up (0, 1, 0) and forward (0, 0, 1) this gives (1, 0, 0). The axes are worked out in
        // the engine's space and then converted, like the particle centres.
        var right = GlSpace.Direction(Vector3.Normalize(Vector3.Cross(frame.Camera.Up, frame.Camera.Forward)));
        var up = GlSpace.Direction(frame.Camera.Up);
        foreach (var batch in frame.Particles)
        {
            var particles = batch.Emitter.Particles;
            for (int i = 0; i < particles.Length; i++)
            {
                var c = GlSpace.Point(batch.Emitter.WorldPosition(i));
                // Half the size to either side of the centre: a size of 2 gives offsets of 1 and
                // an edge of 2.
                var r = right * (particles[i].Size * 0.5f);
                var u = up * (particles[i].Size * 0.5f);
                var color = particles[i].Color;
                // The corners go round the quad from minus right, minus up; DrawQuads pairs its
                // texture coordinates with this order.
                _quads.Add((c - r - u, c + r - u, c + r + u, c - r + u, new Color(color.R, color.G, color.B, color.A)));
            }
        }
    }

    private void TakeWidgets(RenderFrame frame)
    {
        foreach (var graphic in frame.Ui)
        {
            var rect = graphic.ScreenRect;
            var color = UiDraw.ToRaylib(graphic.DisplayColor);
            if (graphic is Text text)
            {
                // Empty or tiny text is dropped inside this branch, because the else branch would
                // draw it as a filled panel.
                if (text.Content.Length > 0 && text.PixelFontSize >= 1f)
                {
                    _labels.Add((TextLayout.Codepoints(text.Content), new Vector2(rect.X, rect.Y), text.PixelFontSize, _fonts.For(text.PixelFontSize, text.Bold), color));
                }
            }
            else
            {
                _panels.Add((UiDraw.ToRectangle(rect), color));
            }
        }
    }

    /// <summary>Draws the copy as a bare program would; <paramref name="time"/> moves the waves.</summary>
    public void Draw(float time)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(_clear);
        Raylib.BeginMode3D(_camera);
        if (_hasSky)
        {
            // The camera sits inside the dome, so its back faces must be drawn. With depth test
            // and writes off, everything drawn later covers it.
            Rlgl.DisableBackfaceCulling();
            Rlgl.DisableDepthTest();
            Rlgl.DisableDepthMask();
            Raylib.DrawMesh(_meshes.Get(SkyPass.Dome), _sky.Material, _skyPlacement);
            Rlgl.EnableDepthMask();
            Rlgl.EnableDepthTest();
            Rlgl.EnableBackfaceCulling();
        }
        foreach (var (mesh, matrix, color) in _opaque)
        {
            // All lit meshes share one material, so the colour has to be set before each draw.
            _lit.SetDiffuse(color);
            Raylib.DrawMesh(mesh, _lit.Material, matrix);
        }
        _water.Set("time", time);
        foreach (var placement in _seas)
        {
            Raylib.DrawMesh(_grid, _water.Material, placement);
        }
        // Depth is still tested but no longer written: opaque meshes hide see-through ones and
        // particles, which do not cut each other out.
        Rlgl.DisableDepthMask();
        foreach (var (mesh, matrix, color) in _transparent)
        {
            _lit.SetDiffuse(color);
            Raylib.DrawMesh(mesh, _lit.Material, matrix);
        }
        DrawQuads();
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
        // Panels all come before labels, so text lies on top whatever order the widgets had in the
        // frame.
        foreach (var (rect, color) in _panels)
        {
            Raylib.DrawRectangleRounded(rect, 0.3f, 8, color);
        }
        foreach (var (codepoints, at, size, face, color) in _labels)
        {
            face.Draw(codepoints, at, size, color);
        }
        Raylib.EndDrawing();
    }

    private void DrawQuads()
    {
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.Additive);
        Rlgl.SetTexture(_sprite.Id);
        foreach (var (a, b, c, d, color) in _quads)
        {
            // Flushes the batch if four more vertices would not fit; done before Begin so that a
            // quad is not split.
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            Rlgl.TexCoord2f(0f, 1f);
            Rlgl.Vertex3f(a.X, a.Y, a.Z);
            Rlgl.TexCoord2f(1f, 1f);
            Rlgl.Vertex3f(b.X, b.Y, b.Z);
            Rlgl.TexCoord2f(1f, 0f);
            Rlgl.Vertex3f(c.X, c.Y, c.Z);
            Rlgl.TexCoord2f(0f, 0f);
            Rlgl.Vertex3f(d.X, d.Y, d.Z);
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
        // Changing the blend mode submits the batched quads, so this must come before culling and,
        // in Draw, depth writes are switched back on.
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Runs while the window is still open, since unloading needs its OpenGL context.
    /// </summary>
    public void Dispose()
    {
        Raylib.UnloadTexture(_sprite);
        Raylib.UnloadMesh(_grid);
        _fonts.Dispose();
        _meshes.Dispose();
        _sky.Dispose();
        _water.Dispose();
        _lit.Dispose();
    }
}
