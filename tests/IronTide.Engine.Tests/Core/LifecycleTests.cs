/*
 * Steps a World frame by frame and compares the hooks its components receive with an exact
 * expected list. Add hangs a Recorder on an object and points it at the shared _journal, so
 * entries from several components land in one list in the order they happened. A test then calls
 * Frame, Destroy, SetActive or Quit and reads the journal, the lookups or Alive(). Callbacks such
 * as OnStartDo and OnUpdateDo let a test create or destroy objects from inside a phase. xUnit
 * builds a new instance per test, so neither the world nor the journal carries over.
 */
using IronTide.Engine.Core;

namespace IronTide.Engine.Tests.Core;

public sealed class LifecycleTests
{
    /// <summary>
    /// Rethrowing lets an assertion that fails inside a hook callback reach the test; otherwise the
    /// world would only log it and the test could pass.
    /// </summary>
    private readonly World _world = new() { RethrowComponentErrors = true };
    private readonly List<string> _journal = new();

    /// <summary>
    /// Puts a recorder on the given object, or on a new one named after the label, and returns it
    /// with journal and label already set.
    /// </summary>
    private T Add<T>(string label, GameObject? on = null) where T : Recorder, new()
    {
        on ??= _world.CreateObject(label);
        // Added while inactive so the journal is wired before Awake runs on activation.
        bool wasActive = on.ActiveSelf;
        on.SetActive(false);
        var r = on.AddComponent<T>();
        r.Journal = _journal;
        r.Label = label;
        // For an object that was active, Awake and OnEnable run inside this call, so a journal
        // cleared right after Add starts with Start. An object that came in inactive stays so.
        on.SetActive(wasActive);
        return r;
    }

    [Fact]
    public void A_component_runs_awake_enable_start_then_the_frame_phases_in_order()
    {
        Add<Recorder>("a");
        _world.Frame(0.02f);
        _world.Frame(0.02f);

        // The first frame holds no FixedUpdate; in the second it comes ahead of Update. Start
        // appears only in the first.
        Assert.Equal(
            ["a.Awake", "a.OnEnable",
             "a.Start", "a.Update", "a.LateUpdate",
             "a.FixedUpdate", "a.Update", "a.LateUpdate"],
            _journal);
    }

    [Fact]
    public void Execution_order_sorts_start_and_update_across_classes_whatever_the_creation_order()
    {
        Add<LateRecorder>("late");
        Add<Recorder>("plain");
        Add<EarlyRecorder>("early");
        // Drops the Awake and OnEnable entries, which Add already produced in creation order, so
        // that only the sorted phases are compared.
        _journal.Clear();
        _world.Frame(0.01f);

        // Order values -10, none and 10 sort as early, plain, late within each phase, and a phase
        // finishes for all three before the next begins.
        Assert.Equal(
            ["early.Start", "plain.Start", "late.Start", "early.Update", "plain.Update", "late.Update",
             "early.LateUpdate", "plain.LateUpdate", "late.LateUpdate"],
            _journal);
    }

    [Fact]
    public void An_object_created_during_start_starts_in_the_same_phase_and_updates_that_frame()
    {
        var maker = Add<Recorder>("maker");
        // Runs while the world is going through its Start phase, so the child joins a phase
        // already under way: its Awake and OnEnable come at once, its Start before the first
        // Update.
        maker.OnStartDo = _ => Add<Recorder>("child");
        _journal.Clear();
        _world.Frame(0.01f);

        Assert.Equal(
            ["maker.Start", "child.Awake", "child.OnEnable", "child.Start", "maker.Update", "child.Update",
             "maker.LateUpdate", "child.LateUpdate"],
            _journal);
    }

    [Fact]
    public void An_object_created_and_destroyed_in_the_same_frame_never_starts_but_is_torn_down()
    {
        var maker = Add<Recorder>("maker");
        // Gets the maker's own Start out of the way before the journal is cleared.
        _world.Frame(0.005f);
        maker.OnUpdateDo = m =>
        {
            var temp = Add<Recorder>("temp");
            // Only requests the removal: the maker's LateUpdate still comes before temp's
            // OnDisable and OnDestroy. Having missed the Start phase, temp gets neither Start nor
            // Update.
            m.Destroy(temp.GameObject);
            // Without this the second frame would create another temp and the expected list would
            // no longer match.
            m.OnUpdateDo = null;
        };
        _journal.Clear();
        _world.Frame(0.005f);
        _world.Frame(0.005f);

        Assert.Equal(
            ["maker.Update", "temp.Awake", "temp.OnEnable", "maker.LateUpdate", "temp.OnDisable", "temp.OnDestroy",
             "maker.Update", "maker.LateUpdate"],
            _journal);
        Assert.DoesNotContain(_world.Objects, o => o.Name == "temp");
    }

