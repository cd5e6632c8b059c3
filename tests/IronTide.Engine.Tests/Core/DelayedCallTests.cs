/*
 * Checks the work a component can put off: named calls through Invoke and routines that yield
 * waits, along with the clock that drives both. NewCaller runs one frame of 0.02 seconds, so times
 * in the expected strings start from 0.02, and Run moves the world on in frames of that length.
 * The Caller component writes each call into its Calls list with the scaled time, and the tests
 * compare that list.
 */
using IronTide.Engine.Core;

namespace IronTide.Engine.Tests.Core;

public sealed class DelayedCallTests
{
    private readonly World _world = new() { RethrowComponentErrors = true };

    private sealed class Caller : Component
    {
        public List<string> Calls = new();
        public RoutineHandle? Routine;

        public void Fire() => Calls.Add($"Fire@{Time.Time:0.00}");

        public void Other() => Calls.Add("Other");

        public void WithArgument(int x) => Calls.Add($"arg {x}");

        /// <summary>
        /// Each part runs up to its next yield, so the list shows how far the routine got. The last
        /// wait ends once the test itself adds "go" to Calls, which makes that list both the log
        /// and the condition.
        /// </summary>
        public IEnumerator<Wait> Steps()
        {
            Calls.Add($"step0@{Time.Time:0.00}");
            yield return Wait.Seconds(0.5f);
            Calls.Add($"step1@{Time.Time:0.00}");
            yield return Wait.NextFrame;
            Calls.Add($"step2@{Time.Time:0.00}");
            yield return Wait.Until(() => Calls.Contains("go"));
            Calls.Add("step3");
        }
    }

    private Caller NewCaller()
    {
        var caller = _world.CreateObject("caller").AddComponent<Caller>();
        _world.Frame(0.02f);
        return caller;
    }

    private void Run(float seconds)
    {
        // Rounding matters because a float division such as 0.48 / 0.02 can land just beside the
        // whole number 24, and cutting it off could lose a frame.
        int frames = (int)MathF.Round(seconds / 0.02f);
        for (int i = 0; i < frames; i++)
        {
            _world.Frame(0.02f);
        }
    }

    [Fact]
    public void Invoke_runs_the_named_method_after_that_much_scaled_time_and_time_scale_zero_holds_it()
    {
        var caller = NewCaller();
        // The call is due at 0.02 + 1 = 1.02. Running 0.5 leads to 0.52, the 3 seconds at scale
        // zero add nothing, 0.48 more leads to 1.00, and the first of the last two frames reaches
        // 1.02.
        caller.Invoke(nameof(Caller.Fire), 1f);
        Run(0.5f);
        _world.Time.TimeScale = 0f;
        Run(3f);
        Assert.Empty(caller.Calls);
        Assert.True(caller.IsInvoking(nameof(Caller.Fire)));

        _world.Time.TimeScale = 1f;
        Run(0.48f);
        Assert.Empty(caller.Calls);
        Run(0.04f);
        Assert.Equal(["Fire@1.02"], caller.Calls);
        Assert.False(caller.IsInvoking());
    }

