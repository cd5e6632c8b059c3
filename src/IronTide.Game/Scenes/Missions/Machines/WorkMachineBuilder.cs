/*
 * Builds each machine as a chain of hinges: a fixed base stands in the bay, and each later part
 * hangs from the Frame of the one before, so turning a part carries everything beyond it. Arm
 * returns its far end, which becomes the next pivot or the tool's place, so the parts must be made
 * from the base outwards. The builders then store the moving parts in the shared CraneAnimations
 * and return a WorkMachine, whose Parts MachineControls turns and whose Tip serves as the working
 * point. Elevations passed to Arm describe the pose at angle 0, not the pose at the start.
 */
using System.Numerics;
using IronTide.Engine.Animation;
using IronTide.Engine.Core;
using IronTide.Engine.Rendering;
using IronTide.Engine.Vehicles;
using IronTide.Game.Missions.Crane;
using IronTide.Game.Scenes.GamePlay;
using static IronTide.Game.Scenes.Missions.Machines.MachineShapes;

namespace IronTide.Game.Scenes.Missions.Machines;

/// <summary>
/// The four work machines, each in a bay of its own facing +Z: a tracked cutter with a spinning saw blade on
/// a two-part arm, a wheeled hammer rig whose arm carries the drill, a tracked excavator with boom, stick and
/// scoop, and a truck with a lifting basket. Each builder wires its machine's parts into the crane component.
/// </summary>
public static class WorkMachineBuilder
{
    /// <summary>The turn of a pitching part that its "up" key gives: these parts pitch forward and down as their angle grows.</summary>
    private const float Lift = -1f;

    /// <summary>
    /// The blade hangs from the tool's frame but is no MachinePart: it spins by itself and no
    /// control turns it.
    /// </summary>
    public static WorkMachine Cutter(World world, Transform bay, CraneAnimations crane, MachinePalette palette)
    {
        Tracks(world, bay, 2.4f, 3.8f, palette);
        // Starts at 2 rather than 0 because an angle that slips below 0 reads as nearly 360 and
        // would be held at the far end of its range.
        var body = MachineJoint.Hinge(world, bay, "CutterMainBody", new Vector3(0f, 0.9f, 0f), MachineJoint.ZUp, Vector3.Zero, PartAxis.Z, MachineControl.Swing, 1f, 2f);
        UpperWorks(world, body.Frame, palette.Orange, palette);
        // Growing angles lower the arm, so the boom drawn at 100° starts at 100 - 50 = 50° above
        // level.
        var hand = MachineJoint.Hinge(world, body.Frame, "CutterHand", new Vector3(-0.4f, 0.6f, 1.2f), Quaternion.Identity, Vector3.Zero, PartAxis.X, MachineControl.Boom, Lift, 50f);
        var handEnd = Arm(world, hand.Frame, "Boom", 5f, 100f, 0.45f, palette.Orange);
        // Parent angles add up: the saw arm drawn at 130° starts at 130 - 70 - 50 = 10° above
        // level.
        var tool = MachineJoint.Hinge(world, hand.Frame, "CutterTool", handEnd, Quaternion.Identity, Vector3.Zero, PartAxis.X, MachineControl.Tool, Lift, 70f);
        var toolEnd = Arm(world, tool.Frame, "SawArm", 2.2f, 130f, 0.35f, palette.Steel);
        var blade = Disc(world, tool.Frame, "CutterBlade", toolEnd, palette.Blade, 1.4f);
        // A cylinder's axis is its local Y. This lays it sideways, so the disc stands in the plane
        // the arm moves in, and the spin below is given about Y, its axle.
        blade.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        blade.AddComponent<ConstantMotion>().AngularVelocity = new Vector3(0f, 540f, 0f);
        crane.cutterMainBody = body.Part;
        crane.cutterHand = hand.Part;
        crane.cutterTool = tool.Part;
        crane.cutterBlade = blade;
        // The tip is the blade's centre, not its rim, so a job's reach is measured from the hub:
        // the default 0.8 goes just past the 0.7 radius.
        return new WorkMachine(1, "CUTTER", bay.GameObject, [body, hand, tool], blade.Transform);
    }

