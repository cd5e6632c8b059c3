/*
 * Builds the two panels that follow a lost level and stores their hidden roots on the
 * GamePlayManager. The fail panel's revive button starts no video itself: it opens the
 * confirmation, where the player watches the video or goes back. Both panels take their card and
 * report box from EndPanelLayout, so their positions are measured from the top of those boxes. The
 * level number is fixed when the panel is built, while the enemy count stays live through a
 * KillCounterText. CompletePanelsBuilder uses the same counter for its own report.
 */
using System.Globalization;
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Game.Level;
using IronTide.Game.Scenes.Ui;
using IronTide.Game.State;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// The level-failed panel (revive, restart, main menu) and the revive confirmation (watch a video, back),
/// both in the end-panel layout so the native ad can sit in their right column.
/// </summary>
public static class FailPanelsBuilder
{
    public static void Build(World world, GameObject canvas, GamePlayManager gpm)
    {
        BuildFailPanel(world, canvas, gpm);
        BuildConfirmPanel(world, canvas, gpm);
    }

    private static void BuildFailPanel(World world, GameObject canvas, GamePlayManager gpm)
    {
        var panel = EndPanelLayout.Card(world, canvas, "LevelFailPanel", "MISSION FAILED", "Your ship has been sunk by the enemy fleet.", UiPalette.Danger);
        // Three buttons of 64 with gaps of 16 run from -150 to -374, which leaves 26 above the
        // hint at -400.
        UiKit.Column(world, panel.Card,
        [
            new ButtonPlan("ReviveButton", "REVIVE", "video", ButtonTone.Go, () => gpm.toggleConfirmPanel(true)),
            new ButtonPlan("FailRestartButton", "RESTART", "restart", ButtonTone.Neutral, gpm.restartGame),
            new ButtonPlan("FailMainMenuButton", "MAIN MENU", "home", ButtonTone.Leave, gpm.toMainMenu),
        ], new Vector2(EndPanelLayout.LeftX, EndPanelLayout.ColumnTop), EndPanelLayout.ButtonSize, EndPanelLayout.ButtonGap);
        UiKit.Label(world, panel.Card, "FailHint", "Revive: watch a short video and fight on from here.", UiFontSizes.Small,
            UiKit.Top, new Vector2(EndPanelLayout.LeftX, -400f), new Vector2(EndPanelLayout.ButtonSize.X, 52f), color: UiPalette.InkMuted);

        // Report puts its heading in the top of the box, so the rows added here start below -56.
        var report = EndPanelLayout.Report(world, panel.Card, "BATTLE REPORT");
        UiKit.Icon(world, report, "ReportIcon", "close", UiKit.Top, new Vector2(0f, -58f), 70f, UiPalette.Danger);
        // Reads the active level at build time, so the level must be chosen before the scene is
        // built.
        UiKit.Label(world, report, "ReportLevel", "LEVEL " + GameConstants.activeLevel.ToString(CultureInfo.InvariantCulture) + " LOST",
            UiFontSizes.Heading, UiKit.Top, new Vector2(0f, -140f), new Vector2(340f, 36f), bold: true);
        ReportCounter(world, report, new Vector2(0f, -180f));
        // The tip's box runs from -218 to -278, inside the 300 high report; a longer text needs
        // its size checked.
        UiKit.Label(world, report, "ReportTip", "Tip: the gun cools only once it has locked, so let it lock while nothing is close. A rocket downs a jet only if it hits first.", UiFontSizes.Small,
            UiKit.Top, new Vector2(0f, -218f), new Vector2(330f, 60f), color: UiPalette.InkMuted);

        // Stored once its children are in place, so the manager gets a complete panel to show.
        gpm.levelFailPanel = UiKit.Hidden(panel.Root);
    }

    private static void BuildConfirmPanel(World world, GameObject canvas, GamePlayManager gpm)
    {
        // Passes no accent, unlike the fail panel, so Card hands null on to UiKit.Modal.
        var panel = EndPanelLayout.Card(world, canvas, "ConfirmPanel", "REVIVE YOUR SHIP?", "One short video repairs your hull completely.");
        // The label is kept on the manager, so its text can be changed after the build. Its box
        // ends at -150 - 110 = -260, 30 above the first button.
        gpm.rewardText = UiKit.Label(world, panel.Card, "RewardText", "Watch a video to get back into the fight where you left off.",
            UiFontSizes.Body, UiKit.Top, new Vector2(EndPanelLayout.LeftX, EndPanelLayout.ColumnTop), new Vector2(EndPanelLayout.ButtonSize.X, 110f));
        // Back only closes this panel, through the same toggle that opened it.
        UiKit.Column(world, panel.Card,
        [
            new ButtonPlan("WatchVideoButton", "WATCH VIDEO", "video", ButtonTone.Go, gpm.showConsoliRewardedAd),
            new ButtonPlan("ConfirmBackButton", "BACK", "back", ButtonTone.Neutral, () => gpm.toggleConfirmPanel(false)),
        ], new Vector2(EndPanelLayout.LeftX, -290f), EndPanelLayout.ButtonSize, EndPanelLayout.ButtonGap);

        var report = EndPanelLayout.Report(world, panel.Card, "REWARD");
        UiKit.Icon(world, report, "RewardIcon", "heart", UiKit.Top, new Vector2(0f, -62f), 84f, UiPalette.Danger);
        // A fixed text that is not read from the ship's hull, so it must be changed by hand if the
        // repair amount changes.
        UiKit.Label(world, report, "RewardAmount", "+100 HULL", UiFontSizes.Title, UiKit.Top, new Vector2(0f, -158f), new Vector2(340f, 54f),
            bold: true, color: UiPalette.Health);
        UiKit.Label(world, report, "RewardDetail", "Full repair, same level, same score", UiFontSizes.Small, UiKit.Top, new Vector2(0f, -220f),
            new Vector2(330f, 50f), color: UiPalette.InkMuted);

        gpm.confirmPanel = UiKit.Hidden(panel.Root);
    }

    /// <summary>The report's enemy count, kept up to date ("Enemies destroyed 2 / 6").</summary>
    internal static void ReportCounter(World world, GameObject report, Vector2 position)
    {
        // The starting text has no total; it is what the label reads until the counter writes to
        // it.
        var label = UiKit.Label(world, report, "ReportEnemies", "Enemies destroyed 0", UiFontSizes.Caption, UiKit.Top, position,
            new Vector2(340f, 28f), bold: true, color: UiPalette.Accent);
        // Sits on the label's own object, so it is shown, hidden and destroyed together with the
        // text it updates.
        var counter = label.GameObject.AddComponent<KillCounterText>();
        counter.Label = label;
        // Matches the start of the label's first text, including the space before the number.
        counter.Prefix = "Enemies destroyed ";
        // Called last, after Label and Prefix have been set.
        counter.MakeWords();
    }
}
