/*
 * Lets the autopilot play whole levels without a display and checks how they end. Autoplay runs
 * one battle until the game asks to quit, then returns the exit code and the LevelReport line,
 * which the skill tests compare. Another test checks the aiming arithmetic alone, and the last one
 * goes the full way from launch settings through the main menu to a finished level.
 */
using System.Numerics;
using IronTide.Engine.Hosting;
using IronTide.Game.Ads;
using IronTide.Game.Autopilot;
using IronTide.Game.Level;
using IronTide.Game.Scenes;
using IronTide.Game.Scenes.GamePlay.Levels;
using IronTide.Game.State;
using IronTide.Game.Tests.Scenes;

namespace IronTide.Game.Tests.Autopilot;

/// <summary>The autopilot playing the real sea battles headless through a player's inputs: every level can be won, and skill matters.</summary>
public sealed class AutopilotTests
{
    /// <summary>
    /// Upper limit for StepUntil, counted in frames at 60 a second: 20 * 60 * 60 = 72,000.
    /// </summary>
    private const int TwentyMinutes = 20 * 60 * 60;

    public static TheoryData<int, int> LevelsAndSeeds()
    {
        var data = new TheoryData<int, int>();
        foreach (int seed in new[] { 2024, 77 })
        {
            for (int level = 1; level <= LevelContent.LevelCount; level++)
            {
                data.Add(level, seed);
            }
        }
        return data;
    }

    /// <summary>
    /// Exit code and report line are read before the using declaration disposes the run, while its
    /// world is still alive. The report object must exist by the time the game quits.
    /// </summary>
    private static (int ExitCode, string Result) Autoplay(int level, int seed, AutopilotSkill skill)
    {
        using var run = new GamePlaySceneRun(level, seed: seed, autoplay: skill, rockets: 3);
        run.Host.StepUntil(() => run.World.Platform.QuitRequested, TwentyMinutes, "the autopilot ending the level");
        return (run.World.Platform.ExitCode, run.World.FindObjectOfType<LevelReport>()!.Line());
    }

    [Theory]
    [MemberData(nameof(LevelsAndSeeds))]
    public void The_fair_pilot_wins_every_level(int level, int seed)
    {
        var (code, result) = Autoplay(level, seed, AutopilotSkill.Fair);
        Assert.StartsWith($"result: level={level} outcome=complete ", result);
        Assert.Equal(0, code);
    }

    [Fact]
    public void The_weak_pilot_wins_the_first_level_and_loses_a_later_one()
    {
        // Uses seed 2024, which the fair pilot also plays. ToList runs the battles once; left
        // lazy, each later query would play them again.
        var results = Enumerable.Range(1, LevelContent.LevelCount).Select(level => Autoplay(level, 2024, AutopilotSkill.Weak)).ToList();
        Assert.Contains("outcome=complete", results[0].Result);
        var lost = results.Where(r => r.Result.Contains("outcome=failed", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(lost);
        Assert.All(lost, r => Assert.Equal(1, r.ExitCode));
    }

    public static TheoryData<Vector3, Vector3, float> Shots() => new()
    {
        // target, its velocity, projectile speed
        { new Vector3(0f, 0f, 200f), new Vector3(15f, 0f, 0f), 180f },
        { new Vector3(120f, 60f, 150f), new Vector3(-40f, -5f, 10f), 180f },
        { new Vector3(-80f, 40f, 90f), new Vector3(30f, 0f, -20f), 70f },
    };

    [Theory]
    [MemberData(nameof(Shots))]
    public void A_projectile_aimed_at_the_intercept_point_meets_the_target(Vector3 target, Vector3 velocity, float speed)
    {
        // The shooter stands at the origin. In the first row the flight lasts about 1.115 s, since
        // 180t must equal the distance to (15t, 0, 200), so the aim point lies about 16.7 to the
        // side of the target.
        var aim = Intercept.AimPoint(Vector3.Zero, target, velocity, speed);
        float flight = aim.Length() / speed;
        var projectile = Vector3.Normalize(aim) * speed * flight;
        Assert.True(Vector3.Distance(projectile, target + velocity * flight) < 0.5f);
        // Aiming where the target is would miss by its travel.
        Assert.True(Vector3.Distance(aim, target) > 5f);
    }

    /// <summary>
    /// Progress is reset first, so only level 1 is open: asking for level 4 falls back to 1, the
    /// highest unlocked.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 1)]
    public void From_the_main_menu_the_pilot_accepts_the_privacy_question_and_plays_the_chosen_level_or_the_highest_unlocked(int chosen, int played)
    {
        GameConstants.ResetToInitialValues();
        AdSdk.Clear();
        var host = new HeadlessHost(GameCatalogue.Create(), new HeadlessHostOptions { Seed = 5 });
        try
        {
            // The launch settings must be in place before Attach, and Attach must come before the
            // menu loads, so that the autopilot is there to answer the privacy question.
            GameLaunch.Configure(chosen, AutopilotSkill.Fair);
            GameLaunch.Attach(host.World);
            host.LoadScene(SceneNames.MainMenu);
            host.StepUntil(() => host.World.Platform.QuitRequested, TwentyMinutes, "the autopilot ending its level");

            Assert.Equal(1, host.Prefs.GetInt(GameConstants.privacy, 0));
            Assert.Equal(0, host.World.Platform.ExitCode);
            Assert.StartsWith($"result: level={played} outcome=complete ", host.World.FindObjectOfType<LevelReport>()!.Line());
        }
        finally
        {
            // These settings are static and outlive the test, so they are put back even when an
            // assertion fails; otherwise later tests would inherit the autopilot and the progress
            // made here.
            GameLaunch.Configure(null);
            GameConstants.ResetToInitialValues();
            AdSdk.Clear();
        }
    }
}
