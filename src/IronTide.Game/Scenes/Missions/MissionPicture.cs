/*
 * Composes a small picture from flat coloured UI plates. Build makes the frame with sky, street
 * and kerb, picks the subject by scene name and returns the frame. Car and Ape group plates that
 * several pictures share, and Piece pins a plate to the frame's top centre, so X runs from the
 * middle and Y goes negative downwards. Plates overlap, so the order of calls matters: details
 * come after the plate they lie on.
 */
using System.Drawing;
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Game.Scenes.Ui;

namespace IronTide.Game.Scenes.Missions;

/// <summary>
/// The small picture beside a mission on the MISSIONS screen, drawn from plates: sky over a street, and
/// the mission's subject on it (the red car before a striped barrier, two cars under a chequered flag, a
/// digger's arm, the ape beside a tower, the ape before a bear, figures running for a gate, the garbage
/// truck by its bin, the fire engine before a burning shop); a mission without its own picture gets the
/// street with a star.
/// </summary>
public static class MissionPicture
{
    /// <summary>
    /// Half the width, 52, is the limit for X on either side. The street and kerb take their widths
    /// from this value, but the subjects use fixed coordinates and would have to be moved by hand
    /// after a change.
    /// </summary>
    public static readonly Vector2 Size = new(104f, 76f);

    private static readonly Color Sky = Color.FromArgb(255, 126, 184, 226);
    private static readonly Color Street = Color.FromArgb(255, 84, 88, 96);
    private static readonly Color Kerb = Color.FromArgb(255, 210, 206, 196);
    /// <summary>
    /// Also paints the barrier's stripes, the alarm and the fire engine, so a change shows in
    /// several pictures.
    /// </summary>
    private static readonly Color CarRed = Color.FromArgb(255, 214, 52, 44);
    private static readonly Color CarBlue = Color.FromArgb(255, 48, 110, 210);
    /// <summary>
    /// Also used for the flag's dark squares, the digger's tracks and the bin's lid.
    /// </summary>
    private static readonly Color Tyre = Color.FromArgb(255, 28, 28, 30);
    private static readonly Color Fur = Color.FromArgb(255, 96, 64, 44);
    /// <summary>
    /// Shared by the rampage tower and the burning shop.
    /// </summary>
    private static readonly Color Tower = Color.FromArgb(255, 150, 156, 170);
    private static readonly Color Window = Color.FromArgb(255, 250, 226, 140);
    private static readonly Color Yellow = Color.FromArgb(255, 236, 184, 40);
    private static readonly Color BearBrown = Color.FromArgb(255, 70, 44, 30);
    /// <summary>
    /// Also colours the digger's bucket.
    /// </summary>
    private static readonly Color Gate = Color.FromArgb(255, 60, 64, 72);
    private static readonly Color Runner = Color.FromArgb(255, 30, 30, 34);
    private static readonly Color BinGreen = Color.FromArgb(255, 46, 120, 64);
    private static readonly Color Flame = Color.FromArgb(255, 250, 130, 30);
    private static readonly Color FlameCore = Color.FromArgb(255, 255, 220, 90);

