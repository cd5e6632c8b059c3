/*
 * Plays out the fight between one bear and the player's ape: noticing, chasing, touching, counted
 * blows, death and what the level makes of the death. Each test calls Build first, since the rigs
 * do not exist before it, and then moves the ape with Touch and Part or strikes with Blow.
 * Positions are set directly, so each helper steps the field afterwards to let physics report the
 * contact. The blow count and the objective flag live in the static GameConstants, while the
 * bear's own state is read from BearAnimator, its agent and its animator parameters.
 */
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Game.Missions.Bear;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Missions;

/// <summary>A bear and the player's ape: detection, chase, contact, the counted blows and the outcome of the death by level.</summary>
public sealed class BearEncounterTests : IDisposable
{
    private static readonly Vector3 BearHome = new(0f, 0f, 30f);

    private Rampage _field = null!;
    private ApeRig _ape = null!;
    private BearRig _bear = null!;

    /// <summary>
    /// The default range of 0.5 is shorter than the default 5 m gap, so the bear notices nothing
    /// and stays at home, and contact tests can place the ape without a chase interfering. The last
    /// step already runs one frame of detection.
    /// </summary>
    private void Build(int level = 2, float maxRange = 0.5f, float apeOffset = 5f)
    {
        _field = new Rampage(level);
        _ape = _field.BuildApe(BearHome + new Vector3(apeOffset, 0f, 0f));
        _bear = _field.BuildBear(BearHome, _ape.Root, maxRange);
        _field.Step();
    }

    /// <summary>
    /// The field is null until Build has finished creating it, so the call is conditional.
    /// </summary>
    public void Dispose() => _field?.Dispose();

    private BearAnimator Brain => _bear.Brain;

    private bool Param(string name) => _bear.Animator.GetBool(name);

    /// <summary>Puts the ape against the bear's side (the 1 m boxes overlap by 0.1 m) for a few steps.</summary>
    private void Touch()
    {
        // Taken from where the bear is now, not from its home, because a chase may have moved it.
        _ape.Root.Transform.Position = _bear.Root.Transform.Position + new Vector3(0.9f, 0f, 0f);
        _field.Step(3);
    }

    /// <summary>Leaves the bear (made kinematic) in contact with a kinematic rock at its other side.</summary>
    private void LeanOnRock()
    {
        var rock = _field.World.CreateObject("Rock");
        // The rock takes the negative X side, which leaves the positive side free for Touch while
        // the rock stays in contact.
        rock.Transform.Position = BearHome + new Vector3(-0.9f, 0f, 0f);
        rock.AddComponent<BoxCollider>();
        rock.AddComponent<Rigidbody>().IsKinematic = true;
        _bear.Body.IsKinematic = true;
        _field.Step(3);
    }

    /// <summary>
    /// Six metres of distance ends the contact, and the steps let the bear react to the parting.
    /// </summary>
    private void Part()
    {
        _ape.Root.Transform.Position = _bear.Root.Transform.Position + new Vector3(6f, 0f, 0f);
        _field.Step(3);
    }

    /// <summary>One attack of the ape, held for a few steps, ended by its clip's end.</summary>
    private void Blow()
    {
        _ape.Loader.attacking();
        // The attack stays up for three frames, so a blow that counted once per frame would add 3
        // instead of 1.
        _field.Step(3);
        _ape.Loader.notAttacking();
    }

