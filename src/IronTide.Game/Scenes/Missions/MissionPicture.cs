using System.Drawing;
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Game.Scenes.Ui;

namespace IronTide.Game.Scenes.Missions;

/// <summary>
/// The small picture beside a mission on the MISSIONS screen, drawn from plates: sky over a street, and
/// the mission's subject on it (the red car before a striped barrier, two cars under a chequered flag,
/// the ape beside a tower); a mission without its own picture gets the street with a star.
/// </summary>
public static class MissionPicture
{
    public static readonly Vector2 Size = new(104f, 76f);

    private static readonly Color Sky = Color.FromArgb(255, 126, 184, 226);
    private static readonly Color Street = Color.FromArgb(255, 84, 88, 96);
    private static readonly Color Kerb = Color.FromArgb(255, 210, 206, 196);
    private static readonly Color CarRed = Color.FromArgb(255, 214, 52, 44);
    private static readonly Color CarBlue = Color.FromArgb(255, 48, 110, 210);
    private static readonly Color Tyre = Color.FromArgb(255, 28, 28, 30);
    private static readonly Color Fur = Color.FromArgb(255, 96, 64, 44);
    private static readonly Color Tower = Color.FromArgb(255, 150, 156, 170);
    private static readonly Color Window = Color.FromArgb(255, 250, 226, 140);

    /// <summary>The picture for <paramref name="scene"/>, pinned at <paramref name="anchor"/> of <paramref name="parent"/>.</summary>
    public static GameObject Build(World world, GameObject parent, string name, string scene, Vector2 anchor, Vector2 position)
    {
        var frame = UiKit.Rect(world, parent, name, anchor, position, Size);
        UiKit.Backdrop(frame, Sky, 12f, 2f, UiPalette.CardOutline);
        Piece(world, frame, "Street", new Vector2(0f, -52f), new Vector2(Size.X - 8f, 20f), Street, 6f);
        Piece(world, frame, "Kerb", new Vector2(0f, -49f), new Vector2(Size.X - 8f, 3f), Kerb);
        switch (scene)
        {
            case SceneNames.ObstacleCourse:
                for (int i = 0; i < 3; i++)
                {
                    Piece(world, frame, "Barrier" + i, new Vector2(22f + i * 10f, -38f), new Vector2(10f, 8f), i % 2 == 0 ? CarRed : Color.White);
                }
                Car(world, frame, "Car", new Vector2(-18f, -40f), CarRed);
                break;
            case SceneNames.Race:
                for (int i = 0; i < 8; i++)
                {
                    Piece(world, frame, "Flag" + i, new Vector2(-12f + i % 4 * 8f, -8f - i / 4 * 8f), new Vector2(8f, 8f), (i + i / 4) % 2 == 0 ? Tyre : Color.White);
                }
                Car(world, frame, "Rival", new Vector2(22f, -42f), CarBlue);
                Car(world, frame, "Car", new Vector2(-22f, -42f), CarRed);
                break;
            case "Rampage":
                Piece(world, frame, "Tower", new Vector2(28f, -8f), new Vector2(26f, 42f), Tower, 2f);
                for (int i = 0; i < 4; i++)
                {
                    Piece(world, frame, "Window" + i, new Vector2(22f + i % 2 * 12f, -14f - i / 2 * 12f), new Vector2(6f, 7f), Window);
                }
                Piece(world, frame, "Body", new Vector2(-16f, -22f), new Vector2(30f, 26f), Fur, 12f);
                Piece(world, frame, "Head", new Vector2(-16f, -10f), new Vector2(18f, 16f), Fur, 8f);
                Piece(world, frame, "Arm", new Vector2(2f, -22f), new Vector2(16f, 8f), Fur, 4f);
                break;
            default:
                UiKit.Icon(world, frame, "Star", "star", UiKit.Top, new Vector2(0f, -10f), 34f, Color.White);
                break;
        }
        return frame;
    }

    private static void Car(World world, GameObject frame, string name, Vector2 at, Color paint)
    {
        Piece(world, frame, name, at, new Vector2(30f, 10f), paint, 3f);
        Piece(world, frame, name + "Cabin", at + new Vector2(0f, 7f), new Vector2(16f, 8f), paint, 3f);
        Piece(world, frame, name + "WheelA", at + new Vector2(-9f, -8f), new Vector2(8f, 8f), Tyre, 4f);
        Piece(world, frame, name + "WheelB", at + new Vector2(9f, -8f), new Vector2(8f, 8f), Tyre, 4f);
    }

    private static void Piece(World world, GameObject frame, string name, Vector2 at, Vector2 size, Color color, float corner = 0f) =>
        UiKit.Backdrop(UiKit.Rect(world, frame, name, UiKit.Top, at, size), color, corner);
}
