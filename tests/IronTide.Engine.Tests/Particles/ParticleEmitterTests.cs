/*
 * Particle emitters are run in small worlds with fixed frames of 0.02 s and their particles
 * compared with counts, positions and colours worked out from the settings. Emitter builds a
 * seeded world, applies a test's setup and starts playing; Step then runs the frames. Twin runs on
 * one seed check that reading particles rarely gives the same result as reading them each frame.
 * The last tests follow the particle stores: who keeps one, who gives it back and when an emitter
 * takes one.
 */
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Engine.Rendering;
using IronTide.Engine.Rendering.Particles;
using IronTide.Engine.Tests.Physics;
using DrawingColor = System.Drawing.Color;

namespace IronTide.Engine.Tests.Particles;

public sealed class ParticleEmitterTests
{
    /// <summary>
    /// The setup runs after automatic play is turned off and before Play, so the emitter starts
    /// with the test's settings. The seed fixes the world's random values, so two runs can be
    /// compared.
    /// </summary>
    private static (World World, ParticleEmitter Emitter) Emitter(int seed = 1, Action<ParticleEmitter>? setup = null)
    {
        var world = new World(new WorldOptions { Seed = seed }) { RethrowComponentErrors = true };
        var go = world.CreateObject("hose");
        var emitter = go.AddComponent<ParticleEmitter>();
        emitter.PlayOnAwake = false;
        setup?.Invoke(emitter);
        emitter.Play();
        return (world, emitter);
    }

