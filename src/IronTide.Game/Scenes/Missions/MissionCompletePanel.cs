using IronTide.Engine.UI;
using IronTide.Game.Level;

namespace IronTide.Game.Scenes.Missions;

/// <summary>
/// Words the shared level-complete panel for a street mission: a mission's own line under the title, a
/// mission report without the sea battle's enemy count, and the plain fact that no sea battle unlocks.
/// </summary>
public static class MissionCompletePanel
{
    public const string Subtitle = "Mission accomplished!";
    public const string Heading = "MISSION REPORT";
    public const string Unlock = "Sea battle levels unchanged";

    public static void Relabel(GamePlayManager gpm)
    {
        foreach (var text in gpm.levelCompletePanel.GetComponentsInChildren<Text>(includeInactive: true))
        {
            switch (text.GameObject.Name)
            {
                case "Subtitle":
                    text.Content = Subtitle;
                    break;
                case "ReportHeading":
                    text.Content = Heading;
                    break;
                case "ReportUnlock":
                    text.Content = Unlock;
                    break;
                case "ReportEnemies":
                    text.GameObject.SetActive(false);
                    break;
            }
        }
    }
}
