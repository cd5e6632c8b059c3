/*
 * Builds one textured quad per visible particle on the CPU and feeds it to raylib's batch. Draw
 * sets the depth and culling state, then handles the batches in the order the frame lists them;
 * only the particles inside an alpha-blended batch are sorted here. DrawEmitter picks each quad's
 * corners, facing the camera or stretched along the velocity, and Quad emits them. The constructor
 * loads a texture, so the window must already be open.
 */
using System.Numerics;
using IronTide.Engine.Rendering;
using IronTide.Engine.Rendering.Frames;
using Raylib_cs;

namespace IronTide.Desktop.Rendering;

/// <summary>
/// Particles as soft sprites facing the camera, or as streaks along their velocity. Depth-tested against
/// the scene without writing depth; additive emitters first, then alpha-blended ones far to near, each
/// alpha-blended emitter's own particles also far to near.
/// </summary>
internal sealed class ParticlePass : IDisposable
{
    private readonly Texture2D _sprite;
    /// <summary>
    /// Scratch arrays used in parallel: _order holds particle indices, _depth their sort keys. They
    /// must grow together, and their contents last for one emitter only.
    /// </summary>
    private int[] _order = new int[256];
    private float[] _depth = new float[256];

    public ParticlePass()
    {
        var image = Raylib.GenImageGradientRadial(64, 64, 0.2f, new Color(255, 255, 255, 255), new Color(255, 255, 255, 0));
        _sprite = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_sprite, TextureFilter.Bilinear);
        // The runtime makes its sorter for these key and item types on first use: here, not in play.
        Array.Sort(_depth, _order, 0, 2);
        // The first call of each native function binds it, which allocates: one invisible quad of no size
        // binds those of the pass here, not at the first particle in play.
        Raylib.BeginBlendMode(BlendMode.Alpha);
        Quad(Vector3.Zero, Vector3.Zero, Vector3.Zero, Vector3.Zero, default);
        Raylib.EndBlendMode();
    }

    public void Draw(RenderFrame frame)
    {
        var view = frame.Camera;
        var eye = GlSpace.Point(view.Position);
        // The cross product is taken in the engine's left-handed axes, where up × forward gives
        // right, and mirrored afterwards; crossing mirrored vectors would give left.
        var right = GlSpace.Direction(Vector3.Normalize(Vector3.Cross(view.Up, view.Forward)));
        var up = GlSpace.Direction(view.Up);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        foreach (var batch in frame.Particles)
        {
            Raylib.BeginBlendMode(batch.Blend == ParticleBlend.Additive ? BlendMode.Additive : BlendMode.Alpha);
            DrawEmitter(batch, eye, right, up);
            Raylib.EndBlendMode();
        }
        // The quads still waiting must be drawn before culling and depth writes come back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void DrawEmitter(in ParticleBatch batch, Vector3 eye, Vector3 right, Vector3 up)
    {
        var emitter = batch.Emitter;
        var particles = emitter.Particles;
        int count = particles.Length;
        if (_order.Length < count)
        {
            // Old contents need no copying, as the loop below refills both arrays. Doubling leaves
            // headroom: 300 particles make room for 600.
            _order = new int[count * 2];
            _depth = new float[count * 2];
        }
        for (int i = 0; i < count; i++)
        {
            _order[i] = i;
            // Negated so that an ascending sort puts the farthest first: distances 2 and 5 give -4
            // and -25, so the one at 5 is drawn first. Additive blending sums to the same result
            // in any order, so those keys stay 0 and the sort is skipped.
            _depth[i] = batch.Blend == ParticleBlend.Alpha ? -Vector3.DistanceSquared(GlSpace.Point(emitter.WorldPosition(i)), eye) : 0f;
        }
        if (batch.Blend == ParticleBlend.Alpha)
        {
            Array.Sort(_depth, _order, 0, count);
        }
        for (int n = 0; n < count; n++)
        {
            int i = _order[n];
            var p = particles[i];
            var c = p.Color;
            if (c.A == 0 || p.Size <= 0f)
            {
                continue;
            }
            var centre = GlSpace.Point(emitter.WorldPosition(i));
            float half = p.Size * 0.5f;
            Vector3 a, b, d, e;
            // A particle that hardly moves has no usable axis to normalise, so it falls through to
            // the camera-facing sprite.
            if (batch.RenderMode == ParticleRenderMode.Stretched && p.Velocity.LengthSquared() > 1e-6f)
            {
                var velocity = GlSpace.Direction(WorldVelocity(emitter, p.Velocity));
                var axis = Vector3.Normalize(velocity);
                var side = Vector3.Cross(axis, eye - centre);
                // When the particle flies along the sight line the cross product vanishes, and the
                // camera's right stands in.
                side = side.LengthSquared() > 1e-8f ? Vector3.Normalize(side) * half : right * half;
                // The streak trails behind the particle: at speed 10, length scale 0.05 and size
                // 0.2, the tail lies 0.6 behind the centre and the head 0.1 ahead.
                var tail = centre - velocity * batch.LengthScale - axis * half;
                var head = centre + axis * half;
                a = tail - side;
                b = tail + side;
                d = head + side;
                e = head - side;
            }
            else
            {
                var r = right * half;
                var u = up * half;
                a = centre - r - u;
                b = centre + r - u;
                d = centre + r + u;
                e = centre - r + u;
            }
            Quad(a, b, d, e, c);
        }
    }

    private void Quad(Vector3 a, Vector3 b, Vector3 d, Vector3 e, System.Drawing.Color c)
    {
        // Flushes the batch if four more vertices would not fit; this has to happen before Begin,
        // not in the middle of a quad.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(_sprite.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Corner(a, 0f, 1f);
        Corner(b, 1f, 1f);
        Corner(d, 1f, 0f);
        Corner(e, 0f, 0f);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Locally simulated emitters keep velocities in their own axes, so these are turned into world
    /// axes; others are used as they are.
    /// </summary>
    private static Vector3 WorldVelocity(Engine.Rendering.Particles.ParticleEmitter emitter, Vector3 velocity) =>
        emitter.SimulationSpace == Engine.Rendering.Particles.ParticleSimulationSpace.Local ? emitter.Transform.TransformDirection(velocity) : velocity;

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public void Dispose() => Raylib.UnloadTexture(_sprite);
}
