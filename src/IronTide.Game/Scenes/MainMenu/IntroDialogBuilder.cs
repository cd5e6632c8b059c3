using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Game.Frontend;
using IronTide.Game.Scenes.Ui;

namespace IronTide.Game.Scenes.MainMenu;

/// <summary>
/// The intro's exit dialog, "Dialog": the exit card with no shade behind it, parked below the bottom of the
/// screen (local y −6, in units of 100) until the back key slides it up to the middle (y 0).
/// "DialogYesButton" quits; "DialogNoButton" sends it back down.
/// </summary>
public static class IntroDialogBuilder
{
    public static GameObject Build(World world, GameObject canvas, MainMenuEfftecs intro)
    {
        var dialog = SlideRail.Build(world, canvas, MainMenuEfftecs.DialogName, UiKit.Centre, Vector2.Zero, MenuButtonsBuilder.SlideUnit,
            new Vector2(0f, MainMenuEfftecs.DialogDownY), ExitPanelBuilder.CardSize);
        UiKit.TitledCard(dialog, ExitPanelBuilder.Title, UiPalette.Leave);
        ExitPanelBuilder.Question(world, dialog, new ButtonPlan("DialogYesButton", "QUIT", "close", ButtonTone.Leave, intro.btnYes),
            new ButtonPlan("DialogNoButton", "STAY", "play", ButtonTone.Go, intro.btnNo));
        return dialog;
    }
}
