using IronTide.Engine.Core;
using IronTide.Engine.UI;
using IronTide.Game.Level;

namespace IronTide.Game.Scenes.Rampage;

/// <summary>
/// The ape missions' own words on the panels they borrow from the sea battle: the health bar is the ape's
/// HEALTH, not a hull; the end panels speak of the ape, the bear and the fleeing enemies instead of ships
/// and fleets, and name no unlocked level (a mission unlocks none); the complete panel's LEVELS button is
/// MISSIONS. Labels are found by their names in the panels as the gameplay builders make them.
/// </summary>
public static class RampageWords
{
    public const string HealthCaption = "HEALTH";

    /// <summary>The fail panel's line when a fleeing enemy gets out through the main gate.</summary>
    public const string EscapedLine = "One of them got away through the main gate.";

    public static string Title(RampageMission mission) => mission switch
    {
        RampageMission.Free => "RAMPAGE",
        RampageMission.BearFight => "BEAR FIGHT",
        _ => "TERRORIST ESCAPE",
    };

    public static void Apply(GamePlayManager gpm, RampageMission mission)
    {
        Set(gpm.mainCanvas, "HullPanel/HullCaption", HealthCaption);

        Set(gpm.levelFailPanel, "Card/Subtitle", mission switch
        {
            RampageMission.BearFight => "The bear has beaten the ape.",
            RampageMission.TerroristEscape => EscapedLine,
            _ => "The ape is beaten.",
        });
        Set(gpm.levelFailPanel, "Card/Report/ReportHeading", "MISSION REPORT");
        Set(gpm.levelFailPanel, "Card/Report/ReportTip", mission switch
        {
            RampageMission.BearFight => "Tip: stay on the bear and keep swinging - every attack that lands counts one blow, six beat it.",
            RampageMission.TerroristEscape => "Tip: hold RUN (Shift) to catch them up; a single blow knocks one out.",
            _ => "Tip: a tower falls to its fourth blow; let each blow's shaking start before the next.",
        });

        Set(gpm.confirmPanel, "Card/Title", "REVIVE THE APE?");
        Set(gpm.confirmPanel, "Card/Subtitle", "One short video heals the ape completely.");
        Set(gpm.confirmPanel, "Card/Report/RewardAmount", "+100 " + HealthCaption);
        Set(gpm.confirmPanel, "Card/Report/RewardDetail", "Full health, same level, same score");

        Set(gpm.levelCompletePanel, "Card/Subtitle", mission switch
        {
            RampageMission.BearFight => "The bear is beaten. The street is the ape's.",
            RampageMission.TerroristEscape => "Every one of them is knocked out. None got away.",
            _ => "The block lies in ruins.",
        });
        Set(gpm.levelCompletePanel, "Card/Report/ReportHeading", "MISSION REPORT");
        Set(gpm.levelCompletePanel, "Card/Report/ReportUnlock", "Mission complete!");
    }

    /// <summary>The text of the label at <paramref name="path"/> under <paramref name="root"/>.</summary>
    public static Text Label(GameObject root, string path) =>
        root.Transform.Find(path)?.GameObject.GetComponent<Text>() ?? throw new InvalidOperationException($"No label {path} under {root.Name}");

    private static void Set(GameObject root, string path, string words) => Label(root, path).Content = words;
}
