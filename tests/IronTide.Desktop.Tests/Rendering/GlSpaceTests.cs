/*
 * Checks the conversion from engine space to raylib's, which mirrors the Z axis. One test covers
 * the matrix for drawing objects, the other the camera.
 */
using System.Numerics;
using IronTide.Desktop.Rendering;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering.Frames;

namespace IronTide.Desktop.Tests.Rendering;

public sealed class GlSpaceTests
{
    [Fact]
    public void The_draw_matrix_takes_a_local_point_to_the_mirrored_world_point_in_raylib_layout()
    {
        // Uneven scale, turns about three axes and an offset make a wrong multiplication order or
        // a missed mirror show up in the result.
        var world = Matrix4x4.CreateScale(2f, 1f, 3f)
            * Matrix4x4.CreateFromQuaternion(MathUtil.FromEuler(10f, 70f, -20f))
            * Matrix4x4.CreateTranslation(4f, -2f, 9f);
        var draw = GlSpace.DrawMatrix(world);
        var local = new Vector3(0.5f, -1f, 2f);

        // Raylib multiplies column vectors: transposing back gives System.Numerics' row-vector form.
        var gl = Vector3.Transform(local, Matrix4x4.Transpose(draw));
        var engine = Vector3.Transform(local, world);

        Assert.True(Vector3.Distance(new Vector3(engine.X, engine.Y, -engine.Z), gl) < 1e-4f);
        // In the column-vector layout the translation sits in the fourth column, with Z negated
        // from 9 to -9.
        Assert.Equal(new Vector3(4f, -2f, -9f), new Vector3(draw.M14, draw.M24, draw.M34));
    }

    [Fact]
    public void The_camera_looks_from_and_at_the_mirrored_points()
    {
        var view = new CameraView(new Vector3(1f, 2f, 3f), Vector3.UnitZ, Vector3.UnitY, 50f, 0.3f, 1000f, 16f / 9f, Matrix4x4.Identity, Matrix4x4.Identity);

        var camera = GlSpace.Camera(view);

        Assert.Equal(new Vector3(1f, 2f, -3f), camera.Position);
        // The target is one forward step from the position, (1, 2, 4) in engine space, and is then
        // mirrored.
        Assert.Equal(new Vector3(1f, 2f, -4f), camera.Target);
        Assert.Equal(Vector3.UnitY, camera.Up);
        Assert.Equal(50f, camera.FovY);
    }
}
