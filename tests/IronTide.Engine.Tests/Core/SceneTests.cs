/*
 * Scenes are built by a catalogue of labelled builders and run in a headless host that is stepped
 * frame by frame. Each builder makes an object with a Marker, which writes its label to a shared
 * static list when destroyed, so a test can tell that an old scene went through destruction and
 * did not just drop out of lookup. Each test makes its own host with the menu scene loaded, asks
 * for a load and then steps, since a requested load takes effect only in a step.
 */
using IronTide.Engine.Core;
using IronTide.Engine.Hosting;

namespace IronTide.Engine.Tests.Core;

public sealed class SceneTests
{
    /// <summary>
    /// Static because markers are made inside scene builders, which know nothing of the test.
    /// Markers of other tests write here too, so the reading test clears it first.
    /// </summary>
    private static readonly List<string> Destroyed = new();

    private sealed class Marker : Component
    {
        public string Label = "";

        protected override void OnDestroy() => Destroyed.Add(Label);
    }

    /// <summary>
    /// The label is set after AddComponent, in time for OnDestroy to report it. The child carries
    /// no marker; it is there to show that a whole hierarchy goes.
    /// </summary>
    private static Action<World> Scene(string label) => w =>
    {
        var m = w.CreateObject(label).AddComponent<Marker>();
        m.Label = label;
        w.CreateObject(label + " child", m.Transform);
    };

    private static HeadlessHost NewHost()
    {
        var catalogue = new SceneCatalogue()
            .Register("MainMenu", Scene("menu"))
            .Register("LevelSelection", Scene("levels"))
            .Register("GamePlay", Scene("game"))
            .Alias("levelselection", "LevelSelection");
        return new HeadlessHost(catalogue).LoadScene("MainMenu");
    }

    [Fact]
    public void A_load_replaces_the_scene_at_the_end_of_the_frame_destroying_every_old_object()
    {
        lock (Destroyed)
        {
            Destroyed.Clear();
            var host = NewHost();
            var keeper = host.World.CreateObject("music");
            host.World.Scenes.DontDestroyOnLoad(keeper);
            var menu = host.World.Find("menu")!;

            host.World.Scenes.LoadScene("GamePlay");
            // The request alone changes nothing: the old scene stays active and its objects alive
            // until the step below.
            Assert.Equal("MainMenu", host.World.Scenes.ActiveScene.Name);
            Assert.True(menu.Alive());
            host.Step();

            Assert.Equal("GamePlay", host.World.Scenes.ActiveScene.Name);
            Assert.False(menu.Alive());
            Assert.Contains("menu", Destroyed);
            Assert.Null(host.World.Find("menu child"));
            Assert.NotNull(host.World.Find("game"));
            Assert.True(keeper.Alive());
        }
    }

    [Fact]
    public void The_lower_case_alias_reaches_level_selection_and_an_unknown_name_lists_the_known_ones()
    {
        var host = NewHost();
        host.World.Scenes.LoadScene("levelselection");
        host.Step();
        Assert.Equal("LevelSelection", host.World.Scenes.ActiveScene.Name);

        // Differs from the registered "GamePlay" only in case, so names are matched exactly and
        // the lower-case form above works only through its alias.
        var ex = Assert.Throws<ArgumentException>(() => host.World.Scenes.LoadScene("Gameplay"));
        Assert.Contains("\"Gameplay\"", ex.Message, StringComparison.Ordinal);
        Assert.Contains("\"MainMenu\", \"LevelSelection\", \"GamePlay\"", ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void An_async_load_rises_over_frames_holds_at_point_nine_until_activation_then_completes()
    {
        var host = NewHost();
        var load = host.World.Scenes.LoadSceneAsync("GamePlay");
        load.AllowSceneActivation = false;
        var seen = new List<float>();
        for (int i = 0; i < 8; i++)
        {
            host.Step();
            seen.Add(load.Progress);
        }

        // Two samples strictly between 0 and 0.9 rule out a load that jumps straight to its
        // waiting point.
        Assert.True(seen.Count(p => p > 0f && p < 0.9f) >= 2, $"progress should rise over several frames: {string.Join(", ", seen)}");
        Assert.Equal(0.9f, seen[^1]);
        Assert.Equal(seen.OrderBy(p => p), seen);
        Assert.False(load.IsDone);
        Assert.Equal("MainMenu", host.World.Scenes.ActiveScene.Name);

        load.AllowSceneActivation = true;
        host.Step();
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("GamePlay", host.World.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Step_until_returns_the_frames_taken_or_times_out_naming_the_scene()
    {
        var host = NewHost();
        // The count starts at 0 on a fresh host, so the condition first holds after three steps,
        // well within the ten allowed.
        Assert.Equal(3, host.StepUntil(() => host.Frame >= 3, 10));
        var ex = Assert.Throws<TimeoutException>(() => host.StepUntil(() => false, 5, "The panel"));
        Assert.Contains("The panel did not hold within 5 frames", ex.Message, StringComparison.Ordinal);
        Assert.Contains("MainMenu", ex.Message, StringComparison.Ordinal);
    }
}