    /// <summary>
    /// Both pitching parts turn about their own Y here, unlike the cutter's X. The YSideways socket
    /// lays that Y along the sideways hinge, so the axis, the socket and the crane field have to
    /// change together.
    /// </summary>
    public static WorkMachine Hammer(World world, Transform bay, CraneAnimations crane, MachinePalette palette)
    {
        Chassis(world, bay, palette.Yellow, palette);
        var body = MachineJoint.Hinge(world, bay, "HammerMainBody", new Vector3(0f, 1.3f, 0f), MachineJoint.ZUp, Vector3.Zero, PartAxis.Z, MachineControl.Swing, 1f, 2f);
        UpperWorks(world, body.Frame, palette.Yellow, palette);
        var hand = MachineJoint.Hinge(world, body.Frame, "HammerHand", new Vector3(0.3f, 0.7f, 1.1f), MachineJoint.YSideways, Vector3.Zero, PartAxis.Y, MachineControl.Boom, Lift, 15f);
        var handEnd = Arm(world, hand.Frame, "Boom", 4.5f, 50f, 0.45f, palette.Yellow);
        var tool = MachineJoint.Hinge(world, hand.Frame, "HammerTool", handEnd, MachineJoint.YSideways, Vector3.Zero, PartAxis.Y, MachineControl.Tool, Lift, 10f);
        var toolEnd = Arm(world, tool.Frame, "Mast", 2f, -40f, 0.4f, palette.Yellow);
        var drill = world.CreateObject("Drill", tool.Frame);
        // Local +Y points 90° up and a 130° pitch brings it to 90 - 130 = -40°, the mast's
        // elevation; change the two together.
        drill.Transform.LocalPosition = toolEnd;
        // The bit's length is its local +Y, laid along the mast.
        drill.Transform.LocalEulerAngles = new Vector3(130f, 0f, 0f);
        Disc(world, drill.Transform, "DrillShaft", new Vector3(0f, 0.5f, 0f), palette.Steel, 0.22f, 1f);
        // Flutes sit at heights 0.2, 0.5 and 0.8, turned 0°, 60° and 120°, which spaces them
        // evenly because a bar looks the same after half a turn.
        for (int i = 0; i < 3; i++)
        {
            Box(world, drill.Transform, "DrillFlute", new Vector3(0f, 0.2f + 0.3f * i, 0f), new Vector3(0.34f, 0.06f, 0.08f), palette.Dark, new Vector3(0f, 60f * i, 0f));
        }
        var point = Mesh.Compose("DrillPoint", MeshPart.At(PrimitiveShape.Cone(0.26f, 0.3f), Vector3.Zero));
        ModelObject.Create(world, drill.Transform, "DrillPoint", point, new Vector3(0f, 1.15f, 0f), [palette.Steel]);
        // Lies on the bit's long axis, so spinning leaves it in place and only the small shake
        // moves it.
        var tip = world.CreateObject("DrillTip", drill.Transform);
        tip.Transform.LocalPosition = new Vector3(0f, 1.3f, 0f);
        drill.AddComponent<Animator>().Controller = DrillMotions.Drill;
        crane.hammerMainBody = body.Part;
        crane.hammerHand = hand.Part;
        crane.hammerTool = tool.Part;
        crane.drill = drill;
        // Number 2 is what MachineControls tests before it shows the drill button or starts the
        // drill.
        return new WorkMachine(2, "HAMMER", bay.GameObject, [body, hand, tool], tip.Transform);
    }

