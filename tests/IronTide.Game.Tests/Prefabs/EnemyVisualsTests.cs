/*
 * These tests check the enemy templates as built geometry: each one builds a template in its own
 * world, finds children by name and compares their transforms with the meshes around them. Bounds
 * reduces a mesh to one box per part and Overlap compares two such boxes, so "clear" and "on the
 * deck" become plain box arithmetic. The rotor test goes further, placing a helicopter in the
 * world and stepping frames, because turning only shows over time.
 */
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;
using IronTide.Game.Scenes.GamePlay;

namespace IronTide.Game.Tests.Prefabs;

/// <summary>
/// The enemies' visual templates: the anchors the game's content attaches to are there by name, crew
/// stand on a deck with room for a soldier, missiles leave the jet clear of it, and the rotors turn about
/// their hubs on game time.
/// </summary>
public sealed class EnemyVisualsTests
{
    private const float Dt = 1f / 60f;
    private readonly World _world = new() { RethrowComponentErrors = true };
    private readonly EnemyPalette _palette = new();

    public static TheoryData<string> Models => new() { "Life Boat", "Big Ship", "Jet Fighter", "Helicopter" };

    /// <summary>
    /// The last arm catches every name not listed above it and builds the helicopter, so a model
    /// added to Models needs its own arm here or it fails the name check.
    /// </summary>
    private (GameObject Template, IReadOnlyList<EnemyAnchor> Anchors, string[] Required) Build(string model) => model switch
    {
        "Life Boat" => (EnemyVisuals.LifeBoat(_world, _palette), EnemyVisuals.LifeBoatAnchors, ["Crew1", "Crew2", "Explosion", "Fire"]),
        "Big Ship" => (EnemyVisuals.BigShip(_world, _palette), EnemyVisuals.BigShipAnchors, ["Crew1", "Crew2", "Crew3", "Crew4", "Explosion", "Fire"]),
        "Jet Fighter" => (EnemyVisuals.JetFighter(_world, _palette), EnemyVisuals.JetFighterAnchors, ["MissilePoint", "Explosion"]),
        _ => (EnemyVisuals.Helicopter(_world, _palette), EnemyVisuals.HelicopterAnchors, ["Crew1", "Explosion"]),
    };

    [Theory]
    [MemberData(nameof(Models))]
    public void Every_anchor_is_an_empty_child_where_its_table_puts_it_and_crew_stand_on_clear_deck(string model)
    {
        var (template, anchors, required) = Build(model);

        Assert.Equal(model, template.Name);
        Assert.True(template.IsTemplate);
        // Both lists are sorted first, so table order is free while a missing, extra or repeated
        // name fails.
        Assert.Equal(required.Order(), anchors.Select(a => a.Name).Order());
        // The boxes are in the mesh's axes and are compared directly with anchor positions, which
        // holds as long as the model child has no offset, turn or scale of its own.
        var parts = Bounds(template.Transform.Find(EnemyVisuals.ModelName)!.GameObject.GetComponent<MeshRenderer>()!.Mesh!);
        foreach (var anchor in anchors)
        {
            var t = template.Transform.Find(anchor.Name);
            Assert.NotNull(t);
            Assert.Same(template.Transform, t.Parent);
            Assert.Empty(t.GameObject.Components);
            Assert.Equal(0, t.ChildCount);
            Assert.True(Vector3.Distance(anchor.Position, t.LocalPosition) < 1e-5f, $"{anchor.Name} is at {t.LocalPosition}");
            Assert.True(Vector3.Distance(Vector3.Transform(Vector3.UnitZ, MathUtil.FromEuler(0f, anchor.Yaw, 0f)), t.Forward) < 1e-4f);
            if (!anchor.Name.StartsWith("Crew", StringComparison.Ordinal))
            {
                continue;
            }
            var p = anchor.Position;
            // A deck is any part whose top lies within 0.01 of the anchor's height and whose
            // footprint contains the anchor, edges included.
            Assert.True(parts.Exists(b => MathF.Abs(b.Max.Y - p.Y) < 0.01f && b.Min.X <= p.X && p.X <= b.Max.X && b.Min.Z <= p.Z && p.Z <= b.Max.Z),
                $"{model} {anchor.Name} at {p} has no deck under its feet");
            // The soldier's space is 0.6 square and starts 0.02 above the feet; a deck top may sit
            // 0.01 above the anchor, and without that gap it would count as an obstruction.
            var room = (Min: p + new Vector3(-0.3f, 0.02f, -0.3f), Max: p + new Vector3(0.3f, SoldierModels.Height, 0.3f));
            Assert.DoesNotContain(parts, b => Overlap(b, room));
        }
    }