    /// <summary>The picture for <paramref name="scene"/>, pinned at <paramref name="anchor"/> of <paramref name="parent"/>.</summary>
    public static GameObject Build(World world, GameObject parent, string name, string scene, Vector2 anchor, Vector2 position)
    {
        var frame = UiKit.Rect(world, parent, name, anchor, position, Size);
        UiKit.Backdrop(frame, Sky, 12f, 2f, UiPalette.CardOutline);
        // Taking 8 off the width leaves a margin of 4 on each side, within the frame's outline.
        Piece(world, frame, "Street", new Vector2(0f, -52f), new Vector2(Size.X - 8f, 20f), Street, 6f);
        Piece(world, frame, "Kerb", new Vector2(0f, -49f), new Vector2(Size.X - 8f, 3f), Kerb);
        switch (scene)
        {
            case SceneNames.ObstacleCourse:
                for (int i = 0; i < 3; i++)
                {
                    // Plates 10 wide at X 22, 32 and 42 touch, and read as one barrier striped
                    // red, white, red.
                    Piece(world, frame, "Barrier" + i, new Vector2(22f + i * 10f, -38f), new Vector2(10f, 8f), i % 2 == 0 ? CarRed : Color.White);
                }
                Car(world, frame, "Car", new Vector2(-18f, -40f), CarRed);
                break;
            case SceneNames.Race:
                for (int i = 0; i < 8; i++)
                {
                    // Four columns by two rows. Adding the row number i / 4 shifts the colours of
                    // the second row: square 0 is dark, and square 4 below it gives 5, which is
                    // odd, so white. Without it both rows would match.
                    Piece(world, frame, "Flag" + i, new Vector2(-12f + i % 4 * 8f, -8f - i / 4 * 8f), new Vector2(8f, 8f), (i + i / 4) % 2 == 0 ? Tyre : Color.White);
                }
                Car(world, frame, "Rival", new Vector2(22f, -42f), CarBlue);
                Car(world, frame, "Car", new Vector2(-22f, -42f), CarRed);
                break;
            case SceneNames.WorkMachines:
                Piece(world, frame, "Tracks", new Vector2(-14f, -42f), new Vector2(40f, 8f), Tyre, 4f);
                Piece(world, frame, "Cab", new Vector2(-18f, -28f), new Vector2(26f, 18f), Yellow, 3f);
                // The arm is made of unrotated plates that overlap: the boom spans X -9 to 25,
                // meeting the cab, which ends at -5, and the stick, which starts at 22.5.
                Piece(world, frame, "Boom", new Vector2(8f, -14f), new Vector2(34f, 7f), Yellow, 2f);
                Piece(world, frame, "Stick", new Vector2(26f, -22f), new Vector2(7f, 24f), Yellow, 2f);
                Piece(world, frame, "Bucket", new Vector2(30f, -40f), new Vector2(14f, 9f), Gate, 3f);
                break;
            case SceneNames.Rampage:
                Piece(world, frame, "Tower", new Vector2(28f, -8f), new Vector2(26f, 42f), Tower, 2f);
                for (int i = 0; i < 4; i++)
                {
                    // Two by two: i % 2 picks the column (X 22 or 34) and i / 2 the row (Y -14 or
                    // -26), which centres the windows on the tower at X 28.
                    Piece(world, frame, "Window" + i, new Vector2(22f + i % 2 * 12f, -14f - i / 2 * 12f), new Vector2(6f, 7f), Window);
                }
                Ape(world, frame, -16f);
                break;
            case SceneNames.BearFight:
                Ape(world, frame, -20f);
                Piece(world, frame, "BearBody", new Vector2(24f, -28f), new Vector2(34f, 20f), BearBrown, 9f);
                // The head is left of the body, so the bear faces the ape, whose arm points right.
                Piece(world, frame, "BearHead", new Vector2(10f, -22f), new Vector2(16f, 14f), BearBrown, 7f);
                Piece(world, frame, "BearEar", new Vector2(6f, -16f), new Vector2(6f, 6f), BearBrown, 3f);
                break;
            case SceneNames.TerroristEscape:
                Piece(world, frame, "GateLeft", new Vector2(26f, -8f), new Vector2(8f, 40f), Gate);
                Piece(world, frame, "GateRight", new Vector2(44f, -8f), new Vector2(8f, 40f), Gate);
                // The posts' outer edges are at X 22 and 48, so a bar 26 wide centred at 35 spans
                // them exactly.
                Piece(world, frame, "GateTop", new Vector2(35f, -8f), new Vector2(26f, 6f), Gate);
                for (int i = 0; i < 3; i++)
                {
                    // Runners stand at X -30, -14 and 2, all left of the gate.
                    float x = -30f + i * 16f;
                    Piece(world, frame, "RunnerBody" + i, new Vector2(x, -28f), new Vector2(7f, 14f), Runner, 3f);
                    Piece(world, frame, "RunnerHead" + i, new Vector2(x, -20f), new Vector2(6f, 6f), Runner, 3f);
                }
                Piece(world, frame, "Alarm", new Vector2(-36f, -6f), new Vector2(8f, 8f), CarRed, 4f);
                break;
            case SceneNames.GarbageRun:
                Piece(world, frame, "TruckBox", new Vector2(-8f, -26f), new Vector2(40f, 24f), Color.White, 3f);
                Piece(world, frame, "TruckCab", new Vector2(-34f, -32f), new Vector2(14f, 16f), BinGreen, 3f);
                Piece(world, frame, "WheelA", new Vector2(-28f, -46f), new Vector2(9f, 9f), Tyre, 4f);
                Piece(world, frame, "WheelB", new Vector2(4f, -46f), new Vector2(9f, 9f), Tyre, 4f);
                Piece(world, frame, "Bin", new Vector2(32f, -34f), new Vector2(14f, 18f), BinGreen, 2f);
                Piece(world, frame, "BinLid", new Vector2(32f, -31f), new Vector2(16f, 4f), Tyre, 1f);
                break;
            case SceneNames.Firefighting:
                Piece(world, frame, "Shop", new Vector2(28f, -6f), new Vector2(34f, 38f), Tower, 2f);
                // A corner radius of half the side turns a square plate into a disc; the flame's
                // core and the alarm use the same trick.
                Piece(world, frame, "Flame", new Vector2(28f, -10f), new Vector2(20f, 20f), Flame, 10f);
                Piece(world, frame, "FlameCore", new Vector2(28f, -16f), new Vector2(10f, 10f), FlameCore, 5f);
                // The fire engine is the ordinary car with a ladder plate laid over it afterwards.
                Car(world, frame, "Engine", new Vector2(-20f, -40f), CarRed);
                Piece(world, frame, "Ladder", new Vector2(-18f, -28f), new Vector2(28f, 3f), Color.White);
                break;
            default:
                // Reached by a scene name without a case above, so a new mission still gets a
                // complete picture.
                UiKit.Icon(world, frame, "Star", "star", UiKit.Top, new Vector2(0f, -10f), 34f, Color.White);
                break;
        }
        return frame;
    }