    /// <summary>
    /// At the start angles the boom stands at 60 - 10 = 50°, the stick at 20 - 20 - 10 = -10°, and
    /// the bucket at -30 - 30 - 20 - 10 = -90°, hanging straight down.
    /// </summary>
    public static WorkMachine Excavator(World world, Transform bay, CraneAnimations crane, MachinePalette palette)
    {
        Tracks(world, bay, 2.6f, 4.2f, palette);
        var body = MachineJoint.Hinge(world, bay, "ExcavatorMainBody", new Vector3(0f, 0.9f, 0f), MachineJoint.ZUp, Vector3.Zero, PartAxis.Z, MachineControl.Swing, 1f, 2f);
        UpperWorks(world, body.Frame, palette.Yellow, palette);
        var hand = MachineJoint.Hinge(world, body.Frame, "ExcavatorHand", new Vector3(0.3f, 0.7f, 1.1f), Quaternion.Identity, Vector3.Zero, PartAxis.X, MachineControl.Boom, Lift, 10f);
        var handEnd = Arm(world, hand.Frame, "Boom", 5f, 60f, 0.5f, palette.Yellow);
        var tool = MachineJoint.Hinge(world, hand.Frame, "ExcavatorTool", handEnd, Quaternion.Identity, Vector3.Zero, PartAxis.X, MachineControl.Tool, Lift, 20f);
        var toolEnd = Arm(world, tool.Frame, "Stick", 3.2f, 20f, 0.4f, palette.Yellow);
        var scoop = MachineJoint.Hinge(world, tool.Frame, "ExcavatorScoop", toolEnd, Quaternion.Identity, Vector3.Zero, PartAxis.X, MachineControl.Scoop, Lift, 30f);
        var bucket = Along(0.7f, -30f);
        // The 30° pitch matches the -30° line the bucket is placed along. It ends at 0.7 + 0.55 =
        // 1.25, so the teeth, reaching from 1.2 to 1.5, overlap it and stick out in front.
        Box(world, scoop.Frame, "Bucket", bucket, new Vector3(1.2f, 0.7f, 1.1f), palette.Dark, new Vector3(30f, 0f, 0f));
        for (int i = -2; i <= 2; i++)
        {
            Box(world, scoop.Frame, "Tooth", Along(1.35f, -30f) + new Vector3(0.25f * i, 0f, 0f), new Vector3(0.1f, 0.08f, 0.3f), palette.Steel, new Vector3(30f, 0f, 0f));
        }
        // The scoop's load starts hidden and is handed to the crane component as scoopSnow; it
        // uses the soil material.
        var snow = Box(world, scoop.Frame, "ScoopSnow", bucket + new Vector3(0f, 0.35f, 0f), new Vector3(1f, 0.4f, 0.9f), palette.Soil, new Vector3(30f, 0f, 0f));
        snow.SetActive(false);
        var tip = world.CreateObject("ScoopTip", scoop.Frame);
        tip.Transform.LocalPosition = bucket;
        crane.excavatorMainBody = body.Part;
        crane.excavatorHand = hand.Part;
        crane.excavatorTool = tool.Part;
        crane.excavatorScoop = scoop.Part;
        crane.scoopSnow = snow;
        return new WorkMachine(3, "EXCAVATOR", bay.GameObject, [body, hand, tool, scoop], tip.Transform);
    }

