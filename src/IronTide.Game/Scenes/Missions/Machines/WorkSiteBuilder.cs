/*
 * Builds the props and targets of four machine jobs and attaches a WorkJob holding them to the
 * machine's bay. Each builder first measures, through TipAt, where the working point lands in its
 * fixed poses, then sets props around those points and passes three parallel arrays to Job: index
 * i in targets, cleared and shown describes one step. Job adds the component, creates a mark per
 * target and fills in the fields. Positions are world coordinates with the ground at height 0, so
 * the machine must already stand in its final place when a builder runs.
 */
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;
using IronTide.Engine.UI;
using IronTide.Game.Level;
using IronTide.Game.Scenes.GamePlay;
using static IronTide.Game.Scenes.Missions.Machines.MachineShapes;

namespace IronTide.Game.Scenes.Missions.Machines;

/// <summary>
/// Each machine's job in its bay. The marks stand where the machine's working point comes to rest in poses
/// its parts can take inside their ranges (worked out on the machine itself), so every job can be done: the
/// cutter saws three branches off a tree, the hammer drills three concrete blocks to rubble, the excavator
/// carries two scoops of soil from a pile to a truck's bed, and the basket truck takes its basket up to two
/// lamps that then light.
/// </summary>
public static class WorkSiteBuilder
{
    /// <summary>Angles of the parts, in the machine's part order, for each step.</summary>
    public static readonly float[][] CutterPoses = [[30f, 62f, 68f], [55f, 80f, 62f], [82f, 66f, 84f]];
    /// <summary>
    /// One row per block. The blocks are placed from the measured points, so changing a row moves
    /// its block and adding a row adds a step.
    /// </summary>
    public static readonly float[][] HammerPoses = [[25f, 30f, 40f], [55f, 40f, 30f], [85f, 25f, 42f]];
    public static readonly float[] ExcavatorDig = [110f, 50f, 45f, 60f];
    public static readonly float[] ExcavatorDump = [25f, 20f, 20f, 10f];
    /// <summary>
    /// Each pose sets just the first part; the other parts keep the angles they have when the lamps
    /// are placed.
    /// </summary>
    public static readonly float[][] BasketPoses = [[62f], [88f]];

    public readonly record struct JobPlan(GamePlayManager Gpm, Text Status, MachinePalette Palette, WorkMachine Machine);

    /// <summary>Where the machine's working point comes to in <paramref name="pose"/>; the parts are put back as they were.</summary>
    public static Vector3 TipAt(WorkMachine machine, float[] pose)
    {
        // ToArray reads the rotations now; a lazy query would read them after the loop below had
        // changed them.
        var saved = machine.Parts.Select(p => p.Part.Transform.LocalRotation).ToArray();
        // A pose may be shorter than the part list, but a longer one would index past its end.
        for (int i = 0; i < pose.Length; i++)
        {
            var part = machine.Parts[i];
            var angles = part.Part.Transform.LocalEulerAngles;
            angles[(int)part.Axis] = pose[i];
            part.Part.Transform.LocalEulerAngles = angles;
        }
        // Read while the parts are still posed; after the restore below it would give the resting
        // position.
        var tip = machine.Tip.Position;
        for (int i = 0; i < saved.Length; i++)
        {
            machine.Parts[i].Part.Transform.LocalRotation = saved[i];
        }
        return tip;
    }

