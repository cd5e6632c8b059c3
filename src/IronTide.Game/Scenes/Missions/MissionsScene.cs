using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.UI;
using IronTide.Game.Scenes.Ui;
using IronTide.Game.State;

namespace IronTide.Game.Scenes.Missions;

/// <summary>
/// The MISSIONS screen ("Missions"), reached from the main menu: over the menu's sea, one row per mission of
/// <see cref="MissionList"/> that the catalogue holds: its picture, its button, its line and a level picker
/// (◄ LEVEL n ►) over the mission's levels; the button sets the picked level as the active level and starts
/// the mission. A back button leads to the menu. The mouse works it, and so do the keys of
/// <see cref="ScreenKeys"/>, the ring starting on the first mission.
/// </summary>
public static class MissionsScene
{
    /// <summary>Reference units from the top of the first row to the bottom of the last; rows close up when there are many.</summary>
    private const float ListHeight = 410f;

    private const float ListTop = -150f;

    public static Action<World> Builder => Build;

    public static void Build(World world)
    {
        FrontEndScreen.Stage(world);
        var canvas = UiKit.Canvas(world, "Missions Canvas", 0);
        UiKit.Label(world, canvas, "MissionsTitle", "MISSIONS", 72f, UiKit.Top, new Vector2(0f, -40f), new Vector2(800f, 90f), bold: true);

        var buttons = new List<Button>();
        var entries = MissionList.Available(world.Scenes.Catalogue);
        float pitch = entries.Count == 0 ? 0f : MathF.Min(120f, ListHeight / entries.Count);
        float height = MathF.Min(MissionPicture.Size.Y, pitch - 10f);
        for (int i = 0; i < entries.Count; i++)
        {
            buttons.Add(Row(world, canvas, entries[i], ListTop - i * pitch, height));
        }
        var back = UiKit.Button(world, canvas, new ButtonPlan("BackButton", "BACK", "close", ButtonTone.Leave, () => world.Scenes.LoadScene(SceneNames.MainMenu)),
            new Vector2(0.5f, 0f), new Vector2(0f, UiKit.AboveBanner), new Vector2(300f, 70f));

        var keys = ScreenKeys.Add(world);
        keys.Choices = buttons;
        keys.Back = back;
        keys.RingFromStart = true;
    }

    /// <summary>One mission's row with its top at <paramref name="y"/>; returns its start button.</summary>
    private static Button Row(World world, GameObject canvas, MissionList.Entry entry, float y, float height)
    {
        MissionPicture.Build(world, canvas, entry.Scene + "Picture", entry.Scene, UiKit.Top, new Vector2(-524f, y - (height - MissionPicture.Size.Y) * 0.5f));
        LevelPicker? picker = null;
        var button = UiKit.Button(world, canvas, new ButtonPlan(entry.Scene + "Button", entry.Title, "play", ButtonTone.Go, () =>
        {
            GameConstants.activeLevel = picker!.Level;
            world.Scenes.LoadScene(entry.Scene);
        }), UiKit.Top, new Vector2(-286f, y), new Vector2(340f, height));
        UiKit.Label(world, canvas, entry.Scene + "Line", entry.Line, UiFontSizes.Caption, UiKit.Top, new Vector2(104f, y), new Vector2(400f, height),
            TextAnchor.MiddleLeft, bold: false, UiPalette.Ink);

        picker = button.GameObject.AddComponent<LevelPicker>();
        picker.Levels = entry.Levels;
        var box = UiKit.Rect(world, canvas, entry.Scene + "LevelPicker", UiKit.Top, new Vector2(432f, y), new Vector2(216f, height));
        UiKit.Backdrop(box, UiPalette.WithAlpha(UiPalette.Card, 200), 14f, 1.5f, UiPalette.CardOutline);
        picker.Label = UiKit.FillLabel(world, box, "LevelText", "LEVEL 1", UiFontSizes.Button, bold: true);
        picker.Previous = Arrow(world, box, entry.Scene + "LevelPrevious", "back", 0f, () => picker.Step(-1));
        picker.Next = Arrow(world, box, entry.Scene + "LevelNext", "next", 1f, () => picker.Step(1));
        return button;
    }

    private static Button Arrow(World world, GameObject box, string name, string sprite, float side, Action step)
    {
        var button = UiKit.RoundButton(world, box, name, sprite, null, ButtonTone.Neutral, new Vector2(side, 0.5f), new Vector2(side == 0f ? 6f : -6f, 0f), 44f);
        button.OnClick.Add(step);
        return button;
    }
}