    private void Blows(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Blow();
        }
    }

    /// <summary>
    /// The comparison is strict: with a range of 10, a gap of exactly 10 is not noticed and 9.99
    /// is.
    /// </summary>
    [Theory]
    [InlineData(10f, false)]
    [InlineData(10.5f, false)]
    [InlineData(9.99f, true)]
    public void The_bear_notices_a_quarry_only_closer_than_its_range(float gap, bool detected)
    {
        Build(maxRange: 10f, apeOffset: gap);
        // Running and the path follow one frame after detection, so the single step in Build is
        // not enough to see them.
        _field.Step(2);

        Assert.Equal(detected, Brain.wolfDetected);
        Assert.Equal(detected, Param(BearAnimator.RunParameter));
        Assert.Equal(detected, _bear.Agent.HasPath);
    }

    [Fact]
    public void The_chase_starts_the_frame_after_detection_and_never_gives_up()
    {
        Build(maxRange: 10f, apeOffset: 8f);
        Assert.True(Brain.wolfDetected);
        Assert.False(Param(BearAnimator.RunParameter));

        _field.Step();
        Assert.True(Param(BearAnimator.RunParameter));

        // About 200 m away is far outside the range of 10, yet the agent still takes the ape's new
        // place as its destination and gets more than 1 m closer in 50 frames.
        var far = BearHome + new Vector3(-200f, 0f, 50f);
        _ape.Root.Transform.Position = far;
        var before = _bear.Root.Transform.Position;
        _field.Step(50);

        Assert.True(Brain.wolfDetected);
        Assert.Equal(far, _bear.Agent.Destination);
        Assert.True(Vector3.Distance(_bear.Root.Transform.Position, far) < Vector3.Distance(before, far) - 1f);
        Assert.True(Brain.timer > 0.9f);
    }

    [Fact]
    public void Touching_the_player_stops_the_bear_to_attack_and_parting_sends_it_running_again()
    {
        Build(maxRange: 10f, apeOffset: 3f);
        _field.Step(2);

        Touch();

        Assert.True(_bear.Agent.IsStopped);
        Assert.False(Param(BearAnimator.RunParameter));
        Assert.True(Param(BearAnimator.AttackParameter));
        Assert.True(_bear.Body.IsKinematic);
        // Touch steps three frames, but the line is logged once, so it marks the start of a
        // contact and not its duration.
        Assert.Equal(1, _field.Log.Count(BearAnimator.ContactLine));

        Part();

        // Parting undoes all four changes made by the contact: the agent, the run and attack
        // parameters and the body.
        Assert.False(_bear.Agent.IsStopped);
        Assert.True(Param(BearAnimator.RunParameter));
        Assert.False(Param(BearAnimator.AttackParameter));
        Assert.False(_bear.Body.IsKinematic);
    }

    [Fact]
    public void Touching_anything_but_the_player_changes_nothing()
    {
        Build();
        LeanOnRock();

        Assert.False(_bear.Agent.IsStopped);
        Assert.False(Param(BearAnimator.AttackParameter));
        Assert.False(_field.Log.Contains(BearAnimator.ContactLine));
    }

    [Fact]
    public void Each_attack_while_touching_counts_one_blow()
    {
        Build();
        Touch();

        Blows(3);
        // Twenty more frames in contact with no attack held must leave the count at 3.
        _field.Step(20);

        Assert.Equal(3, GameConstants.hitCount);
        Assert.False(Brain.bearDead);
    }

    [Fact]
    public void A_touch_without_an_attack_counts_nothing()
    {
        Build();
        Touch();
        _field.Step(50);

        Assert.Equal(0, GameConstants.hitCount);
    }

    [Fact]
    public void An_attack_away_from_the_bear_counts_nothing_even_while_the_bear_rests_on_other_things()
    {
        Build();
        LeanOnRock();

        // Six blows would be enough to kill if the contact with the rock counted.
        Blows(6);
        Assert.Equal(0, GameConstants.hitCount);
        Assert.False(Brain.bearDead);

        // The rock is still touching, so the count of 1 shows that contact with the ape is what
        // matters, even with another contact present.
        Touch();
        Blow();
        Assert.Equal(1, GameConstants.hitCount);
    }

    [Fact]
    public void The_sixth_counted_blow_kills_the_bear_and_resets_the_count()
    {
        Build(level: 5);
        Touch();

        // Five blows leave the bear alive with the count at 5. The next one reaches 6, kills it
        // and sets the count back to 0.
        Blows(5);
        Assert.False(Brain.bearDead);
        Assert.False(Param(BearAnimator.DeadParameter));
        Blow();

        Assert.True(Brain.bearDead);
        Assert.True(Param(BearAnimator.DeadParameter));
        Assert.True(_bear.Body.IsKinematic);
        Assert.Equal(0, GameConstants.hitCount);
        Assert.True(Brain.oneTimeLevelCheck);
    }

    [Fact]
    public void A_count_that_jumps_past_six_does_not_kill()
    {
        Build();
        // The count starts above 6 and two blows take it to 9; the death needs exactly 6, so it is
        // never reached.
        GameConstants.hitCount = 7;
        Touch();

        Blows(2);

        Assert.Equal(9, GameConstants.hitCount);
        Assert.False(Brain.bearDead);
    }

    /// <summary>
    /// Level 2 completes on the death alone. Level 8 depends on the flag: the first death raises it
    /// and removes the bear, and a death with the flag already up completes the level. In levels 5
    /// and 1 the dead bear simply stays.
    /// </summary>
    public static TheoryData<int, bool, bool, bool, bool> Outcomes() => new()
    {
        // level, first objective cleared before, completes, removed, first objective cleared after
        { 2, false, true, false, false },
        { 8, false, false, true, true },
        { 8, true, true, false, true },
        { 5, false, false, false, false },
        { 1, false, false, false, false },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void Three_seconds_after_the_death_the_level_decides_what_follows(int level, bool clearedBefore, bool completes, bool removed, bool clearedAfter)
    {
        Build(level);
        // Set before the blows, because the outcome of the death in level 8 turns on it.
        GameConstants.firstObjectiveCleared = clearedBefore;
        Touch();
        Blows(6);
        Assert.True(Brain.bearDead);

        // The last blow's own frames and these 2.8 s stay under three seconds; the 0.3 s that
        // follow go past them.
        _field.StepSeconds(2.8f);
        Assert.False(_field.Scene.CompletePanel.ActiveSelf);
        Assert.True(_bear.Root.ActiveSelf);

        _field.StepSeconds(0.3f);

        Assert.Equal(completes, _field.Scene.CompletePanel.ActiveSelf);
        Assert.Equal(completes, GameConstants.isLevelComplete);
        Assert.Equal(!removed, _bear.Root.ActiveSelf);
        Assert.Equal(clearedAfter, GameConstants.firstObjectiveCleared);
    }

    [Fact]
    public void A_second_death_schedules_no_second_outcome()
    {
        Build(level: 8);
        Touch();
        // Twelve blows reach six twice, and each time the count returns to 0. The first death has
        // raised the objective flag, so a second outcome in level 8 would complete the level; the
        // closed panel shows that none was scheduled.
        Blows(12);

        Assert.Equal(0, GameConstants.hitCount);
        // True before the three seconds are stepped: the flag goes up with the death and only the
        // bear's removal is delayed.
        Assert.True(GameConstants.firstObjectiveCleared);
        _field.StepSeconds(3.1f);

        Assert.False(_bear.Root.ActiveSelf);
        Assert.False(_field.Scene.CompletePanel.ActiveSelf);
    }

    [Fact]
    public void After_the_death_a_new_touch_still_attacks_and_parting_changes_nothing()
    {
        Build(level: 5);
        Touch();
        Blows(6);
        Part();

        Assert.True(_bear.Agent.IsStopped);
        Assert.True(Param(BearAnimator.AttackParameter));
        Assert.False(Param(BearAnimator.RunParameter));
        Assert.True(_bear.Body.IsKinematic);

        // Cleared by hand because parting no longer clears it; otherwise the second touch could
        // not be seen to set it again.
        _bear.Animator.SetBool(BearAnimator.AttackParameter, false);
        Touch();

        Assert.True(Param(BearAnimator.AttackParameter));
        Assert.Equal(2, _field.Log.Count(BearAnimator.ContactLine));
    }
}
