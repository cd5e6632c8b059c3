using IronTide.Engine.Core;
using IronTide.Engine.UI;
using IronTide.Game.Level;

namespace IronTide.Game.Scenes.Missions;

/// <summary>
/// Words the sea battle's briefing and end panels for a street mission: the mission's title where the
/// level number or the sea battle stood, its own lines for a win and a loss, and no enemy count or
/// "level unlocked" line, since a mission neither counts enemies nor unlocks a level.
/// </summary>
public static class MissionPanelTexts
{
    public const string Heading = "MISSION REPORT";

    public static void Apply(GamePlayManager gpm, string title, string won, string lost, string tip = "")
    {
        Say(gpm.dialogScript.Transform, "Card/DialogLevel", title);

        var complete = gpm.levelCompletePanel.Transform;
        Say(complete, "Card/Title", "MISSION COMPLETE");
        Say(complete, "Card/Subtitle", won);
        Say(complete, "Card/Report/ReportHeading", Heading);
        Say(complete, "Card/Report/ReportLevel", title);
        Hide(complete, "Card/Report/ReportEnemies");
        Hide(complete, "Card/Report/ReportUnlock");

        var fail = gpm.levelFailPanel.Transform;
        Say(fail, "Card/Subtitle", lost);
        Say(fail, "Card/Report/ReportHeading", Heading);
        Say(fail, "Card/Report/ReportLevel", title);
        Hide(fail, "Card/Report/ReportEnemies");
        Say(fail, "Card/Report/ReportTip", tip);
        Say(fail, "Card/FailHint", "Revive: watch a short video and carry on from here.");
    }

    private static void Say(Transform panel, string path, string text)
    {
        if (panel.Find(path)?.GameObject.GetComponent<Text>() is { } label)
        {
            label.Content = text;
        }
    }

    private static void Hide(Transform panel, string path) => panel.Find(path)?.GameObject.SetActive(false);
}
