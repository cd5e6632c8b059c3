/*
 * Checks how water hits weaken a fire and what follows on each level once it is out, using a small
 * fixture in place of the full scene. A test calls Start to load a level, then AddFire, which
 * needs the scene's manager, then Spray to land an exact number of drops. Hits go into the static
 * GameConstants.hitCount, which the fires share, and set the strength that is showing. The hit
 * that puts a fire out begins a timed chain of fade, hidden HUD and result, so tests step to just
 * before and just after a moment to pin it down.
 */
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Engine.Rendering.Particles;
using IronTide.Engine.Tweening;
using IronTide.Game.Missions.Firefighting;
using IronTide.Game.State;
using IronTide.Game.Tests.Fixtures;
using GamePlayScene = IronTide.Game.Tests.Fixtures.GamePlayScene;

namespace IronTide.Game.Tests.Missions;

/// <summary>
/// Fires on the gameplay fixture, each a 2 m box with its three strengths as children and a hose 2.9 m in
/// front of it that shoots exact numbers of water drops straight at it.
/// </summary>
public sealed class FirefightingTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private GamePlayScene _scene = null!;
    /// <summary>
    /// Counts the fires added so far; it numbers their names and spaces them out along X.
    /// </summary>
    private int _fires;

    public void Dispose() => _game.Dispose();

    private sealed record Fire(MyParticleSystem Component, ParticleEmitter Hose)
    {
        public GameObject High => Component.fireHigh;
        public GameObject Medium => Component.fireMedium;
        public GameObject Low => Component.fireLow;

        /// <summary>
        /// Reads the three active flags as one word. Two or more strengths showing together give
        /// "mixed", so a check for a named strength also proves the other two are off.
        /// </summary>
        public string Strength =>
            (High.ActiveSelf, Medium.ActiveSelf, Low.ActiveSelf) switch
            {
                (true, false, false) => "high",
                (false, true, false) => "medium",
                (false, false, true) => "low",
                (false, false, false) => "out",
                _ => "mixed",
            };
    }

    private void Start(int level) => _scene = _game.Play(level);

    private Fire AddFire()
    {
        var world = _game.World;
        // The counter is raised first, so the fires stand at X = 20, 40 and so on, far enough
        // apart for each hose to hit only its own.
        var spot = new Vector3(20f * ++_fires, 0f, 30f);
        var fire = world.CreateObject($"Fire{_fires}");
        fire.Transform.Position = spot;
        fire.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 2f);
        var component = fire.AddComponent<MyParticleSystem>();
        component.gpm = _scene.Manager;
        component.fireHigh = world.CreateObject("High", fire.Transform);
        component.fireMedium = world.CreateObject("Medium", fire.Transform);
        component.fireLow = world.CreateObject("Low", fire.Transform);
        // The fixture itself sets the starting state, with only high showing.
        component.fireMedium.SetActive(false);
        component.fireLow.SetActive(false);

        var hoseObject = world.CreateObject($"Hose{_fires}");
        // The box reaches 1 m towards the hose, which leaves a gap of 2.9 - 1 = 1.9 m for the
        // drops to cross.
        hoseObject.Transform.Position = spot - new Vector3(0f, 0f, 2.9f);
        var hose = hoseObject.AddComponent<ParticleEmitter>();
        hose.PlayOnAwake = false;
        // With no steady emission, drops come only from Emit, which keeps the hit counts exact.
        hose.EmissionRate = 0f;
        hose.StartSpeed = 20f;
        hose.ConeAngle = 0f;
        hose.ShapeRadius = 0f;
        hose.CollisionEnabled = true;
        _game.Step();
        return new Fire(component, hose);
    }

    /// <summary>Shoots <paramref name="drops"/> drops at the fire and lets them all land.</summary>
    private void Spray(Fire fire, int drops)
    {
        fire.Hose.Emit(drops);
        // The 1.9 m gap at speed 20 takes just under 0.1 s, and the twelve steps have to cover it.
        _game.Step(12);
    }

    /// <summary>
    /// The rows sit on both sides of each threshold: 25 and 26, 50 and 51, 100 and 101. The last
    /// one shows that hits on a fire already out are still counted.
    /// </summary>
    [Theory]
    [InlineData(25, 25, "high")]
    [InlineData(26, 26, "medium")]
    [InlineData(50, 50, "medium")]
    [InlineData(51, 51, "low")]
    [InlineData(100, 100, "low")]
    [InlineData(101, 101, "out")]
    [InlineData(130, 130, "out")]
    public void The_fire_drops_a_strength_at_the_26th_and_51st_hit_and_goes_out_at_the_101st(int hits, int counted, string strength)
    {
        Start(3);
        var fire = AddFire();

        // Drops go out in bursts of at most ten, the last taking the remainder: 26 hits are 10, 10
        // and 6.
        for (int i = 0; i < hits; i += 10)
        {
            Spray(fire, Math.Min(10, hits - i));
        }

        Assert.Equal(counted, GameConstants.hitCount);
        // The fire's val runs one behind the shared count, so after 26 hits it is 25.
        Assert.Equal(counted - 1, fire.Component.val);
        Assert.Equal(strength, fire.Strength);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void On_levels_one_and_two_the_level_completes_six_and_a_half_seconds_after_the_fire_goes_out(int level)
    {
        Start(level);
        var fire = AddFire();
        var fade = _game.World.System<ScreenFade>();

        Spray(fire, 101);
        Assert.True(fade.IsVisible);
        _game.StepSeconds(2.6f);
        Assert.False(_scene.Hud.ActiveSelf);
        // This makes 6.3 s since the spray, still too early; the 0.3 s below takes it to 6.6 s,
        // which places completion between the two.
        _game.StepSeconds(3.7f);
        Assert.False(_scene.CompletePanel.ActiveSelf);

        _game.StepSeconds(0.3f);
        Assert.True(_scene.CompletePanel.ActiveSelf);
        Assert.True(_scene.Hud.ActiveSelf);
    }

    /// <summary>
    /// The flag in each row is whether the HUD is showing while the dialog is up: hidden on level
    /// 5, visible on level 8.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(8, true)]
    public void On_levels_five_and_eight_the_first_fire_sends_the_player_to_the_second_which_completes(int level, bool hudShown)
    {
        Start(level);
        var first = AddFire();
        var second = AddFire();

        Spray(first, 101);
        _game.StepSeconds(6.6f);

        Assert.True(GameConstants.firstObjectiveCleared);
        Assert.True(_scene.DialogBox.ActiveSelf);
        Assert.Equal(MyParticleSystem.NextFireInstruction, _scene.DialogText.Content);
        Assert.Equal(hudShown, _scene.Hud.ActiveSelf);
        // The count is back at zero, so the second fire takes its own full 101 hits: 100 leave it
        // low and one more puts it out.
        Assert.Equal(0, GameConstants.hitCount);
        Assert.False(_scene.CompletePanel.ActiveSelf);

        _game.Click("DialogOkButton");
        Spray(second, 100);
        Assert.Equal("low", second.Strength);
        Spray(second, 1);
        _game.StepSeconds(6.6f);
        Assert.True(_scene.CompletePanel.ActiveSelf);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(8)]
    public void With_the_first_objective_already_cleared_the_first_fire_completes_the_level(int level)
    {
        Start(level);
        // This flag is what separates the two fires of these levels. With it already set, the
        // first fire to go out is treated as the last and no dialog appears.
        GameConstants.firstObjectiveCleared = true;
        var fire = AddFire();

        Spray(fire, 101);
        _game.StepSeconds(6.6f);

        Assert.True(_scene.CompletePanel.ActiveSelf);
        Assert.False(_scene.DialogBox.ActiveSelf);
    }

    [Fact]
    public void On_level_seven_every_fire_out_restarts_the_count_with_the_hud_left_up()
    {
        Start(7);
        var fire = AddFire();

        Spray(fire, 101);
        // By this time levels 1 and 2 have hidden the HUD; level 7 must not.
        _game.StepSeconds(2.6f);
        Assert.True(_scene.Hud.ActiveSelf);
        _game.StepSeconds(4f);

        Assert.Equal(0, GameConstants.hitCount);
        Assert.True(_scene.Hud.ActiveSelf);
        Assert.False(_scene.DialogBox.ActiveSelf);
        Assert.False(_scene.CompletePanel.ActiveSelf);
        // Unlike levels 5 and 8, this level restarts the count without marking the first
        // objective.
        Assert.False(GameConstants.firstObjectiveCleared);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    public void On_other_levels_nothing_follows_the_fire_going_out(int level)
    {
        Start(level);
        var fire = AddFire();

        Spray(fire, 101);
        // Ten seconds is well past the 6.5 s that other levels need, and the count staying at 101
        // shows that no restart took place either.
        _game.StepSeconds(10f);

        Assert.Equal("out", fire.Strength);
        Assert.Equal(101, GameConstants.hitCount);
        Assert.True(_scene.Hud.ActiveSelf);
        Assert.False(_scene.CompletePanel.ActiveSelf);
    }

    [Fact]
    public void Fires_share_one_count_so_a_fire_that_misses_its_threshold_keeps_its_strength()
    {
        Start(3);
        var first = AddFire();
        var second = AddFire();

        // Hits 1 to 20 land on the first fire, 21 to 30 on the second and 31 to 40 on the first
        // again. The 26th falls on the second, which drops to medium, while the first never
        // receives a threshold hit and stays high.
        Spray(first, 20);
        Spray(second, 10);
        Spray(first, 10);

        Assert.Equal(40, GameConstants.hitCount);
        Assert.Equal("high", first.Strength);
        Assert.Equal("medium", second.Strength);
    }

    [Fact]
    public void A_pause_holds_the_steps_after_the_fire_goes_out()
    {
        Start(1);
        var fire = AddFire();

        Spray(fire, 101);
        _scene.Manager.pauseGame();
        _game.StepSeconds(20f);
        Assert.True(_scene.Hud.ActiveSelf);
        Assert.False(_scene.CompletePanel.ActiveSelf);

        _scene.Manager.resumeGame();
        // The wait is counted in play time, so after 20 paused seconds the whole delay still has
        // to run.
        _game.StepSeconds(6.6f);
        Assert.True(_scene.CompletePanel.ActiveSelf);
    }
}