    [Fact]
    public void Start_runs_once_and_only_while_the_object_is_active()
    {
        var go = _world.CreateObject("go");
        go.SetActive(false);
        var r = go.AddComponent<Recorder>();
        // The label keeps its default, hence the "r." entries below. The object has not been
        // active yet, so even Awake is still pending and the frame leaves the journal empty.
        r.Journal = _journal;
        _world.Frame(0.01f);
        Assert.Empty(_journal);

        go.SetActive(true);
        _world.Frame(0.01f);
        go.SetActive(false);
        _world.Frame(0.01f);
        go.SetActive(true);
        _world.Frame(0.01f);

        // The object is active for two of the four frames and is switched on twice: two Updates
        // and two OnEnables, but one Awake and one Start.
        Assert.Equal(1, _journal.Count(e => e == "r.Start"));
        Assert.Equal(1, _journal.Count(e => e == "r.Awake"));
        Assert.Equal(2, _journal.Count(e => e == "r.OnEnable"));
        Assert.Equal(2, _journal.Count(e => e == "r.Update"));
    }

    [Fact]
    public void A_component_disabled_before_its_first_frame_starts_when_enabled_later()
    {
        var r = Add<Recorder>("a");
        // Awake and OnEnable have already run in Add; disabling now holds back only Start and the
        // frame phases.
        r.Enabled = false;
        _world.Frame(0.01f);
        Assert.DoesNotContain("a.Start", _journal);

        r.Enabled = true;
        _world.Frame(0.01f);
        Assert.Equal(1, _journal.Count(e => e == "a.Start"));
        Assert.Contains("a.Update", _journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_children_and_hides_them_from_lookups()
    {
        var parent = _world.CreateObject("parent");
        var child = _world.CreateObject("child", parent.Transform);
        child.Tag = "Enemy";
        var r = Add<Recorder>("child", child);
        _world.Frame(0.01f);

        parent.SetActive(false);
        Assert.Contains("child.OnDisable", _journal);
        Assert.False(child.ActiveInHierarchy);
        // ActiveSelf is the child's own switch and stays on; ActiveInHierarchy also depends on the
        // parent. Lookups go by the latter unless includeInactive is passed.
        Assert.True(child.ActiveSelf);
        Assert.Null(_world.FindWithTag("Enemy"));
        Assert.Null(parent.GetComponentInChildren<Recorder>());
        Assert.Same(r, parent.GetComponentInChildren<Recorder>(includeInactive: true));
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_the_object_then_reads_as_gone()
    {
        var victim = Add<Recorder>("victim");
        var killer = Add<Recorder>("killer");
        killer.OnUpdateDo = k =>
        {
            k.Destroy(victim.GameObject);
            // Checked inside the killer's Update: the request is already visible, yet the victim
            // counts as alive until the frame ends.
            Assert.True(victim.Alive());
            Assert.True(victim.GameObject.IsDestroyRequested);
        };
        _world.Frame(0.01f);

        Assert.False(victim.Alive());
        Assert.False(victim.GameObject.Alive());
        Assert.Null(_world.Find("victim"));
        Assert.DoesNotContain(victim, _world.FindObjectsOfType<Recorder>(includeInactive: true));
        Assert.Equal("victim.OnDestroy", _journal.Last(e => e.StartsWith("victim.", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_delayed_destroy_waits_for_scaled_time()
    {
        var r = Add<Recorder>("a");
        _world.Destroy(r.GameObject, 0.5f);
        // 24 frames of 0.02 make 0.48 s, just short of the 0.5 s delay.
        for (int i = 0; i < 24; i++)
        {
            _world.Frame(0.02f);
        }
        Assert.True(r.Alive());
        // At scale 0 the two 0.1 s frames add nothing; counted unscaled they would bring the total
        // to 0.68 s and destroy the object.
        _world.Time.TimeScale = 0f;
        _world.Frame(0.1f);
        _world.Frame(0.1f);
        Assert.True(r.Alive());
        _world.Time.TimeScale = 1f;
        // Two more frames bring scaled time to 0.52 s. Stopping at 0.50 would leave the result to
        // float rounding.
        _world.Frame(0.02f);
        _world.Frame(0.02f);
        Assert.False(r.Alive());
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_children_and_a_component_alone_leaves_the_object()
    {
        var parent = _world.CreateObject("parent");
        var child = _world.CreateObject("child", parent.Transform);
        var onChild = Add<Recorder>("c", child);
        var own = Add<Recorder>("own", parent);
        // Added without Add, so it writes to its own list and leaves _journal alone.
        var other = parent.AddComponent<EarlyRecorder>();

        // Passing a component removes just that component; passing the object, further down, takes
        // the whole subtree with it.
        _world.Destroy(other);
        _world.Frame(0.01f);
        Assert.True(parent.Alive());
        Assert.Null(parent.GetComponent<EarlyRecorder>());
        Assert.Same(own, parent.GetComponent<Recorder>());

        _world.Destroy(parent);
        _world.Frame(0.01f);
        Assert.False(child.Alive());
        Assert.False(onChild.Alive());
        Assert.Contains("c.OnDestroy", _journal);
    }

    [Fact]
    public void Component_lookups_search_parents_nearest_first_and_children_depth_first()
    {
        var root = _world.CreateObject("root");
        var mid = _world.CreateObject("mid", root.Transform);
        var leaf = _world.CreateObject("leaf", mid.Transform);
        var atRoot = root.AddComponent<Recorder>();
        var atMid = mid.AddComponent<Recorder>();
        var atLeaf = leaf.AddComponent<LateRecorder>();
        var early = root.AddComponent<EarlyRecorder>();

        // The search starts at the object itself and accepts derived types, so the leaf's
        // LateRecorder answers a request for Recorder.
        Assert.Same(atLeaf, leaf.GetComponentInParent<Recorder>());
        Assert.Same(atMid, mid.GetComponentInParent<Recorder>());
        Assert.Same(early, leaf.GetComponentInParent<EarlyRecorder>());
        Assert.Null(root.GetComponentInParent<LateRecorder>());
        Assert.Same(atRoot, root.GetComponentInChildren<Recorder>());
        // Components of one object come in the order they were added, then the search goes down:
        // root's two, then mid's, then leaf's.
        Assert.Equal([atRoot, early, atMid, atLeaf], root.GetComponentsInChildren<Recorder>());
        Assert.Same(leaf.Transform, root.Transform.Find("mid/leaf"));
    }

    [Fact]
    public void Quit_calls_on_application_quit_and_saves_unsaved_preferences()
    {
        Add<Recorder>("a");
        _world.Frame(0.01f);
        // Leaves an unsaved change behind, so the flag being false afterwards shows that Quit
        // saved it.
        _world.Prefs.SetInt("k", 1);
        _world.Quit();

        Assert.Contains("a.OnApplicationQuit", _journal);
        Assert.False(_world.Prefs.HasUnsavedChanges);
    }

    private sealed class Thrower : Component
    {
        public int Updates;

        protected override void Update()
        {
            // Counted before the throw, so the total shows how often the hook was called although
            // it never completes.
            Updates++;
            throw new InvalidOperationException("boom");
        }
    }

    [Fact]
    public void An_exception_in_a_hook_is_logged_with_class_and_hook_and_the_frame_goes_on()
    {
        // A separate world without RethrowComponentErrors: here the exception has to end up in the
        // log instead of leaving Frame.
        var world = new World();
        var go = world.CreateObject("bad");
        var thrower = go.AddComponent<Thrower>();
        var r = go.AddComponent<Recorder>();
        r.Journal = _journal;
        world.Frame(0.01f);
        world.Frame(0.01f);

        // Two frames give two calls, so a throwing component is not switched off, and the recorder
        // on the same object still gets its Update both times.
        Assert.Equal(2, thrower.Updates);
        Assert.Equal(2, _journal.Count(e => e == "r.Update"));
        Assert.Contains(world.Log.Capture, l => l.Level == LogLevel.Error && l.Text.StartsWith("Thrower.Update on 'bad' failed", StringComparison.Ordinal));
    }
}