    [Fact]
    public void A_missile_starting_at_the_launch_point_clears_the_jet_and_faces_forward()
    {
        var jet = EnemyVisuals.JetFighter(_world, _palette);
        var point = jet.Transform.Find(EnemyAnchor.MissilePoint)!;
        var parts = Bounds(jet.Transform.Find(EnemyVisuals.ModelName)!.GameObject.GetComponent<MeshRenderer>()!.Mesh!);
        // Half the missile's box: 0.6 wide and high, with its full length along Z, centred on the
        // launch point. It is not rotated, which is right only because the point is also required
        // to face +Z.
        var half = new Vector3(0.3f, 0.3f, MissilePrefab.Length / 2f);

        Assert.DoesNotContain(parts, b => Overlap(b, (point.LocalPosition - half, point.LocalPosition + half)));
        Assert.True(Vector3.Distance(Vector3.UnitZ, point.Forward) < 1e-5f);
    }

    [Fact]
    public void The_rotors_turn_about_their_hubs_each_on_its_own_axis_and_hold_still_at_time_scale_0()
    {
        var heli = _world.Instantiate(EnemyVisuals.Helicopter(_world, _palette), new Vector3(5f, 30f, 2f), MathUtil.FromEuler(0f, 40f, 0f));
        var main = heli.Transform.Find(EnemyVisuals.MainRotorName)!;
        var tail = heli.Transform.Find(EnemyVisuals.TailRotorName)!;
        foreach (var rotor in new[] { main, tail })
        {
            var b = Bounds(rotor.GameObject.GetComponent<MeshRenderer>()!.Mesh!);
            // The parts' boxes merge into one whose middle must be the rotor's own origin, since
            // blades centred elsewhere would swing around the hub instead of spinning on it.
            var centre = (b.Aggregate(b[0].Min, (m, x) => Vector3.Min(m, x.Min)) + b.Aggregate(b[0].Max, (m, x) => Vector3.Max(m, x.Max))) / 2f;
            Assert.True(centre.Length() < 0.01f, $"{rotor.GameObject.Name}'s blades are centred at {centre}, not on its hub");
        }
        _world.Frame(Dt);
        // A dot product below 0.9 means a turn of more than about 26 degrees over the next seven
        // frames. A rotor speed that brings the blades close to a whole turn in that time would
        // fail too.
        var (mainUp, mainForward, tailRight, tailUp) = (main.Up, main.Forward, tail.Right, tail.Up);
        for (int i = 0; i < 7; i++)
        {
            _world.Frame(Dt);
        }

        Assert.Equal(EnemyModels.MainRotorHub, main.LocalPosition);
        Assert.Equal(EnemyModels.TailRotorHub, tail.LocalPosition);
        Assert.True(Vector3.Distance(mainUp, main.Up) < 1e-4f && Vector3.Dot(mainForward, main.Forward) < 0.9f, "the main rotor should turn about its own up");
        Assert.True(Vector3.Distance(tailRight, tail.Right) < 1e-4f && Vector3.Dot(tailUp, tail.Up) < 0.9f, "the tail rotor should turn about its own right");

        _world.Time.TimeScale = 0f;
        var held = (main.LocalRotation, tail.LocalRotation);
        _world.Frame(Dt);
        // Compared exactly, with no tolerance: at time scale 0 a frame must not change the
        // rotations at all.
        Assert.Equal(held, (main.LocalRotation, tail.LocalRotation));
    }

    /// <summary>The box each part of the mesh fills, in the mesh's axes.</summary>
    private static List<(Vector3 Min, Vector3 Max)> Bounds(Mesh mesh)
    {
        var list = new List<(Vector3, Vector3)>();
        foreach (var part in mesh.Parts)
        {
            var h = part.Shape.Size / 2f;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            // The three low bits of c pick the sign on X, Y and Z: c = 5 is binary 101, giving +X,
            // -Y, +Z. All eight corners are transformed before taking the extremes, so a tilted
            // part gets the upright box that encloses it, which is larger than the part.
            for (int c = 0; c < 8; c++)
            {
                var corner = new Vector3((c & 1) == 0 ? -h.X : h.X, (c & 2) == 0 ? -h.Y : h.Y, (c & 4) == 0 ? -h.Z : h.Z);
                var at = Vector3.Transform(corner, part.Local);
                min = Vector3.Min(min, at);
                max = Vector3.Max(max, at);
            }
            list.Add((min, max));
        }
        return list;
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only touch do not overlap: heights 0 to 1 and 1 to
    /// 2 fail on 1 &lt; 1.
    /// </summary>
    private static bool Overlap((Vector3 Min, Vector3 Max) a, (Vector3 Min, Vector3 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y && a.Min.Z < b.Max.Z && b.Min.Z < a.Max.Z;
}
