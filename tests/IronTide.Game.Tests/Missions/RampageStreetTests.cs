/*
 * Plays the ape's street scenes frame by frame and checks the outcome in object positions, panels,
 * animation states, the log and the saved preferences. Each test loads a scene at a level, closes
 * the briefing with Play, then moves objects, presses keys or sets state such as isSinking and the
 * static isAlert, and steps the host until the effect must show. The using declaration on each
 * street matters: its disposal resets the static game state, which would otherwise carry over into
 * the next test.
 */
using System.Numerics;
using IronTide.Engine.Animation;
using IronTide.Engine.Core;
using IronTide.Engine.Input;
using IronTide.Engine.UI;
using IronTide.Game.Level;
using IronTide.Game.Missions.Ape;
using IronTide.Game.Missions.Buildings;
using IronTide.Game.Missions.Terrorists;
using IronTide.Game.Scenes;
using IronTide.Game.Scenes.Rampage;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Missions;

/// <summary>What the player meets on the ape's street: solid towers, the free rampage's goal, enemies that run and that get away through the gate.</summary>
public sealed class RampageStreetTests
{
    /// <summary>
    /// StepUntil takes its limit as a count of frames, and the street runs at 60 a second, so 60 *
    /// 60 frames is one minute.
    /// </summary>
    private const int OneMinute = 60 * 60;

    [Fact]
    public void The_ape_walks_up_to_a_tower_but_not_into_it_until_the_tower_comes_down()
    {
        using var street = new RampageStreet(SceneNames.Rampage, 1).Play();
        var ape = street.World.FindObjectOfType<AnimationLoader>()!.Transform;
        // Picks the tower on the negative X side whose centre lies within 1 of z = -60, which is
        // straight ahead of the ape once it stands at x = -8 with a yaw of -90.
        var tower = street.World.FindObjectsOfType<CameraShake>().Find(b => b.Transform.Position.X < 0f && MathF.Abs(b.Transform.Position.Z + 60f) < 1f)!;
        ape.Position = new Vector3(-8f, 0f, -60f);
        ape.EulerAngles = new Vector3(0f, -90f, 0f);

        street.Host.Hold(Key.W);
        street.Host.StepSeconds(2f);
        // The lower bound is where the front of the body meets the tower's face, with 0.3 of
        // slack. W stays held after this, so the same push carries the ape on once the tower
        // sinks.
        Assert.InRange(ape.Position.X, -CityBuilder.Frontage + ApeBuilder.BodyHalfWidth - 0.3f, 0f);
        Assert.Equal(0f, ape.Position.Y, 3);

        tower.isSinking = true;
        street.Host.StepSeconds(1f);
        Assert.True(ape.Position.X < -CityBuilder.Frontage - 5f, $"the ape stopped at {ape.Position}");
    }

    [Fact]
    public void The_chase_camera_stays_out_of_the_tower_behind_the_ape()
    {
        using var street = new RampageStreet(SceneNames.Rampage, 1).Play();
        var ape = street.World.FindObjectOfType<AnimationLoader>()!.Transform;
        var camera = street.World.FindObjectOfType<Engine.Rendering.Camera>()!.Transform;
        ape.Position = new Vector3(-12f, 0f, -60f);
        ape.EulerAngles = new Vector3(0f, 90f, 0f);
        // The ape was moved in one jump, so the camera gets four seconds to catch up before its
        // place is judged.
        street.Host.StepSeconds(4f);
        // Behind the ape, facing the street's far side, the camera would stand well inside the tower at its back.
        Assert.InRange(camera.Position.X, -CityBuilder.Frontage, ape.Position.X);
    }

    [Fact]
    public void The_free_rampage_is_won_three_seconds_after_its_last_building_starts_coming_down()
    {
        using var street = new RampageStreet(SceneNames.Rampage, 1).Play();
        var towers = street.World.FindObjectsOfType<CameraShake>();
        var complete = street.Manager.levelCompletePanel;
        // Two sinking towers are short of the goal at level 1, so even five seconds, longer than
        // the three-second delay, must leave the panel closed.
        towers[0].isSinking = true;
        towers[5].isSinking = true;
        street.Host.StepSeconds(5f);
        Assert.False(complete.ActiveSelf);

        towers[11].isSinking = true;
        // The two checks fall 2.8 s and 3.2 s after the third tower starts to sink, one on each
        // side of the three-second delay.
        street.Host.StepSeconds(2.8f);
        Assert.False(complete.ActiveSelf);
        street.Host.StepSeconds(0.4f);
        Assert.True(complete.ActiveSelf);
        Assert.Matches("^result: mission=\\w+ level=1 outcome=complete ", street.World.FindObjectOfType<LevelReport>()!.Line());

        // No next level in a mission: its panel leads back to the MISSIONS screen, with game time running again.
        Assert.Equal("MISSIONS", RampageStreet.Words(complete, "Card/LevelsButton/Face/Label"));
        street.World.System<UiSystem>().ClickByName("LevelsButton");
        street.Host.Step(3);
        Assert.Equal(SceneNames.Missions, street.World.Scenes.ActiveScene.Name);
        Assert.Equal(1f, street.World.Time.TimeScale);
    }

