using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.UI;
using IronTide.Game.Scenes.Ui;
using IronTide.Game.State;

namespace IronTide.Game.Scenes.Missions;

/// <summary>
/// The MISSIONS screen ("Missions"), reached from the main menu: over the menu's sea, one card per mission of
/// <see cref="MissionList"/> that the catalogue holds, in two columns read row by row: its picture, its
/// button, a level picker (◄ LEVEL n ►) over the mission's levels, and its line; the button sets the picked
/// level as the active level and starts the mission. A back button leads to the menu. The mouse works it,
/// and so do the keys of <see cref="ScreenKeys"/>, the ring starting on the first mission.
/// </summary>
public static class MissionsScene
{
    /// <summary>A card's size, and the room between cards, in reference units: two cards side by side stay within the 1100 units a 4:3 window shows.</summary>
    public static readonly Vector2 CardSize = new(540f, 108f);

    private const float Gap = 10f;

    private const float ListTop = -118f;

    /// <summary>Reference units the cards may take from the top of the first to the bottom of the last; cards close up when there are many.</summary>
    private const float ListHeight = 440f;

    public static Action<World> Builder => Build;

    public static void Build(World world)
    {
        FrontEndScreen.Stage(world);
        var canvas = UiKit.Canvas(world, "Missions Canvas", 0);
        UiKit.Label(world, canvas, "MissionsTitle", "MISSIONS", 72f, UiKit.Top, new Vector2(0f, -34f), new Vector2(800f, 90f), bold: true);

        var buttons = new List<Button>();
        var entries = MissionList.Available(world.Scenes.Catalogue);
        int rows = (entries.Count + 1) / 2;
        float height = rows == 0 ? CardSize.Y : MathF.Min(CardSize.Y, ListHeight / rows - Gap);
        for (int i = 0; i < entries.Count; i++)
        {
            float x = (i % 2 == 0 ? -1f : 1f) * (CardSize.X + Gap) * 0.5f;
            float y = ListTop - i / 2 * (height + Gap);
            buttons.Add(Card(world, canvas, entries[i], new Vector2(x, y), height));
        }
        var back = UiKit.Button(world, canvas, new ButtonPlan("BackButton", "BACK", "close", ButtonTone.Leave, () => world.Scenes.LoadScene(SceneNames.MainMenu)),
            new Vector2(0.5f, 0f), new Vector2(0f, UiKit.AboveBanner), new Vector2(300f, 70f));

        var keys = ScreenKeys.Add(world);
        keys.Choices = buttons;
        keys.Back = back;
        keys.RingFromStart = true;
    }

    /// <summary>One mission's card with its top centre at <paramref name="at"/>; returns its start button.</summary>
    private static Button Card(World world, GameObject canvas, MissionList.Entry entry, Vector2 at, float height)
    {
        var card = UiKit.Rect(world, canvas, entry.Scene + "Card", UiKit.Top, at, CardSize with { Y = height });
        UiKit.Backdrop(card, UiPalette.WithAlpha(UiPalette.Card, 215), 16f, 1.5f, UiPalette.CardOutline);
        MissionPicture.Build(world, card, entry.Scene + "Picture", entry.Scene, new Vector2(0f, 0.5f), new Vector2(12f, 0f));

        LevelPicker? picker = null;
        var button = UiKit.Button(world, card, new ButtonPlan(entry.Scene + "Button", entry.Title, null, ButtonTone.Go, () =>
        {
            GameConstants.activeLevel = picker!.Level;
            world.Scenes.LoadScene(entry.Scene);
        }), UiKit.TopLeft, new Vector2(124f, -8f), new Vector2(240f, 46f));
        UiKit.Label(world, card, entry.Scene + "Line", entry.Line, UiFontSizes.Caption, UiKit.TopLeft, new Vector2(126f, -54f),
            new Vector2(400f, height - 58f), TextAnchor.MiddleLeft, bold: false, UiPalette.Ink);

        picker = button.GameObject.AddComponent<LevelPicker>();
        picker.Levels = entry.Levels;
        var box = UiKit.Rect(world, card, entry.Scene + "LevelPicker", UiKit.TopLeft, new Vector2(376f, -8f), new Vector2(140f, 46f));
        UiKit.Backdrop(box, UiPalette.WithAlpha(UiPalette.Card, 230), 14f, 1.5f, UiPalette.CardOutline);
        picker.Label = UiKit.Label(world, box, "LevelText", "LEVEL 1", UiFontSizes.Caption, UiKit.Centre, Vector2.Zero, new Vector2(140f - 2f * 24f, 46f), bold: true);
        picker.Previous = Arrow(world, box, entry.Scene + "LevelPrevious", "back", 0f, () => picker.Step(-1));
        picker.Next = Arrow(world, box, entry.Scene + "LevelNext", "next", 1f, () => picker.Step(1));
        return button;
    }

    private static Button Arrow(World world, GameObject box, string name, string sprite, float side, Action step)
    {
        // Standing out past the box's ends, so the level between them has most of the box.
        var button = UiKit.RoundButton(world, box, name, sprite, null, ButtonTone.Neutral, new Vector2(side, 0.5f), new Vector2(side == 0f ? -14f : 14f, 0f), 38f);
        button.OnClick.Add(step);
        return button;
    }
}
