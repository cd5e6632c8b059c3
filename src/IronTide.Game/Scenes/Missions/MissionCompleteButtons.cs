using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.UI;
using IronTide.Game.Level;
using IronTide.Game.Scenes.GamePlay;

namespace IronTide.Game.Scenes.Missions;

/// <summary>
/// A mission is no step of the sea battles: its complete panel has no next level (the buttons under it close
/// up in its place), and its levels button, relabelled MISSIONS, goes back to the MISSIONS screen.
/// </summary>
public static class MissionCompleteButtons
{
    public const string MissionsLabel = "MISSIONS";

    public static void Apply(World world, GamePlayManager gpm)
    {
        gpm.nextBtn.SetActive(false);
        var card = gpm.levelCompletePanel.Transform.Find("Card")!;
        foreach (string name in (string[])["ReplayButton", "LevelsButton", "CompleteMainMenuButton"])
        {
            var rect = card.Find(name)!.GameObject.GetComponent<RectTransform>()!;
            rect.AnchoredPosition += new Vector2(0f, EndPanelLayout.ButtonSize.Y + EndPanelLayout.ButtonGap);
        }
        var missions = card.Find("LevelsButton")!;
        if (missions.Find("Face/Label")?.GameObject.GetComponent<Text>() is { } label)
        {
            label.Content = MissionsLabel;
        }
        var button = missions.GameObject.GetComponent<Button>()!;
        button.OnClick.Clear();
        button.OnClick.Add(() =>
        {
            gpm.BtnSound.Play();
            world.Time.TimeScale = 1f;
            world.Scenes.LoadScene(SceneNames.Missions);
        });
    }
}
