using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Game.Scenes.Ui;
using MenuController = IronTide.Game.Frontend.MainMenu;

namespace IronTide.Game.Scenes.MainMenu;

/// <summary>The exit screen: quit or stay. Hidden until the back key or the exit button opens it.</summary>
public static class ExitPanelBuilder
{
    public const string Title = "LEAVE THE GAME?";

    public static readonly Vector2 CardSize = new(580f, 340f);

    public static GameObject Build(World world, GameObject canvas, MenuController menu)
    {
        var panel = UiKit.Modal(world, canvas, "ExitPanel", CardSize, Vector2.Zero, Title, UiPalette.Leave);
        Question(world, panel.Card, new ButtonPlan("ExitYesButton", "QUIT", "close", ButtonTone.Leave, menu.YesExit),
            new ButtonPlan("ExitNoButton", "STAY", "play", ButtonTone.Go, menu.NoResumePlay));
        return UiKit.Hidden(panel.Root);
    }

    /// <summary>The question under an exit card's title, with its quit and stay buttons.</summary>
    public static void Question(World world, GameObject card, ButtonPlan quit, ButtonPlan stay)
    {
        UiKit.Label(world, card, "ExitText", "The fleet will wait for you in port.", UiFontSizes.Body, UiKit.Top,
            new Vector2(0f, -126f), new Vector2(520f, 40f), color: UiPalette.InkMuted);
        UiKit.Row(world, card, [quit, stay], new Vector2(0f, -210f), new Vector2(230f, 66f), 24f);
    }
}
