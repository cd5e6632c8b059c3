/*
 * Builds the two panels that follow a won level and hands their hidden roots to the
 * GamePlayManager, which the buttons call back into. The level number is read from
 * GameConstants.activeLevel during the build and written into the labels as fixed text, so it must
 * be set before Build runs. The last level gets its own wording and a button column without a gap.
 * The card and the report box come from EndPanelLayout, and the enemy count from
 * FailPanelsBuilder.
 */
using System.Globalization;
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Game.Level;
using IronTide.Game.Scenes.Ui;
using IronTide.Game.State;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// The level-complete panel (next level, replay, level selection, main menu) and the rate-us offer that
/// may come up over it. The rate-us card covers only the left column, since the native ad is drawn over
/// the right one.
/// </summary>
public static class CompletePanelsBuilder
{
    public static void Build(World world, GameObject canvas, GamePlayManager gpm)
    {
        BuildCompletePanel(world, canvas, gpm);
        BuildRatePanel(world, canvas, gpm);
    }

    private static void BuildCompletePanel(World world, GameObject canvas, GamePlayManager gpm)
    {
        int level = GameConstants.activeLevel;
        // Picks the closing texts and the place of the button column below.
        bool last = level == LevelSceneryBuilder.LevelCount;
        var panel = EndPanelLayout.Card(world, canvas, "LevelCompletePanel", "LEVEL " + Number(level) + " COMPLETE",
            last ? "Every level is cleared. The seas are safe, captain!" : "The enemy fleet is at the bottom of the sea.", UiPalette.Health);

        // Kept out of the list because the manager needs a handle on this button and its slot is
        // given up on the last level.
        var next = new ButtonPlan("NextButton", "NEXT LEVEL", "next", ButtonTone.Go, gpm.restartGameWithAd);
        List<ButtonPlan> others =
        [
            new ButtonPlan("ReplayButton", "REPLAY", "restart", ButtonTone.Neutral, gpm.restartGame),
            new ButtonPlan("LevelsButton", "LEVELS", "star", ButtonTone.Neutral, gpm.gotoLevelSelection),
            new ButtonPlan("CompleteMainMenuButton", "MAIN MENU", "home", ButtonTone.Leave, gpm.toMainMenu),
        ];
        var column = new Vector2(EndPanelLayout.LeftX, EndPanelLayout.ColumnTop);
        // One button and one gap, 64 + 16 = 80: the others start at -230 under the next button, or
        // at -150 on the last level.
        float step = EndPanelLayout.ButtonSize.Y + EndPanelLayout.ButtonGap;
        // On the last level the controller hides the next button, so the others close up in its place.
        var nextButton = UiKit.Button(world, panel.Card, next, UiKit.Top, column, EndPanelLayout.ButtonSize);
        UiKit.Column(world, panel.Card, others, last ? column : column - new Vector2(0f, step), EndPanelLayout.ButtonSize, EndPanelLayout.ButtonGap);
        // Gives the controller the object it hides on the last level.
        gpm.nextBtn = nextButton.GameObject;

        var report = EndPanelLayout.Report(world, panel.Card, "BATTLE REPORT");
        // Three stars at x -84, 0 and 84, the middle one larger and higher; the number does not
        // depend on how the level went.
        for (int i = 0; i < 3; i++)
        {
            UiKit.Icon(world, report, "Star" + (i + 1), "star", UiKit.Top, new Vector2((i - 1) * 84f, i == 1 ? -52f : -66f), i == 1 ? 84f : 68f, UiPalette.Accent);
        }
        UiKit.Label(world, report, "ReportLevel", "LEVEL " + Number(level) + " CLEARED", UiFontSizes.Heading, UiKit.Top, new Vector2(0f, -150f),
            new Vector2(340f, 36f), bold: true);
        FailPanelsBuilder.ReportCounter(world, report, new Vector2(0f, -190f));
        // Text only, for example "Level 4 unlocked" after level 3; nothing is unlocked here.
        UiKit.Label(world, report, "ReportUnlock", last ? "Campaign complete!" : "Level " + Number(level + 1) + " unlocked", UiFontSizes.Caption,
            UiKit.Top, new Vector2(0f, -230f), new Vector2(340f, 28f), color: UiPalette.Health);

        gpm.levelCompletePanel = UiKit.Hidden(panel.Root);
    }

    private static void BuildRatePanel(World world, GameObject canvas, GamePlayManager gpm)
    {
        // A card 430 wide centred at -215 ends at x = 0, while the report box under the ad starts
        // at 215 - 190 = 25, so the two do not overlap.
        var panel = UiKit.Modal(world, canvas, "RateUsPanel", new Vector2(430f, 440f), new Vector2(EndPanelLayout.LeftX, 0f), "RATE US");
        for (int i = 0; i < 5; i++)
        {
            // Five stars centred on the card, at x -120 to 120 in steps of 60.
            UiKit.Icon(world, panel.Card, "RateStar" + (i + 1), "star", UiKit.Top, new Vector2((i - 2) * 60f, -104f), 52f, UiPalette.Accent);
        }
        UiKit.Label(world, panel.Card, "RateText", "Enjoying the battle? A rating on the store helps a lot!", UiFontSizes.Body, UiKit.Top,
            new Vector2(0f, -168f), new Vector2(370f, 70f));
        // The two buttons end at -262 - 144 = -406, inside the 440 high card.
        UiKit.Column(world, panel.Card,
        [
            new ButtonPlan("RateButton", "RATE NOW", "star", ButtonTone.Go, gpm.RateUs),
            new ButtonPlan("RateLaterButton", "LATER", "close", ButtonTone.Neutral, () => gpm.toggleRatePanel(false)),
        ], new Vector2(0f, -262f), new Vector2(340f, 64f), EndPanelLayout.ButtonGap);
        gpm.rateUsPanel = UiKit.Hidden(panel.Root);
    }

    /// <summary>
    /// The invariant culture keeps the labels independent of the device's language settings.
    /// </summary>
    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