    public static WorkJob Cutter(World world, JobPlan plan)
    {
        var bay = plan.Machine.Bay.Transform;
        var targets = plan.Machine.Poses(CutterPoses);
        var centre = targets.Aggregate(Vector3.Zero, (a, b) => a + b) / targets.Length;
        // The level direction from the bay to the targets' mean puts the tree on their far side.
        // The mean must not lie straight above the bay's position, since normalizing a zero vector
        // gives NaN.
        var outward = Vector3.Normalize((centre - bay.Position) with { Y = 0f });
        var trunk = (centre + outward * 1.6f) with { Y = 0f };
        float top = targets.Max(t => t.Y) + 2.5f;
        Place(world, bay, "Trunk", trunk + new Vector3(0f, top * 0.5f, 0f), Cylinder(0.7f, top), plan.Palette.Bark);
        Place(world, bay, "Crown", trunk + new Vector3(0f, top + 0.8f, 0f), PrimitiveShape.Sphere(3.6f), plan.Palette.Leaves);
        var cleared = new GameObject?[targets.Length];
        var shown = new GameObject?[targets.Length];
        for (int i = 0; i < targets.Length; i++)
        {
            var from = trunk with { Y = targets[i].Y };
            // The branch runs level from the trunk's axis to the mark. The extra 0.6 adds 0.3 at
            // each end: for a mark 2 away it is 2.6 long and reaches 0.3 past the mark.
            var branch = Place(world, bay, "Branch", (from + targets[i]) * 0.5f, Cylinder(0.32f, Vector3.Distance(from, targets[i]) + 0.6f), plan.Palette.Bark);
            branch.Transform.Rotation = Upright(targets[i] - from);
            // As a child of the branch the leaves are hidden along with it, so cleared needs one
            // object per step.
            Place(world, bay, "BranchLeaves", targets[i] + (targets[i] - from) * 0.15f, PrimitiveShape.Sphere(1.3f), plan.Palette.Leaves).Transform.SetParent(branch.Transform);
            cleared[i] = branch;
            var log = Place(world, bay, "CutLog", targets[i] with { Y = 0.18f }, Cylinder(0.32f, 1.6f), plan.Palette.Bark);
            log.Transform.Rotation = Upright(Vector3.UnitX);
            log.SetActive(false);
            shown[i] = log;
        }
        return Job(world, plan, targets, cleared, shown, "BRANCHES", needsDrill: false);
    }

    public static WorkJob Hammer(World world, JobPlan plan)
    {
        var bay = plan.Machine.Bay.Transform;
        var targets = plan.Machine.Poses(HammerPoses);
        var cleared = new GameObject?[targets.Length];
        var shown = new GameObject?[targets.Length];
        for (int i = 0; i < targets.Length; i++)
        {
            // The block's top ends 0.15 below the tip, with a least height of 0.3: a tip at 1.2
            // gives 1.05, one at 0.4 gives 0.3 instead of 0.25.
            float height = MathF.Max(0.3f, targets[i].Y - 0.15f);
            cleared[i] = Place(world, bay, "ConcreteBlock", targets[i] with { Y = height * 0.5f }, PrimitiveShape.Box(1.4f, height, 1.4f), plan.Palette.Concrete);
            // An empty parent on the ground holds the chunks, so one SetActive call switches all
            // five.
            var rubble = world.CreateObject("Rubble", bay);
            rubble.Transform.Position = targets[i] with { Y = 0f };
            for (int r = 0; r < 5; r++)
            {
                // Steps of 72 degrees spread five chunks evenly round a circle of radius 0.45.
                float a = r * 72f * MathUtil.Deg2Rad;
                Box(world, rubble.Transform, "Chunk", new Vector3(0.45f * MathF.Cos(a), 0.12f, 0.45f * MathF.Sin(a)), new Vector3(0.35f, 0.24f, 0.3f), plan.Palette.Concrete,
                    new Vector3(0f, r * 40f, r * 11f));
            }
            rubble.SetActive(false);
            shown[i] = rubble;
        }
        return Job(world, plan, targets, cleared, shown, "BLOCKS", needsDrill: true);
    }

