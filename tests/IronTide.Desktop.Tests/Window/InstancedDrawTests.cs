/*
 * Builds one world of twelve crates under a sun, runs a single frame, then renders that unchanged
 * world twice through one hidden window and compares the two pictures pixel by pixel. Just the
 * renderer's instance threshold changes between the renders, so a difference points to the drawing
 * path. The world must not step between them, and the threshold has to be set before the render it
 * applies to.
 */
using System.Drawing;
using System.Numerics;
using IronTide.Desktop.Rendering;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;

namespace IronTide.Desktop.Tests.Window;

/// <summary>Shapes drawn many times go in instanced draws: the picture must be the one single draws give.</summary>
[Collection(WindowCollection.Name)]
public sealed class InstancedDrawTests
{
    private const int Width = 320;
    private const int Height = 180;

    [DisplayFact]
    public void Many_copies_of_a_shape_look_the_same_drawn_instanced_as_drawn_one_by_one()
    {
        var world = new World { RethrowComponentErrors = true };
        world.Input.Device.ScreenSize = new Vector2(Width, Height);
        var camera = world.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 4f, -14f);
        camera.Transform.Forward = new Vector3(0f, -0.25f, 1f);
        camera.AddComponent<Camera>();
        world.CreateObject("Sun").AddComponent<Light>().Transform.Forward = new Vector3(0.4f, -0.7f, 0.6f);
        var paint = new Material("Paint", Color.FromArgb(255, 200, 120, 40)) { Smoothness = 0.6f };
        var glass = new Material("Glass", Color.FromArgb(120, 80, 160, 255));
        for (int i = 0; i < 12; i++)
        {
            // Turned and stretched unevenly: the instanced path must place and light them as the single one does.
            var go = world.CreateObject($"Crate {i}");
            // Two rows of six, 3 units apart across and spread over three depths: crate 7 lands at
            // (-4.5, 4, 2).
            go.Transform.Position = new Vector3(-7.5f + (i % 6) * 3f, i < 6 ? 1f : 4f, i % 3 * 2f);
            go.Transform.Rotation = MathUtil.FromEuler(i * 11f, i * 23f, i * 7f);
            go.Transform.LocalScale = new Vector3(1f, 1.6f, 0.7f);
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.Mesh = Mesh.Box(Vector3.One);
            // Crates 3, 7 and 11 are glass and the other nine paint, so opaque and translucent
            // materials are both compared.
            renderer.Materials = [i % 4 == 3 ? glass : paint];
        }
        world.Frame(1f / 60f);

        using var host = WindowHost.Open(new WindowSettings { Width = Width, Height = Height, Hidden = true, Frames = 1 }, world.Log);
        host.Renderer.MinimumInstances = 2;
        var instanced = Picture.From(host.RenderToImage(world, Width, Height));
        // A threshold no group of crates can reach makes this second picture the reference for
        // single draws.
        host.Renderer.MinimumInstances = int.MaxValue;
        var single = Picture.From(host.RenderToImage(world, Width, Height));

        int crates = 0, differing = 0;
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                var a = instanced[x, y];
                var b = single[x, y];
                // Orange is counted in the reference picture, since paint has red 200 against blue
                // 40. The check on this count keeps two empty pictures from passing as equal.
                crates += b.R > b.B + 60 ? 1 : 0;
                // The worst channel decides: differences of 2, 7 and 0 give 7, which counts as
                // differing, while 6 is tolerated.
                int difference = Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));
                differing += difference > 6 ? 1 : 0;
            }
        }
        Assert.True(crates > 800, $"the crates should cover much of the picture, {crates} orange pixels");
        Assert.True(differing < 40, $"{differing} pixels differ between instanced and single draws");
    }
}