    /// <summary>
    /// The name is checked when Invoke is called, not when the delay is over. A method that exists
    /// but takes an argument is refused like one that does not exist.
    /// </summary>
    [Theory]
    [InlineData("NoSuchMethod")]
    [InlineData("WithArgument")]
    public void Invoke_of_a_name_without_a_parameterless_method_fails_naming_class_and_method(string name)
    {
        var caller = NewCaller();
        var ex = Assert.Throws<MissingMethodException>(() => caller.Invoke(name, 1f));
        Assert.Contains("Caller", ex.Message, StringComparison.Ordinal);
        Assert.Contains(name, ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void CancelInvoke_drops_one_name_or_all()
    {
        var caller = NewCaller();
        caller.Invoke(nameof(Caller.Fire), 0.1f);
        caller.Invoke(nameof(Caller.Other), 0.1f);
        caller.CancelInvoke(nameof(Caller.Fire));
        Run(0.2f);
        Assert.Equal(["Other"], caller.Calls);

        caller.Invoke(nameof(Caller.Fire), 0.1f);
        caller.Invoke(nameof(Caller.Other), 0.1f);
        caller.CancelInvoke();
        Run(0.2f);
        Assert.Equal(["Other"], caller.Calls);
    }

    [Fact]
    public void Delayed_calls_still_run_while_the_object_is_inactive_and_die_with_the_component()
    {
        var caller = NewCaller();
        caller.Invoke(nameof(Caller.Fire), 0.1f);
        caller.GameObject.SetActive(false);
        Run(0.2f);
        // An inactive object still gets its delayed calls. Routines differ: deactivating the
        // object ends them.
        Assert.Single(caller.Calls);

        caller.Invoke(nameof(Caller.Fire), 0.1f);
        _world.Destroy(caller.GameObject);
        Run(0.2f);
        Assert.Single(caller.Calls);
    }

    [Fact]
    public void Leaving_the_scene_drops_its_delayed_calls_and_routines()
    {
        var catalogue = new SceneCatalogue()
            .Register("One", w => w.CreateObject("caller").AddComponent<Caller>())
            .Register("Two", w => w.CreateObject("empty"));
        var world = new World(new WorldOptions { Catalogue = catalogue });
        world.Scenes.LoadNow("One");
        world.Frame(0.02f);
        var caller = world.FindObjectOfType<Caller>()!;
        caller.Invoke(nameof(Caller.Fire), 0.5f);
        caller.Routine = caller.StartRoutine(caller.Steps());

        world.Scenes.LoadScene("Two");
        world.Frame(0.02f);
        // Sixty frames are 1.2 seconds, well past the half second that both the delayed call and
        // the routine's first wait needed, so anything that had survived the scene change would
        // show in the list.
        for (int i = 0; i < 60; i++)
        {
            world.Frame(0.02f);
        }

        Assert.Equal(["step0@0.02"], caller.Calls);
        Assert.False(caller.Routine.IsRunning);
        Assert.Equal("Two", world.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_routine_waits_seconds_of_scaled_time_frames_and_conditions_and_time_scale_zero_holds_it()
    {
        var caller = NewCaller();
        caller.Routine = caller.StartRoutine(caller.Steps());
        // StartRoutine runs the first part at once, before any further frame, so step0 carries the
        // time of the call.
        Assert.Equal(["step0@0.02"], caller.Calls);

        Run(0.2f);
        _world.Time.TimeScale = 0f;
        Run(2f);
        Assert.Single(caller.Calls);

        _world.Time.TimeScale = 1f;
        // Ten frames led to 0.22 and the stopped clock added nothing. Fifteen more reach 0.52,
        // which is the start at 0.02 plus the wait of 0.5.
        Run(0.3f);
        Assert.Equal(["step0@0.02", "step1@0.52"], caller.Calls);
        _world.Frame(0.02f);
        Assert.Equal("step2@0.54", caller.Calls[^1]);

        Run(0.2f);
        caller.Calls.Add("go");
        _world.Frame(0.02f);
        Assert.Equal("step3", caller.Calls[^1]);
        Assert.False(caller.Routine.IsRunning);
    }

    private static IEnumerator<Wait> Beat(List<string> calls, string name)
    {
        calls.Add(name);
        yield return Wait.Seconds(0.1f);
        calls.Add(name + " done");
    }

    /// <summary>
    /// A handle passed in is used again only if its routine has ended and it belongs to the
    /// component that starts the new one. Otherwise a new handle is returned, so callers must keep
    /// the result and not rely on the handle they passed.
    /// </summary>
    [Fact]
    public void A_routine_started_in_an_ended_handle_runs_in_it_and_one_still_running_gets_a_new_handle()
    {
        var caller = NewCaller();
        var idle = RoutineHandle.Idle(caller);
        Assert.False(idle.IsRunning);

        var first = caller.StartRoutine(Beat(caller.Calls, "a"), idle);
        Assert.Same(idle, first);
        var overlapping = caller.StartRoutine(Beat(caller.Calls, "b"), first);
        Assert.NotSame(first, overlapping);
        Run(0.2f);
        var again = caller.StartRoutine(Beat(caller.Calls, "c"), first);
        // The handle has ended by now but belongs to the first caller, so the second one gets its
        // own. NewCaller also runs a frame here, which puts "c" one frame ahead of "d".
        var stranger = NewCaller().StartRoutine(Beat(caller.Calls, "d"), overlapping);
        Run(0.2f);

        Assert.Same(first, again);
        Assert.NotSame(overlapping, stranger);
        Assert.Equal(["a", "b", "a done", "b done", "c", "d", "c done", "d done"], caller.Calls);
        Assert.False(again.IsRunning);
    }

    [Fact]
    public void A_routine_stops_by_handle_and_when_its_object_is_deactivated()
    {
        var caller = NewCaller();
        var first = caller.StartRoutine(caller.Steps());
        first.Stop();
        Run(1f);
        Assert.Single(caller.Calls);

        var second = caller.StartRoutine(caller.Steps());
        caller.GameObject.SetActive(false);
        // Activating the object again does not resume the routine. Its step0 makes the second
        // entry, and a full second later step1 has still not come.
        caller.GameObject.SetActive(true);
        Run(1f);
        Assert.False(second.IsRunning);
        Assert.Equal(2, caller.Calls.Count);
    }

    /// <summary>
    /// NaN is refused along with negative values, though a simple test for less than zero would let
    /// it in. A frame of 5 seconds counts only as MaximumDeltaTime, and scale zero stops DeltaTime
    /// and Time but not UnscaledDeltaTime.
    /// </summary>
    [Fact]
    public void Time_scale_refuses_negative_values_and_frame_delta_is_capped()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => _world.Time.TimeScale = -1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => _world.Time.TimeScale = float.NaN);

        _world.Frame(5f);
        Assert.Equal(GameClock.MaximumDeltaTime, _world.Time.DeltaTime);
        Assert.Equal(GameClock.MaximumDeltaTime, _world.Time.Time, 5);

        _world.Time.TimeScale = 0f;
        _world.Frame(0.05f);
        Assert.Equal(0f, _world.Time.DeltaTime);
        Assert.Equal(0.05f, _world.Time.UnscaledDeltaTime, 5);
        Assert.Equal(GameClock.MaximumDeltaTime, _world.Time.Time, 5);
    }

    private sealed class FixedCounter : Component
    {
        public int Steps;

        protected override void FixedUpdate() => Steps++;
    }

    /// <summary>
    /// Fifty steps per second make one step 0.02 seconds of scaled time. Twenty frames of 0.05 also
    /// add up to one second and so 50 steps, two or three per frame.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f / 60f, 60, 50)]
    [InlineData(0.5f, 1f / 60f, 60, 25)]
    [InlineData(1f, 0.05f, 20, 50)]
    [InlineData(0f, 1f / 60f, 60, 0)]
    public void Fixed_steps_follow_scaled_time_at_fifty_per_second(float scale, float frame, int frames, int expected)
    {
        var counter = _world.CreateObject("c").AddComponent<FixedCounter>();
        _world.Frame(0f);
        _world.Time.TimeScale = scale;
        for (int i = 0; i < frames; i++)
        {
            _world.Frame(frame);
        }
        // One step fewer is accepted, because rounding in the summed frame times can leave the
        // last step just short of due.
        Assert.InRange(counter.Steps, expected - 1, expected);
    }
}
