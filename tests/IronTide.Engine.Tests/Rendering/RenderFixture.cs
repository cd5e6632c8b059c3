/*
 * Gives rendering tests a ready scene and one call to turn it into a RenderFrame. The constructor
 * puts the camera into the world, Box and Sun add content to that same world, and Extract reads
 * its present state for a fixed screen size. Extract does not advance time, so a test that depends
 * on updates must step World.Frame first.
 */
using System.Drawing;
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;
using IronTide.Engine.Rendering.Frames;

namespace IronTide.Engine.Tests.Rendering;

/// <summary>A world with a main camera at the origin looking along +Z, and helpers to place lit boxes and extract frames.</summary>
internal sealed class RenderFixture
{
    public static readonly Vector2 Screen = new(1280f, 720f);

    private readonly FrameExtractor _extractor = new();

    /// <summary>
    /// Property initialisers run before this body, so World already exists here.
    /// </summary>
    public RenderFixture()
    {
        var go = World.CreateObject("Main Camera");
        go.Tag = Camera.MainCameraTag;
        Camera = go.AddComponent<Camera>();
    }

    public World World { get; } = new() { RethrowComponentErrors = true };

    public Camera Camera { get; }

    public Material Grey { get; } = new("Grey", Color.Gray);

    public MeshRenderer Box(string name, Vector3 position, Material? material = null, float size = 1f)
    {
        var go = World.CreateObject(name);
        go.Transform.Position = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Box(new Vector3(size));
        // The list has one slot, and a null material falls back to the shared Grey instance.
        renderer.Materials = [material ?? Grey];
        return renderer;
    }

    public Light Sun(LightShadows shadows = LightShadows.None)
    {
        var light = World.CreateObject("Sun").AddComponent<Light>();
        light.Transform.Forward = new Vector3(0.3f, -1f, 0.4f);
        light.Shadows = shadows;
        return light;
    }

    public RenderFrame Extract() => _extractor.Extract(World, Screen);
}