    private static void Step(World world, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            world.Frame(GameClock.FixedDeltaTime);
        }
    }

    /// <summary>
    /// Fifty frames make 1 s: a rate of 50 gives 50, the burst at 0.5 s adds 20, and a maximum of
    /// 60 cuts 70 down to 60. With the rate at 0 only the burst is left.
    /// </summary>
    [Theory]
    [InlineData(50f, 0, 1000, 50)]
    [InlineData(50f, 20, 1000, 70)]
    [InlineData(50f, 20, 60, 60)]
    [InlineData(0f, 20, 1000, 20)]
    public void Rate_and_bursts_emit_up_to_the_maximum(float rate, int burst, int max, int expected)
    {
        var (world, emitter) = Emitter(setup: e =>
        {
            e.EmissionRate = rate;
            e.MaxParticles = max;
            e.Bursts = [new ParticleBurst(0.5f, burst)];
        });

        Step(world, 50);

        Assert.Equal(expected, emitter.ParticleCount);
    }

    [Fact]
    public void With_the_rate_at_0_live_particles_fade_and_die_while_the_emitter_plays_on()
    {
        var (world, emitter) = Emitter(setup: e =>
        {
            e.EmissionRate = 100f;
            e.StartLifetime = 1f;
            e.ColorOverLifetime = ColorGradient.FadeOut(DrawingColor.White);
        });
        // Ten frames are 0.2 s, which at 100 a second gives the 20 particles expected below.
        Step(world, 10);
        emitter.EmissionRate = 0f;

        Step(world, 25);
        Assert.Equal(20, emitter.ParticleCount);
        var alphas = emitter.Particles.ToArray().Select(p => (int)p.Color.A).ToArray();
        // After 0.5 s without emission the ages run from about 0.5 to 0.7 of a 1 s life, so alpha
        // lies near 255 × 0.5 = 127 down to 255 × 0.3 = 76.
        Assert.All(alphas, a => Assert.InRange(a, 70, 140));
        Step(world, 20);
        // Whatever still lives is at least 0.9 s old, so even the strongest is fainter than the
        // weakest was before.
        Assert.True(emitter.Particles.ToArray().All(p => p.Color.A < alphas.Min()));

        Step(world, 30);
        Assert.Equal(0, emitter.ParticleCount);
        // Running out of particles does not end play; a looping emitter can be given a rate again.
        Assert.True(emitter.IsPlaying);
    }

    /// <summary>Colour and size over lifetime switched on and off while particles live: each pass follows the settings of the moment.</summary>
    [Fact]
    public void Colour_and_size_follow_the_lifetime_settings_as_they_change()
    {
        var (world, emitter) = Emitter(setup: e =>
        {
            e.EmissionRate = 100f;
            e.StartLifetime = 2f;
            e.StartSize = 0.5f;
            e.StartColor = DrawingColor.Red;
        });
        // Compares with each particle's own start size, so it holds only when no lifetime setting
        // has left its mark.
        bool AllAtStart() => emitter.Particles.ToArray().All(p => p.Color == DrawingColor.Red && p.Size == p.StartSize);

        Step(world, 10);
        Assert.True(AllAtStart());

        emitter.ColorOverLifetime = ColorGradient.FadeOut(DrawingColor.White);
        emitter.EndSizeMultiplier = 3f;
        Step(world, 10);
        // The newest particles are left out, since they have hardly begun to fade or grow.
        Assert.True(emitter.Particles.ToArray().Where(p => p.Age > 0.05f).All(p => p.Color.A < 255 && p.Size > p.StartSize));

        // Emission ends first, so the particles checked last have all been through a pass with the
        // gradient and growth on. Going back to the start values then has to be done by the next
        // pass.
        emitter.EmissionRate = 0f;
        Step(world, 1);
        emitter.ColorOverLifetime = null;
        emitter.EndSizeMultiplier = 1f;
        Step(world, 1);
        // Keeps the check below from passing on an empty or nearly empty set.
        Assert.True(emitter.ParticleCount > 20);
        Assert.True(AllAtStart());
    }

    [Theory]
    [InlineData("nothing")]
    [InlineData("the gradient changed")]
    [InlineData("the gradient taken away")]
    [InlineData("more emitted")]
    public void Colours_read_late_are_those_the_last_pass_gave_whatever_came_since(string since)
    {
        static ColorGradient Gradient(DrawingColor from, DrawingColor to) => new((0f, from), (0.5f, to), (1f, DrawingColor.FromArgb(0, 0, 0, 0)));

        // Twin runs on one seed: one reads its particles after every frame, the other only at the end.
        (World, ParticleEmitter) Run(bool readEachFrame)
        {
            var (world, emitter) = Emitter(7, e =>
            {
                e.EmissionRate = 60f;
                e.StartLifetime = new FloatRange(0.5f, 1f);
                e.StartColor = DrawingColor.FromArgb(200, 255, 220, 180);
                e.ColorOverLifetime = Gradient(DrawingColor.Yellow, DrawingColor.Red);
            });
            for (int frame = 0; frame < 30; frame++)
            {
                // A change halfway puts the frames under two gradients, so the late reader must
                // not apply the last one to the wrong passes.
                if (frame == 15)
                {
                    emitter.ColorOverLifetime = Gradient(DrawingColor.White, DrawingColor.Blue);
                }
                Step(world, 1);
                if (readEachFrame)
                {
                    // The read itself is what matters: any work put off until particles are asked
                    // for is done here, frame by frame.
                    _ = emitter.Particles;
                }
            }
            // These changes come after the last frame and no pass follows, so they must not
            // recolour the particles already there.
            switch (since)
            {
                case "the gradient changed":
                    emitter.ColorOverLifetime = Gradient(DrawingColor.Green, DrawingColor.Black);
                    break;
                case "the gradient taken away":
                    emitter.ColorOverLifetime = null;
                    break;
                case "more emitted":
                    emitter.Emit(5);
                    break;
            }
            return (world, emitter);
        }

        var (_, eager) = Run(readEachFrame: true);
        var (_, late) = Run(readEachFrame: false);
        Assert.True(late.ParticleCount > 20);
        // Compared as ARGB numbers because equality of System.Drawing colours also takes in
        // whether a colour is a named one, which does not matter here.
        Assert.Equal(eager.Particles.ToArray().Select(p => p.Color.ToArgb()), late.Particles.ToArray().Select(p => p.Color.ToArgb()));
    }

    [Theory]
    [InlineData("steady frames")]
    [InlineData("frames of many lengths")]
    [InlineData("collisions switched on midway")]
    [InlineData("cleared midway")]
    public void Moves_read_late_are_those_made_frame_by_frame(string course)
    {
        // Twin runs on one seed: one reads its particles after every frame, the other only at the end; falling,
        // growing particles in world space under a tilted emitter, so every part of a move shows.
        (World, ParticleEmitter) Run(bool readEachFrame)
        {
            var (world, emitter) = Emitter(11, e =>
            {
                e.EmissionRate = 90f;
                e.StartLifetime = new FloatRange(0.4f, 1.2f);
                e.GravityModifier = 0.7f;
                e.EndSizeMultiplier = 2.5f;
                e.SimulationSpace = ParticleSimulationSpace.World;
                e.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.4f, 0.9f, 0.2f);
            });
            for (int frame = 0; frame < 40; frame++)
            {
                // The world holds no collider, so switching collisions on must change nothing
                // about where particles go, only that moves still owed are made correctly.
                if (frame == 20 && course == "collisions switched on midway")
                {
                    emitter.CollisionEnabled = true;
                }
                // Moves owed to the cleared particles must not be passed on to the three emitted
                // in their place.
                if (frame == 20 && course == "cleared midway")
                {
                    emitter.Clear();
                    emitter.Emit(3);
                }
                // The varied course runs through nine lengths from 0.011 s to 0.0246 s, so moves
                // put off cannot be made up as a number of equal steps.
                world.Frame(course == "frames of many lengths" ? 0.011f + 0.0017f * (frame % 9) : GameClock.FixedDeltaTime);
                if (readEachFrame)
                {
                    _ = emitter.Particles;
                }
            }
            return (world, emitter);
        }

        // The R format writes a float so that it reads back the same, so a difference in the last
        // bit makes the texts differ.
        static string Bits(Particle p) => $"{p.Position.X:R},{p.Position.Y:R},{p.Position.Z:R},{p.Velocity.X:R},{p.Velocity.Y:R},{p.Velocity.Z:R},{p.Size:R}";
        var (_, eager) = Run(readEachFrame: true);
        var (_, late) = Run(readEachFrame: false);
        Assert.True(late.ParticleCount > 20);
        // Asked for before late.Particles, so that WorldPosition is tested as the first reader of
        // positions. In world space it must equal the stored position.
        var lateWorld = Enumerable.Range(0, late.ParticleCount).Select(late.WorldPosition).ToArray();
        Assert.Equal(eager.Particles.ToArray().Select(Bits), late.Particles.ToArray().Select(Bits));
        Assert.Equal(eager.Particles.ToArray().Select(p => p.Position), lateWorld);
    }

    [Fact]
    public void A_single_cycle_stops_emitting_after_its_duration()
    {
        var (world, emitter) = Emitter(setup: e =>
        {
            e.Looping = false;
            e.Duration = 0.5f;
            e.EmissionRate = 20f;
            e.StartLifetime = 1f;
        });

        // Thirty frames are 0.6 s, past the duration of 0.5 s. At 20 a second that half second
        // gave 10 particles, none of which has reached its 1 s life.
        Step(world, 30);
        Assert.False(emitter.IsPlaying);
        Assert.True(emitter.IsAlive);
        Assert.Equal(10, emitter.ParticleCount);

        // At 1.8 s in all, the last particle, emitted by 0.5 s, is gone. IsAlive outlasts
        // IsPlaying until then.
        Step(world, 60);
        Assert.False(emitter.IsAlive);
    }

    [Fact]
    public void A_time_scale_of_0_freezes_particles()
    {
        var (world, emitter) = Emitter(setup: e => e.EmissionRate = 50f);
        Step(world, 10);
        // ToArray copies the particles, so later frames cannot change what is compared.
        var before = emitter.Particles.ToArray();

        world.Time.TimeScale = 0f;
        Step(world, 30);

        Assert.Equal(before, emitter.Particles.ToArray());
        world.Time.TimeScale = 1f;
        Step(world, 1);
        // Shows that the time scale held the particles, not that they had come to rest.
        Assert.NotEqual(before[0].Position, emitter.Particles[0].Position);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        static Vector3[] Run(int seed)
        {
            var (world, emitter) = Emitter(seed, e =>
            {
                e.Shape = ParticleShape.Sphere;
                e.StartSpeed = new FloatRange(1f, 5f);
                e.StartSize = new FloatRange(0.1f, 0.4f);
                e.GravityModifier = 0.5f;
                e.EmissionRate = 40f;
            });
            Step(world, 30);
            // Multiplying position by size puts the random direction, speed and size into one
            // value to compare.
            return emitter.Particles.ToArray().Select(p => p.Position * p.Size).ToArray();
        }

        Assert.Equal(Run(5), Run(5));
        Assert.NotEqual(Run(5), Run(6));
    }

    [Fact]
    public void World_space_particles_stay_behind_a_moving_emitter_while_local_ones_follow_it()
    {
        var (world, worldSpace) = Emitter(setup: e => Still(e, ParticleSimulationSpace.World));
        var localSpace = world.CreateObject("torch").AddComponent<ParticleEmitter>();
        Still(localSpace, ParticleSimulationSpace.Local);
        // Emit works with a rate of 0, and for localSpace without Play ever being called.
        worldSpace.Emit(1);
        localSpace.Emit(1);

        // Both particles were born at the origin. Moving the emitters only now separates the one
        // that stays from the one carried along.
        worldSpace.Transform.Position = new Vector3(10f, 0f, 0f);
        localSpace.Transform.Position = new Vector3(10f, 0f, 0f);
        Step(world, 5);

        Assert.Equal(Vector3.Zero, worldSpace.WorldPosition(0));
        Assert.Equal(new Vector3(10f, 0f, 0f), localSpace.WorldPosition(0));

        // No rate, speed or radius: the particle is born exactly at the emitter and has no motion
        // of its own, so exact positions can be expected.
        static void Still(ParticleEmitter e, ParticleSimulationSpace space)
        {
            e.PlayOnAwake = false;
            e.EmissionRate = 0f;
            e.StartSpeed = 0f;
            e.ShapeRadius = 0f;
            e.SimulationSpace = space;
        }
    }

    /// <summary>A straight jet at 10 m/s against a wall whose face is 2.5 m ahead: 50 particles in 1 s.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void Each_particle_contact_is_reported_once_to_both_objects(float bounce)
    {
        // Radius and cone angle of 0 put the particles on one line along +Z, so each meets the
        // wall if given the time.
        var (world, jet) = Emitter(setup: e =>
        {
            e.EmissionRate = 50f;
            e.StartSpeed = 10f;
            e.ShapeRadius = 0f;
            e.ConeAngle = 0f;
            e.CollisionEnabled = true;
            e.Bounce = bounce;
        });
        var atJet = jet.GameObject.AddComponent<ContactRecorder>();
        var fire = world.CreateObject("fire");
        fire.Transform.Position = new Vector3(0f, 0f, 3f);
        fire.AddComponent<BoxCollider>();
        var atFire = fire.AddComponent<ContactRecorder>();

        Step(world, 50);

        int hits = atFire.Count("Particle");
        // The way to the wall takes 2.5 / 10 = 0.25 s, so those emitted in the first 0.75 s
        // arrive: about 37 of 50. A contact reported in more than one frame would push the count
        // over 40.
        Assert.InRange(hits, 30, 40);
        Assert.All(atFire.Contacts, c => Assert.Equal("hose", c.Other));
        Assert.Equal(hits, atJet.Count("Particle"));
        Assert.All(atJet.Contacts, c => Assert.Equal("fire", c.Other));
        var particles = emitterState(jet);
        if (bounce == 0f)
        {
            // Without bounce a particle ends at its contact, so those left are the ones that have
            // not hit.
            Assert.Equal(50 - hits, particles.Length);
        }
        else
        {
            Assert.Equal(50, particles.Length);
            // Half of 10 m/s sent back is -5 along Z, and as many particles have that speed as
            // there were hits.
            Assert.Equal(hits, particles.Count(p => MathF.Abs(p.Velocity.Z + 5f) < 1e-3f));
            Assert.All(particles, p => Assert.True(p.Position.Z < 2.5f));
        }

        static Particle[] emitterState(ParticleEmitter e) => e.Particles.ToArray();
    }

    /// <summary>
    /// Stores of removed emitters are handed on to new ones, but a recycled copy waiting in its pool keeps
    /// its own: filled in again, it emits into it without touching an emitter made meanwhile.
    /// </summary>
    [Fact]
    public void A_waiting_recycled_copy_keeps_its_particle_store_while_new_emitters_take_given_back_ones()
    {
        var world = new World() { RethrowComponentErrors = true };
        var template = world.CreateTemplate("flare");
        template.RecycleCopies = true;
        StillFlare(world.CreateObject("spark", template.Transform).AddComponent<ParticleEmitter>());
        var first = world.Instantiate(template, new Vector3(1f, 0f, 0f), Quaternion.Identity);
        // The frame between making a copy and emitting is kept to throughout this test, for new
        // emitters as well as copies.
        world.Frame(GameClock.FixedDeltaTime);
        first.GetComponentInChildren<ParticleEmitter>()!.Emit(5);
        var given = Flare(world, "given", Vector3.Zero);
        world.Frame(GameClock.FixedDeltaTime);
        given.Emit(5);
        // Both go in the next frame, but differently: the recycled copy waits in its pool with its
        // store, while the plain object's store is given back for others.
        world.Destroy(first);
        world.Destroy(given.GameObject);
        world.Frame(GameClock.FixedDeltaTime);

        // Four new emitters want more stores than the one given back. Had the waiting copy's store
        // been handed out as well, one of them could have taken it.
        var made = Enumerable.Range(0, 4).Select(i => Flare(world, $"made {i}", new Vector3(2f, 0f, 0f))).ToArray();
        world.Frame(GameClock.FixedDeltaTime);
        foreach (var e in made)
        {
            e.Emit(5);
        }
        var again = world.Instantiate(template, new Vector3(3f, 0f, 0f), Quaternion.Identity);
        world.Frame(GameClock.FixedDeltaTime);
        var refilled = again.GetComponentInChildren<ParticleEmitter>()!;
        refilled.Emit(7);

        // Confirms that the copy really came back from the pool; with a new object the rest would
        // prove nothing.
        Assert.Same(first, again);
        Assert.Equal(0, given.ParticleCount);
        Assert.Equal(7, refilled.ParticleCount);
        Assert.All(made, e =>
        {
            // The refill wrote seven particles at x = 3. In a shared store they would have
            // overwritten these, which must still be five at x = 2.
            Assert.Equal(5, e.ParticleCount);
            Assert.All(Enumerable.Range(0, 5), i => Assert.Equal(new Vector3(2f, 0f, 0f), e.WorldPosition(i)));
        });

        // Set up before it wakes, so that it takes a store of the size the template's copy has.
        static ParticleEmitter Flare(World world, string name, Vector3 position)
        {
            var go = world.CreateObject(name);
            go.SetActive(false);
            go.Transform.Position = position;
            var e = StillFlare(go.AddComponent<ParticleEmitter>());
            go.SetActive(true);
            return e;
        }

        static ParticleEmitter StillFlare(ParticleEmitter e)
        {
            e.PlayOnAwake = false;
            e.EmissionRate = 0f;
            e.StartSpeed = 0f;
            e.ShapeRadius = 0f;
            // The same small maximum for template and new emitters makes their stores
            // interchangeable in size, so a wrong hand-over could happen here.
            e.MaxParticles = 16;
            e.SimulationSpace = ParticleSimulationSpace.World;
            return e;
        }
    }

    /// <summary>A hidden emitter of a scene takes its store when the scene is built, sized for its burst, and wakes into it.</summary>
    [Fact]
    public void A_scene_built_with_a_hidden_blast_gives_it_its_store_before_it_is_shown()
    {
        ParticleEmitter? blast = null;
        // The builder passes the emitter out through the captured variable, and switches the
        // object off before adding the component, so it has not woken when the load ends.
        var catalogue = new SceneCatalogue().Register("Harbour", w =>
        {
            w.CreateObject("Camera").AddComponent<IronTide.Engine.Rendering.Camera>();
            var go = w.CreateObject("Blast");
            go.SetActive(false);
            blast = go.AddComponent<ParticleEmitter>();
            blast.EmissionRate = 0f;
            blast.Bursts = [new ParticleBurst(0f, 90)];
        });
        var world = new World(new WorldOptions { Catalogue = catalogue }) { RethrowComponentErrors = true };

        world.Scenes.LoadNow("Harbour");
        // Read before the object is shown: the store must already be there as an array. Waking
        // must then keep this very array, as checked below.
        var reserved = Assert.IsType<Particle[]>(blast!.KeptStore);
        blast.GameObject.SetActive(true);
        world.Frame(GameClock.FixedDeltaTime);

        Assert.True(reserved.Length >= 90);
        Assert.Same(reserved, blast.KeptStore);
        // The burst at time 0 comes out whole in the first frame.
        Assert.Equal(90, blast.ParticleCount);
    }

    /// <summary>Stores made ahead for a template's copies are taken by those copies' emitters, hidden ones included, when they wake.</summary>
    [Fact]
    public void Stores_made_ahead_for_a_template_are_taken_by_its_first_copies()
    {
        var world = new World() { RethrowComponentErrors = true };
        var template = world.CreateTemplate("Missile");
        var trail = template.AddComponent<ParticleEmitter>();
        trail.EmissionRate = 90f;
        trail.StartLifetime = 2f;
        var blast = world.CreateObject("Blast", template.Transform);
        blast.AddComponent<ParticleEmitter>().Bursts = [new ParticleBurst(0f, 40)];
        // Hidden in the template, so the copies' blasts do not wake when instantiated and take no
        // store until shown.
        blast.SetActive(false);
        var stores = world.System<RenderSystem>().ParticleStores;

        ParticleEmitter.ReserveStores(template, copies: 2);
        // Two copies with two emitters each, the hidden one counted too.
        Assert.Equal(4, stores.Count);
        var first = world.Instantiate(template);
        var second = world.Instantiate(template);
        // Only the two trails woke with their copies; the stores for the two blasts are still
        // waiting.
        Assert.Equal(2, stores.Count);
        first.Transform.Find("Blast")!.GameObject.SetActive(true);
        second.Transform.Find("Blast")!.GameObject.SetActive(true);

        Assert.Equal(0, stores.Count);
        // The trail can have 90 × 2 = 180 particles alive, and its store must hold at least one
        // more. This also shows that a trail did not take a store sized for the burst of 40.
        Assert.All(new[] { first, second }, m => Assert.True(m.GetComponent<ParticleEmitter>()!.KeptStore is Particle[] { Length: >= 181 }));
    }
}
