/*
 * Runs small props that work by themselves or on a landing, and reads their state at chosen
 * moments. For the blinking ones, Sample steps the game by a list of waits and Lit turns a row of
 * objects into a string of digits, so a whole sequence can be compared at once. The landing tests
 * use MissionGround to move a body into a trigger and out again. The samples sit between switches,
 * so a frame more or less does not change the result.
 */
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;
using IronTide.Game.Missions.Props;
using IronTide.Game.Tests.Fixtures;

namespace IronTide.Game.Tests.Missions;

/// <summary>The self-running props; each sample is read a little after the switch it looks for.</summary>
public sealed class PropsTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private readonly MissionGround _ground;

    public PropsTests()
    {
        _game.Play(11);
        _ground = new MissionGround(_game);
    }

    public void Dispose() => _game.Dispose();

    private GameObject Object(string name) => _game.World.CreateObject(name);

    /// <summary>Steps through <paramref name="waits"/>, reading <paramref name="read"/> after each.</summary>
    private List<string> Sample(Func<string> read, params float[] waits)
    {
        // The waits add up: 0.1, 0.5, 0.5 reads at 0.1, 0.6 and 1.1 s.
        var seen = new List<string>();
        foreach (float wait in waits)
        {
            _game.StepSeconds(wait);
            seen.Add(read());
        }
        return seen;
    }

    /// <summary>
    /// One digit per object in the order given, 1 for active; it reads the object's own flag and
    /// not its parents'.
    /// </summary>
    private static string Lit(IEnumerable<GameObject> objects) => string.Concat(objects.Select(o => o.ActiveSelf ? "1" : "0"));

    /// <summary>
    /// The 200 degrees in one second come from twenty times a factor of 10, which the test leaves
    /// at its default. With time stopped the angle stays 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 200f)]
    [InlineData(0f, 0f)]
    public void A_circler_turns_twenty_times_its_factor_per_second_facing_the_centre(float timeScale, float degrees)
    {
        var centre = Object("Centre");
        centre.Transform.Position = new Vector3(5f, 0f, 5f);
        var circler = Object("Bird");
        circler.Transform.Position = new Vector3(15f, 0f, 5f);
        circler.AddComponent<RotateAround>().target = centre;
        _game.Step();
        _game.World.Time.TimeScale = timeScale;
        var start = circler.Transform.Position - centre.Transform.Position;

        _game.StepSeconds(0.5f);
        // The target is moved away halfway through, yet the offset is still measured from (5, 0,
        // 5): the circler must keep to the centre it started with.
        centre.Transform.Position = new Vector3(100f, 0f, 100f);
        _game.StepSeconds(0.5f);

        var expected = Vector3.Transform(start, MathUtil.AngleAxis(degrees, Vector3.UnitY));
        var offset = circler.Transform.Position - new Vector3(5f, 0f, 5f);
        Assert.True(Vector3.Distance(expected, offset) < 0.05f, $"expected {expected}, got {offset}");
        Assert.True(Vector3.Dot(Vector3.Normalize(-offset), circler.Transform.Forward) > 0.999f);
    }

    [Fact]
    public void The_siren_blinks_its_first_light_every_tenth_of_a_second_and_leaves_the_others()
    {
        GameObject[] lights = [Object("Siren0"), Object("Siren1")];
        lights[1].SetActive(false);
        Object("Siren").AddComponent<SirenScript>().siren = lights;
        _game.Step();

        // The reads come at 0.05, 0.15, 0.25 s and so on, midway between the switches.
        var seen = Sample(() => Lit(lights), 0.05f, 0.1f, 0.1f, 0.1f, 0.1f);

        Assert.Equal(["10", "00", "10", "00", "10"], seen);
    }

    [Fact]
    public void The_back_lights_alternate_by_group_for_their_frequency_over_the_first_groups_count()
    {
        Light[] first = [Object("L1").AddComponent<Light>(), Object("L2").AddComponent<Light>()];
        Light[] second = [Object("R1").AddComponent<Light>(), Object("R2").AddComponent<Light>(), Object("R3").AddComponent<Light>()];
        // The first group has two lights, so only two of the second take part. The third starts
        // dark and would show as a 1 in the last digit if the effect touched it.
        second[2].GameObject.SetActive(false);
        var effect = Object("BackLights").AddComponent<BackLightsEffect>();
        effect.firstLights = first;
        effect.secondLights = second;
        _game.Step();

        GameObject[] all = [.. first.Select(l => l.GameObject), .. second.Select(l => l.GameObject)];
        var seen = Sample(() => Lit(all), 0.1f, 0.5f, 0.5f);

        Assert.Equal(["11000", "00110", "11000"], seen);
    }

    [Fact]
    public void The_arrow_sign_runs_its_first_three_arrows_and_a_pause_stops_it()
    {
        GameObject[] arrows = [Object("A1"), Object("A2"), Object("A3"), Object("A4")];
        Object("Sign").AddComponent<DirectionArrowAnim>().Arrows = arrows;
        _game.Step();

        // The light moves through the first three digits and returns to the first, while the
        // fourth arrow stays lit as it was created.
        var running = Sample(() => Lit(arrows), 0.1f, 0.7f, 0.7f, 0.7f);
        _game.World.Time.TimeScale = 0f;
        // While running, a wait of 0.7 s brought a new arrow, so two unchanged reads show that the
        // pause holds.
        var paused = Sample(() => Lit(arrows), 0.7f, 0.7f);

        Assert.Equal(["1001", "0101", "0011", "1001"], running);
        Assert.Equal(["1001", "1001"], paused);
    }

    [Theory]
    [InlineData(true, jumpEffect.JumpTag, jumpEffect.GroundTag, true)]
    [InlineData(false, jumpEffect.JumpTag, jumpEffect.GroundTag, false)]
    [InlineData(true, "Untagged", jumpEffect.GroundTag, false)]
    [InlineData(true, jumpEffect.JumpTag, "Player", false)]
    public void An_armed_landing_on_scenery_shows_the_effect_for_a_second_and_a_half(bool armed, string ownTag, string groundTag, bool shown)
    {
        var landing = _ground.Trigger("Landing", ownTag);
        var effect = landing.AddComponent<jumpEffect>();
        effect.Particles = Object("Dust");
        effect.Particles.SetActive(false);
        var ground = _ground.Mover("Ground", groundTag);
        if (armed)
        {
            effect.jumpCheck();
        }

        _ground.Enter(ground, landing);
        Assert.Equal(shown, effect.Particles.ActiveSelf);
        // A landing that shows the dust uses up the arming; one turned away by a wrong tag leaves
        // it. In the "Untagged" row shown is false, so showParticles must still be true.
        Assert.Equal(armed && !shown, effect.showParticles);

        _game.StepSeconds(1.5f);
        Assert.False(effect.Particles.ActiveSelf);
    }

    [Fact]
    public void After_one_landing_the_effect_stays_off_until_armed_again()
    {
        var landing = _ground.Trigger("Landing", jumpEffect.JumpTag);
        var effect = landing.AddComponent<jumpEffect>();
        effect.Particles = Object("Dust");
        effect.Particles.SetActive(false);
        var ground = _ground.Mover("Ground", jumpEffect.GroundTag);
        effect.jumpCheck();
        _ground.Pass(ground, landing);
        // The first puff has to be over before the second pass, or its dust would be mistaken for
        // a new one.
        _game.StepSeconds(1.6f);

        // Pass also drives the ground back out, so the next one is a fresh entry into the trigger.
        _ground.Pass(ground, landing);
        Assert.False(effect.Particles.ActiveSelf);

        effect.jumpCheck();
        _ground.Pass(ground, landing);
        Assert.True(effect.Particles.ActiveSelf);
    }
}
