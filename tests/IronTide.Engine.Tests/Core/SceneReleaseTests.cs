using System.Numerics;
using System.Runtime.CompilerServices;
using IronTide.Engine.Ads;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Engine.UI;

namespace IronTide.Engine.Tests.Core;

/// <summary>A scene that was left is gone for good: nothing a world's services keep holds on to its objects.</summary>
public sealed class SceneReleaseTests
{
    public static TheoryData<string> Harbours() => new() { "overlaps and contacts found", "a launch in a trigger", "a native ad shown" };

    [Theory]
    [MemberData(nameof(Harbours))]
    public void The_objects_of_a_scene_that_was_left_can_be_collected(string harbour)
    {
        var catalogue = new SceneCatalogue();
        catalogue.Register("Harbour", world => Build(world, harbour));
        catalogue.Register("OpenSea", _ => { });
        var world = new World(new WorldOptions { Catalogue = catalogue }) { RethrowComponentErrors = true };

        var left = PlayAndLeave(world);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.NotEmpty(left);
        Assert.All(left, o => Assert.False(o.IsAlive));
    }

    /// <summary>
    /// A trigger over a buoy and a kinematic launch against a pier (so overlap and contact queries find
    /// something), a launch inside a trigger (a pair whose exit is due when the scene goes), or an ad card
    /// on a panel.
    /// </summary>
    private static void Build(World world, string harbour)
    {
        if (harbour == "a native ad shown")
        {
            var canvas = world.CreateObject("Panels").AddComponent<Canvas>();
            var host = world.CreateObject("NativeAd", canvas.Transform);
            host.AddComponent<RectTransform>().Pin(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 200));
            var ads = AdMediation.Of(world);
            ads.Initialise(consentGiven: true);
            ads.ShowNativeAd(0, host);
            return;
        }
        var trigger = world.CreateObject("Gate").AddComponent<BoxCollider>();
        trigger.Size = new Vector3(4f);
        trigger.IsTrigger = true;
        world.CreateObject("Buoy").AddComponent<SphereCollider>().Radius = 0.5f;
        var launch = world.CreateObject("Launch");
        launch.Transform.Position = harbour == "a launch in a trigger" ? Vector3.Zero : new Vector3(10f, 0f, 0f);
        launch.AddComponent<BoxCollider>().Size = new Vector3(2f);
        launch.AddComponent<Rigidbody>().IsKinematic = true;
        var pier = world.CreateObject("Pier");
        pier.Transform.Position = new Vector3(11f, 0f, 0f);
        pier.AddComponent<BoxCollider>().Size = new Vector3(2f);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference> PlayAndLeave(World world)
    {
        world.Scenes.LoadNow("Harbour");
        for (int i = 0; i < 5; i++)
        {
            world.Frame(GameClock.FixedDeltaTime);
        }
        var objects = world.Objects.Select(o => new WeakReference(o)).ToList();
        world.Scenes.LoadNow("OpenSea");
        return objects;
    }
}