    private static void Ape(World world, GameObject frame, float x)
    {
        Piece(world, frame, "Body", new Vector2(x, -22f), new Vector2(30f, 26f), Fur, 12f);
        Piece(world, frame, "Head", new Vector2(x, -10f), new Vector2(18f, 16f), Fur, 8f);
        // The arm covers x + 10 to x + 26 while the body ends at x + 15, so 11 stick out to the
        // right, towards the tower or the bear.
        Piece(world, frame, "Arm", new Vector2(x + 18f, -22f), new Vector2(16f, 8f), Fur, 4f);
    }

    /// <summary>
    /// The name prefixes each plate, which keeps the two cars of the race picture apart. The cabin
    /// and wheels are offsets from the body's position, so moving it moves the whole car.
    /// </summary>
    private static void Car(World world, GameObject frame, string name, Vector2 at, Color paint)
    {
        Piece(world, frame, name, at, new Vector2(30f, 10f), paint, 3f);
        Piece(world, frame, name + "Cabin", at + new Vector2(0f, 7f), new Vector2(16f, 8f), paint, 3f);
        Piece(world, frame, name + "WheelA", at + new Vector2(-9f, -8f), new Vector2(8f, 8f), Tyre, 4f);
        Piece(world, frame, name + "WheelB", at + new Vector2(9f, -8f), new Vector2(8f, 8f), Tyre, 4f);
    }

    /// <summary>
    /// With the default corner of 0 the plate has square corners.
    /// </summary>
    private static void Piece(World world, GameObject frame, string name, Vector2 at, Vector2 size, Color color, float corner = 0f) =>
        UiKit.Backdrop(UiKit.Rect(world, frame, name, UiKit.Top, at, size), color, corner);
}
