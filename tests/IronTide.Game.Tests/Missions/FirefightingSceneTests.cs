/*
 * Runs the firefighting mission in its real scene and checks that the fires, dialogs, panels and
 * controls are wired together. Each test opens a MissionSceneHost for one level, finds its
 * FireSequence, and drives the game by spraying drops, holding keys and stepping time. Spray
 * builds a throwaway hose beside a fire, so a test decides how many hits land instead of steering
 * the truck. Hits feed the fire's strengths, and a fire going out starts a timed follow-up, so
 * checks come after waits measured against FireSequence.CompletionDelay. The last test drives the
 * truck's own cannon and jet by keyboard.
 */
using System.Drawing;
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Input;
using IronTide.Engine.Rendering;
using IronTide.Engine.Rendering.Particles;
using IronTide.Game.Missions.Firefighting;
using IronTide.Game.Player;
using IronTide.Game.Scenes;
using IronTide.Game.Scenes.Missions.Firefighting;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Missions;

/// <summary>
/// The firefighting mission's wiring in the real scene: its fires per level and their strengths, the city
/// shop's fire after the first, level 7's end, and the engine's controls. Water is thrown at a fire from a
/// test hose, a colliding emitter just off the fire's front, so each drop is one contact.
/// </summary>
public sealed class FirefightingSceneTests
{
    private static FireSequence Fires(MissionSceneHost run) => run.Find<FireSequence>();

    /// <summary>
    /// Ordered from strongest to weakest; the tests below rely on index 0 being the high strength.
    /// </summary>
    private static GameObject[] Strengths(MyParticleSystem fire) => [fire.fireHigh, fire.fireMedium, fire.fireLow];

    /// <summary>Throws <paramref name="drops"/> drops at <paramref name="fire"/> and lets them land.</summary>
    private static void Spray(MissionSceneHost run, MyParticleSystem fire, int drops)
    {
        // The sign of the fire's X puts the hose on the side nearer X = 0, shooting outwards: a
        // fire at X = 30 gets a hose at X = 26 facing +X, one at X = -30 a hose at X = -26 facing
        // -X. A fire at X = 0 would give a zero direction, so the helper needs fires off that
        // line.
        float side = MathF.Sign(fire.Transform.Position.X);
        var hose = run.World.CreateObject("Hose");
        hose.Transform.Position = fire.Transform.Position + new Vector3(-side * 4f, 4f, 0f);
        hose.Transform.Forward = new Vector3(side, 0f, 0f);
        var jet = hose.AddComponent<ParticleEmitter>();
        jet.PlayOnAwake = false;
        jet.SimulationSpace = ParticleSimulationSpace.World;
        jet.ConeAngle = 0f;
        jet.ShapeRadius = 0f;
        jet.StartSpeed = 40f;
        jet.StartLifetime = 1f;
        jet.MaxParticles = drops;
        jet.CollisionEnabled = true;
        run.Host.Step();
        jet.Emit(drops);
        // At speed 40 the 4 units to the fire's centre take 0.1 s, so 0.3 s lets the whole burst
        // land before the hose is destroyed.
        run.Host.StepSeconds(0.3f);
        run.World.Destroy(hose);
    }

    private static void HoldFor(MissionSceneHost run, float seconds, params Key[] keys)
    {
        // The keys go down together and are released afterwards, so a later check in the same test
        // starts with none of them held.
        Array.ForEach(keys, run.Host.Hold);
        run.Host.StepSeconds(seconds);
        Array.ForEach(keys, run.Host.Release);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(5, 2)]
    [InlineData(7, 2)]
    [InlineData(8, 2)]
    public void Each_level_has_its_fires_the_first_alone_burning_high(int level, int fires)
    {
        using var run = new MissionSceneHost(SceneNames.Firefighting, level);
        var sequence = Fires(run);

        Assert.Equal(fires, sequence.fires.Count);
        Assert.True(sequence.fires[0].GameObject.ActiveSelf);
        Assert.All(sequence.fires.Skip(1), f => Assert.False(f.GameObject.ActiveSelf));
        // ActiveSelf reads an object's own flag, so fires still waiting their turn must already be
        // set to high, ready for when they are switched on.
        Assert.All(sequence.fires, f => Assert.Equal([true, false, false], Strengths(f).Select(s => s.ActiveSelf)));
    }

