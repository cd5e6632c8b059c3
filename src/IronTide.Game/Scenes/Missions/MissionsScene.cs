using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.UI;
using IronTide.Game.Scenes.Ui;

namespace IronTide.Game.Scenes.Missions;

/// <summary>
/// The MISSIONS screen ("Missions"), reached from the main menu: over the menu's sea, one button per
/// mission of <see cref="MissionList"/> that the catalogue holds, each with its line, starting the
/// mission; a back button to the menu. Mouse clicks and the keys of <see cref="MissionListKeys"/> work it.
/// </summary>
public static class MissionsScene
{
    /// <summary>Rows' spacing and height at most, and the span from the first row to the last.</summary>
    private const float RowStep = 130f;
    private const float RowHeight = 80f;
    private const float RowsSpan = 330f;

    public static Action<World> Builder => Build;

    public static void Build(World world)
    {
        FrontEndScreen.Stage(world);
        var canvas = UiKit.Canvas(world, "Missions Canvas", 0);
        UiKit.Label(world, canvas, "MissionsTitle", "MISSIONS", 72f, UiKit.Top, new Vector2(0f, -40f), new Vector2(800f, 90f), bold: true);

        var buttons = new List<Button>();
        var entries = MissionList.Available(world.Scenes.Catalogue);
        // The rows close up as the list grows, so that the last stays clear of the back button.
        float step = Math.Min(RowStep, RowsSpan / Math.Max(1, entries.Count - 1));
        float height = Math.Min(RowHeight, step - 10f);
        for (int i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            float y = -170f - i * step;
            var button = UiKit.Button(world, canvas, new ButtonPlan(entry.Scene + "Button", entry.Title, "play", ButtonTone.Go,
                () => world.Scenes.LoadScene(entry.Scene)), UiKit.Top, new Vector2(-250f, y), new Vector2(400f, height));
            buttons.Add(button);
            UiKit.Label(world, canvas, entry.Scene + "Line", entry.Line, UiFontSizes.Body, UiKit.Top, new Vector2(240f, y), new Vector2(520f, height),
                TextAnchor.MiddleLeft, bold: false, UiPalette.Ink);
        }
        var back = UiKit.Button(world, canvas, new ButtonPlan("BackButton", "BACK", "close", ButtonTone.Leave, () => world.Scenes.LoadScene(SceneNames.MainMenu)),
            new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(300f, 70f));

        var keys = canvas.AddComponent<MissionListKeys>();
        keys.Buttons = buttons;
        keys.Back = back;
    }
}