    public static WorkJob Excavator(World world, JobPlan plan, GameObject scoopLoad)
    {
        var bay = plan.Machine.Bay.Transform;
        var dig = TipAt(plan.Machine, ExcavatorDig);
        var dump = TipAt(plan.Machine, ExcavatorDump);
        var pileBase = Place(world, bay, "Pile", dig with { Y = 0.3f }, PrimitiveShape.Sphere(4f), plan.Palette.Soil);
        pileBase.Transform.LocalScale = new Vector3(1f, 0.3f, 1f);
        var heaps = new GameObject[2];
        for (int i = 0; i < heaps.Length; i++)
        {
            heaps[i] = Place(world, bay, "Heap", (dig with { Y = 0.5f }) + new Vector3(0f, 0.45f * (1 - i), 0f), PrimitiveShape.Sphere(2.4f - 0.6f * i), plan.Palette.Soil);
        }
        var loads = DumpTruck(world, bay, dump, plan.Palette);
        // Digs and dumps alternate: a dig clears a heap and shows scoopLoad, a dump clears
        // scoopLoad and shows the next load in the truck. The three arrays must keep the same
        // order. The starting state of scoopLoad is the caller's to set.
        var targets = new[] { dig, dump, dig, dump };
        var cleared = new GameObject?[] { heaps[1], scoopLoad, heaps[0], scoopLoad };
        var shown = new GameObject?[] { scoopLoad, loads[0], scoopLoad, loads[1] };
        return Job(world, plan, targets, cleared, shown, "LOADS", needsDrill: false);
    }

    public static WorkJob BasketTruck(World world, JobPlan plan)
    {
        var bay = plan.Machine.Bay.Transform;
        var targets = plan.Machine.Poses(BasketPoses);
        var cleared = new GameObject?[targets.Length];
        var shown = new GameObject?[targets.Length];
        for (int i = 0; i < targets.Length; i++)
        {
            var head = targets[i] + new Vector3(0.5f, 0.7f, 0f);
            // The post stands 2 from the mark and the lamp 0.5, which leaves 1.5 for the arm to
            // span; its extra 0.2 runs 0.1 past each end.
            var foot = new Vector3(targets[i].X + 2f, 0f, targets[i].Z);
            Place(world, bay, "LampPost", foot + new Vector3(0f, head.Y * 0.5f + 0.2f, 0f), Cylinder(0.25f, head.Y + 0.4f), plan.Palette.Steel);
            Place(world, bay, "LampArm", new Vector3((foot.X + head.X) * 0.5f, head.Y + 0.35f, head.Z), PrimitiveShape.Box(foot.X - head.X + 0.2f, 0.12f, 0.12f), plan.Palette.Steel);
            cleared[i] = Place(world, bay, "LampDark", head + new Vector3(0f, 0.1f, 0f), PrimitiveShape.Sphere(0.6f), plan.Palette.LampOff);
            // Slightly larger than the dark lamp at the same centre, so it encloses it.
            var lit = Place(world, bay, "LampLit", head + new Vector3(0f, 0.1f, 0f), PrimitiveShape.Sphere(0.62f), plan.Palette.LampOn);
            lit.SetActive(false);
            shown[i] = lit;
        }
        return Job(world, plan, targets, cleared, shown, "LAMPS", needsDrill: false);
    }

    private static Vector3[] Poses(this WorkMachine machine, float[][] poses) => poses.Select(p => TipAt(machine, p)).ToArray();