    [Fact]
    public void An_enemy_through_the_main_gate_loses_the_level_and_one_knocked_out_does_not_get_there()
    {
        using var street = new RampageStreet(SceneNames.TerroristEscape, 1).Play();
        var terrorists = street.World.FindObjectsOfType<Terrorist>();
        // Knocked out before the alarm, so it has not begun to run. ConvertAll keeps the order, so
        // escapes[0] below belongs to this same terrorist.
        terrorists[0].hitBody();
        GameConstants.isAlert = true;
        var failPanel = street.Manager.levelFailPanel;
        street.Host.StepUntil(() => failPanel.ActiveSelf, OneMinute, "the fail panel");

        var escapes = terrorists.ConvertAll(t => t.GetComponent<GateEscape>()!);
        Assert.False(escapes[0].escaped);
        Assert.Contains(escapes, e => e.escaped);
        Assert.Contains(street.Host.Log.Capture, l => l.Text.StartsWith(GateEscape.EscapedLine, StringComparison.Ordinal));
        Assert.Equal(RampageWords.EscapedLine, RampageStreet.Words(failPanel, "Card/Subtitle"));
        Assert.Matches("^result: mission=\\w+ level=1 outcome=failed ", street.World.FindObjectOfType<LevelReport>()!.Line());
        // A lost mission must leave the unlock count at the value RampageStreet stored before the
        // scene loaded.
        Assert.Equal(RampageStreet.UnlockedBefore, street.Host.Prefs.GetInt(GameConstants.unlockedLevels, 0));
    }

    [Fact]
    public void Enemies_on_foot_stand_then_run_when_the_alarm_goes_and_fall_when_knocked_out()
    {
        using var street = new RampageStreet(SceneNames.TerroristEscape, 5).Play();
        var enemies = street.World.FindObjectsOfType<BlowTarget>().ConvertAll(b => b.GetComponent<Animator>()!);
        Assert.Equal(7, enemies.Count);
        Assert.All(enemies, a => Assert.Equal("Idle", a.CurrentStateName));

        GameConstants.isAlert = true;
        street.Host.StepSeconds(0.5f);
        Assert.All(enemies, a => Assert.Equal(FootEnemyMotions.RunState, a.CurrentStateName));
        // The legs swing: a thigh is not where it was a quarter of a stride before.
        var thigh = enemies[0].GetBoneTransform(HumanBone.LeftUpperLeg)!;
        var before = thigh.LocalRotation;
        street.Host.StepSeconds(FootEnemyMotions.RunSeconds / 4f);
        // The dot product of two unit quaternions is the cosine of half the angle between them, so
        // a value below 0.99 means the thigh has turned by more than about 16 degrees.
        Assert.True(Quaternion.Dot(before, thigh.LocalRotation) < 0.99f, "the running legs stand still");

        // Terrorist and EnemyScript are knocked out through different methods, so both lists are
        // walked to reach all seven enemies.
        foreach (var target in street.World.FindObjectsOfType<Terrorist>())
        {
            target.hitBody();
        }
        foreach (var target in street.World.FindObjectsOfType<EnemyScript>())
        {
            target.Death();
        }
        street.Host.Step();
        Assert.All(enemies, a => Assert.Equal("Dead", a.CurrentStateName));
    }

    [Fact]
    public void The_back_key_pauses_the_mission_and_resumes_it()
    {
        using var street = new RampageStreet(SceneNames.BearFight, 2).Play();
        street.Host.Tap(Key.Escape);
        street.Host.Step();
        Assert.True(street.Manager.pausePanel.ActiveSelf);
        Assert.Equal(0f, street.World.Time.TimeScale);
        // Keys are still read at a time scale of 0, which is what lets the second tap end the
        // pause.
        street.Host.Tap(Key.Escape);
        street.Host.Step();
        Assert.False(street.Manager.pausePanel.ActiveSelf);
        Assert.Equal(1f, street.World.Time.TimeScale);
    }

    [Fact]
    public void Runners_on_patrol_stroll_before_the_alarm()
    {
        using var street = new RampageStreet(SceneNames.TerroristEscape, 4).Play();
        var runners = street.World.FindObjectsOfType<EnemyScript>();
        // Assert.All passes on an empty list, so this line makes sure there are runners to check.
        Assert.NotEmpty(runners);
        Assert.All(runners, r => Assert.Equal(FootEnemyMotions.WalkState, r.GetComponent<Animator>()!.CurrentStateName));
    }
}