    /// <summary>
    /// This machine has one part, so only the Boom control acts on it, and asking its WorkMachine
    /// for another control's part throws, since Part uses First.
    /// </summary>
    public static WorkMachine BasketTruck(World world, Transform bay, CraneAnimations crane, MachinePalette palette)
    {
        Chassis(world, bay, palette.White, palette);
        Cab(world, bay, new Vector3(0f, 1.9f, 2.2f), new Vector3(2.2f, 1.6f, 1.6f), palette.White, palette);
        Box(world, bay, "Stripe", new Vector3(0f, 1.35f, 0f), new Vector3(2.32f, 0.25f, 5.8f), palette.Red);
        Box(world, bay, "Turret", new Vector3(0f, 1.75f, -1.8f), new Vector3(1.2f, 0.5f, 1.2f), palette.Red);
        // The fixed -90° yaw points the part's Z sideways so that growing angles raise the arm;
        // hence a raise sign of 1 instead of Lift. Frame cancels the yaw, so the arm is still laid
        // out along +Z and starts 50° up.
        var basket = MachineJoint.Hinge(world, bay, "TruckBasket", new Vector3(0f, 2.1f, -1.8f), Quaternion.Identity, new Vector3(0f, -90f, 0f),
            PartAxis.Z, MachineControl.Boom, 1f, 50f);
        var end = Arm(world, basket.Frame, "BasketArm", 6.5f, 0f, 0.35f, palette.White);
        // Floor, rails and posts are all placed from the arm's end in the same frame, so the cage
        // rises and tilts with the arm as one piece.
        Box(world, basket.Frame, "CageFloor", end + new Vector3(0f, -0.1f, 0.4f), new Vector3(1.2f, 0.1f, 1f), palette.Red);
        Box(world, basket.Frame, "CageRail", end + new Vector3(0f, 0.9f, 0.4f), new Vector3(1.2f, 0.08f, 1f), palette.Red);
        foreach (var corner in new[] { new Vector3(-0.55f, 0f, -0.05f), new Vector3(0.55f, 0f, -0.05f), new Vector3(-0.55f, 0f, 0.85f), new Vector3(0.55f, 0f, 0.85f) })
        {
            Box(world, basket.Frame, "CagePost", end + corner + new Vector3(0f, 0.4f, 0f), new Vector3(0.08f, 0.9f, 0.08f), palette.Red);
        }
        var tip = world.CreateObject("BasketTip", basket.Frame);
        // Sits inside the cage, between floor and rail; at the starting 50° it is about 7.8 above
        // the bay's origin.
        tip.Transform.LocalPosition = end + new Vector3(0f, 0.6f, 0.4f);
        crane.truckBasket = basket.Part;
        return new WorkMachine(4, "BASKET TRUCK", bay.GameObject, [basket], tip.Transform);
    }

    /// <summary>The turning upper works in a body's frame: deck, cab to the right of the boom, counterweight behind.</summary>
    private static void UpperWorks(World world, Transform frame, Material paint, MachinePalette palette)
    {
        Box(world, frame, "Deck", new Vector3(0f, 0.2f, -0.2f), new Vector3(2.6f, 0.5f, 3.4f), paint);
        // The cab spans 0.2 to 1.3 across, flush with the deck's right edge.
        Cab(world, frame, new Vector3(0.75f, 1.15f, 0.3f), new Vector3(1.1f, 1.5f, 1.5f), paint, palette);
        Box(world, frame, "Counterweight", new Vector3(0f, 0.75f, -1.55f), new Vector3(2.4f, 0.8f, 0.8f), palette.Dark);
    }

    /// <summary>A wheeled chassis with its deck at 1.1 m.</summary>
    private static void Chassis(World world, Transform bay, Material paint, MachinePalette palette)
    {
        Box(world, bay, "Chassis", new Vector3(0f, 0.95f, 0f), new Vector3(2.3f, 0.5f, 6f), paint);
        foreach (float z in new[] { -2f, 2f })
        {
            foreach (float side in new[] { -1f, 1f })
            {
                // A wheel of diameter 1 centred at 0.5 just touches the bay's ground plane, so
                // change both together.
                Wheel(world, bay, new Vector3(side * 1.05f, 0.5f, z), 1f, palette.Dark);
            }
        }
    }

    /// <summary>
    /// The default height suits the thin saw blade; the drill shaft passes 1 to get a rod from the
    /// same cylinder.
    /// </summary>
    private static GameObject Disc(World world, Transform parent, string name, Vector3 at, Material material, float diameter, float height = 0.12f) =>
        ModelObject.Create(world, parent, name,
            Mesh.Compose(name, MeshPart.At(PrimitiveShape.Cylinder(diameter, height), Vector3.Zero)), at, [material]);
}