    /// <summary>A tipper truck parked so that its bed is under <paramref name="dump"/>; returns the two loads it can take, hidden.</summary>
    private static GameObject[] DumpTruck(World world, Transform bay, Vector3 dump, MachinePalette palette)
    {
        // The bed lies 0.9 below the dump point but no lower than 1.1, which leaves room for the
        // wheels: a dump height of 2.5 gives 1.6, and 1.5 gives 1.1.
        float floor = MathF.Max(1.1f, dump.Y - 0.9f);
        var truck = world.CreateObject("DumpTruck", bay);
        truck.Transform.Position = dump with { Y = 0f };
        var t = truck.Transform;
        Box(world, t, "TruckChassis", new Vector3(0f, floor - 0.35f, 0.8f), new Vector3(2.3f, 0.5f, 6f), palette.Dark);
        foreach (float z in new[] { -0.6f, 3f })
        {
            foreach (float side in new[] { -1f, 1f })
            {
                Wheel(world, t, new Vector3(side * 1.05f, 0.55f, z), 1.1f, palette.Dark);
            }
        }
        Cab(world, t, new Vector3(0f, floor + 0.7f, 3.1f), new Vector3(2.2f, 1.6f, 1.4f), palette.Red, palette);
        Box(world, t, "BedFloor", new Vector3(0f, floor, 0f), new Vector3(2.4f, 0.15f, 3.4f), palette.Red);
        foreach (float side in new[] { -1f, 1f })
        {
            // Walls 0.1 thick centred at 1.15 and 1.65 end flush with the floor's edges at 1.2 and
            // 1.7.
            Box(world, t, "BedSide", new Vector3(side * 1.15f, floor + 0.45f, 0f), new Vector3(0.1f, 0.8f, 3.4f), palette.Red);
            Box(world, t, "BedEnd", new Vector3(0f, floor + 0.45f, side * 1.65f), new Vector3(2.4f, 0.8f, 0.1f), palette.Red);
        }
        var loads = new GameObject[2];
        for (int i = 0; i < loads.Length; i++)
        {
            // The second load is smaller and rests on the first: the first fills 0.05 to 0.35
            // above the bed's centre height, the second 0.35 to 0.65.
            loads[i] = Box(world, t, "Load", new Vector3(0f, floor + 0.2f + 0.3f * i, 0f), new Vector3(2.1f - 0.3f * i, 0.3f, 3f - 0.6f * i), palette.Soil);
            loads[i].SetActive(false);
        }
        return loads;
    }

    private static WorkJob Job(World world, JobPlan plan, Vector3[] targets, GameObject?[] cleared, GameObject?[] shown, string label, bool needsDrill)
    {
        var bay = plan.Machine.Bay.Transform;
        // The component has to exist before the marks are made, because their size is taken from
        // its reach.
        var job = bay.GameObject.AddComponent<WorkJob>();
        job.gpm = plan.Gpm;
        job.tip = plan.Machine.Tip;
        job.marks = targets.Select(t => Place(world, bay, "WorkMark", t, PrimitiveShape.Sphere(2f * job.reach * 0.8f), plan.Palette.Mark)).ToArray();
        job.cleared = cleared;
        job.shown = shown;
        job.needsDrill = needsDrill;
        job.holdSeconds = needsDrill ? 1.5f : 1f;
        job.status = plan.Status;
        job.label = plan.Machine.Title + " · " + label;
        return job;
    }

    private static GameObject Place(World world, Transform bay, string name, Vector3 at, PrimitiveShape shape, Material material)
    {
        var go = ModelObject.Create(world, bay, name, Mesh.Compose(name, MeshPart.At(shape, Vector3.Zero)), Vector3.Zero, [material]);
        // Set as a world position after parenting, so the object lands on the measured point even
        // if the bay is moved or turned.
        go.Transform.Position = at;
        return go;
    }

    private static PrimitiveShape Cylinder(float diameter, float height) => PrimitiveShape.Cylinder(diameter, height);

    /// <summary>A turn that lays a shape's up axis along <paramref name="direction"/>.</summary>
    private static Quaternion Upright(Vector3 direction)
    {
        var d = Vector3.Normalize(direction);
        var axis = Vector3.Cross(Vector3.UnitY, d);
        // Rounding can push the dot product just past 1, where Acos gives NaN, hence the clamp.
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitY, d), -1f, 1f));
        // A direction straight up or down leaves no usable axis, so the shape stays unturned; for
        // a cylinder both look alike. For UnitX the axis is -Z and the angle 90 degrees.
        return axis.LengthSquared() < 1e-8f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
    }
}