    [Fact]
    public void Each_strength_burns_smaller_under_paler_smoke_than_the_one_before()
    {
        using var run = new MissionSceneHost(SceneNames.Firefighting, 1);
        var fire = Fires(run).fires[0];

        // Medium and low are switched off at the start, so inactive children have to be included
        // or their emitters would not be found.
        var looks = Strengths(fire).Select(s => s.GetComponentsInChildren<ParticleEmitter>(includeInactive: true)).ToArray();
        // Flame size is estimated as emission rate times largest start size, summed over the
        // additive emitters: 10 a second at size 2 plus 5 a second at size 1 would give 25.
        var flames = looks.Select(l => l.Where(e => e.GetComponent<ParticleRenderer>()!.Blend == ParticleBlend.Additive).Sum(e => e.EmissionRate * e.StartSize.Max)).ToArray();
        // Single also requires exactly one alpha-blended emitter per strength, and throws
        // otherwise. Brightness runs from 0 for black to 1 for white, so paler smoke scores
        // higher.
        var smoke = looks.Select(l => l.Single(e => e.GetComponent<ParticleRenderer>()!.Blend == ParticleBlend.Alpha).StartColor.GetBrightness()).ToArray();

        Assert.True(flames[0] > flames[1] && flames[1] > flames[2], string.Join(", ", flames));
        Assert.True(smoke[0] < smoke[1] && smoke[1] < smoke[2], string.Join(", ", smoke));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(8)]
    public void The_city_shop_catches_fire_when_the_first_is_out_and_putting_it_out_completes_the_level(int level)
    {
        using var run = new MissionSceneHost(SceneNames.Firefighting, level);
        run.Host.Prefs.SetInt(GameConstants.unlockedLevels, 2);
        var sequence = Fires(run);
        var (first, second) = (sequence.fires[0], sequence.fires[1]);

        // The 26th hit is the one that turns high into medium; the 75 that follow bring the count
        // to 101, which puts the fire out.
        Spray(run, first, 26);
        Assert.True(first.fireMedium.ActiveSelf);
        Spray(run, first, 75);
        Assert.True(FireSequence.IsOut(first));
        Assert.False(second.GameObject.ActiveSelf);

        run.Host.StepSeconds(FireSequence.CompletionDelay + 0.1f);
        Assert.True(run.DialogUp);
        Assert.Equal(MyParticleSystem.NextFireInstruction, run.Manager.dialogScript.dialogText.Content);
        run.Dismiss();
        Assert.True(second.GameObject.ActiveSelf);
        Assert.True(second.fireHigh.ActiveSelf);

        // A full 101 hits are needed again because the count restarts between the fires.
        Spray(run, second, 101);
        run.Host.StepSeconds(FireSequence.CompletionDelay + 0.1f);
        Assert.True(run.Manager.levelCompletePanel.ActiveSelf);
        // Two levels were stored as unlocked at the start, and completing this later level must
        // leave that number alone.
        Assert.Equal(2, run.Host.Prefs.GetInt(GameConstants.unlockedLevels, 0));
    }

    [Fact]
    public void Level_7_completes_as_long_after_its_last_fire_as_the_others_take()
    {
        using var run = new MissionSceneHost(SceneNames.Firefighting, 7);
        var sequence = Fires(run);

        Spray(run, sequence.fires[0], 101);
        // The wait that brings up a dialog on levels 5 and 8 here only passes the turn to the
        // second fire, with the canvas still showing.
        run.Host.StepSeconds(FireSequence.CompletionDelay + 0.1f);
        Assert.False(run.DialogUp);
        Assert.True(run.Manager.mainCanvas.ActiveSelf);
        Assert.True(sequence.fires[1].GameObject.ActiveSelf);
        Assert.False(run.Manager.levelCompletePanel.ActiveSelf);

        Spray(run, sequence.fires[1], 101);
        // Spray itself runs 0.3 s, so part of the delay has passed when it returns. Stopping half
        // a second short allows for that, and the next 0.6 s carries the clock to 0.1 s beyond the
        // delay.
        run.Host.StepSeconds(FireSequence.CompletionDelay - 0.5f);
        Assert.False(run.Manager.levelCompletePanel.ActiveSelf);
        run.Host.StepSeconds(0.6f);
        Assert.True(run.Manager.levelCompletePanel.ActiveSelf);
    }

    [Fact]
    public void The_arrows_aim_the_cannon_WASD_drives_Space_sprays_and_Escape_pauses()
    {
        using var run = new MissionSceneHost(SceneNames.Firefighting, 1);
        var truck = run.Player.Transform;
        var cannon = truck.Find(FireTruckBuilder.CannonPath)!.GameObject.GetComponent<TurretAim>()!;
        var jet = truck.Find(FireTruckBuilder.NozzlePath)!.GameObject.GetComponent<ParticleEmitter>()!;
        var start = truck.Position;

        HoldFor(run, 1f, Key.Right, Key.Up);
        Assert.True(cannon.Yaw > 30f && cannon.Pitch > 15f, $"yaw {cannon.Yaw}, pitch {cannon.Pitch}");
        // The arrows must turn only the cannon; the 0.1 tolerance leaves room for the truck
        // settling.
        Assert.True(Vector3.Distance(start, truck.Position) < 0.1f);

        float yaw = cannon.Yaw;
        HoldFor(run, 1.5f, Key.W, Key.D);
        Assert.True(truck.Position.Z - start.Z > 2f && truck.Position.X > start.X, $"moved to {truck.Position}");
        // Exact equality is meant: driving and steering must not touch the cannon's own yaw.
        Assert.Equal(yaw, cannon.Yaw);

        Assert.Equal(0, jet.ParticleCount);
        // Held directly instead of through HoldFor, so Space is still down when the game is paused
        // and the zero emission rate below comes from the pause, not from a released key.
        run.Host.Hold(Key.Space);
        run.Host.StepSeconds(0.3f);
        Assert.True(jet.ParticleCount > 0);

        // Escape pauses, as in a battle, and the jet stops while the pause menu is up.
        run.Host.Tap(Key.Escape);
        run.Host.Step(2);
        Assert.True(run.Manager.pausePanel.ActiveSelf);
        Assert.Equal(0f, jet.EmissionRate);
    }
}
