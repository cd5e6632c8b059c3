using IronTide.Engine.Core;
using IronTide.Engine.UI;
using IronTide.Game.Level;
using IronTide.Game.State;

namespace IronTide.Game.Scenes.Rampage;

/// <summary>
/// Puts the ape mission's briefing in the objective dialog while it first stands open (over the text the
/// dialog picks for its level), and tells the player through the dialog when the first objective is
/// cleared.
/// </summary>
public sealed class ApeBriefing : Component
{
    public const string FirstObjectiveText = "One bear down! Another one is on its way - beat it too!";

    public DialogScript dialog = null!;

    public string briefing = "";

    /// <summary>The mission's name, put in the dialog's caption in place of the sea battle's.</summary>
    public string title = "RAMPAGE";

    private bool _briefed;
    private bool _firstCleared;

    protected override void LateUpdate()
    {
        if (!_briefed)
        {
            if (dialog.GameObject.ActiveInHierarchy)
            {
                dialog.dialogText.Content = briefing;
                if (dialog.Transform.Find("Card/DialogLevel") is { } caption && caption.GameObject.GetComponent<Text>() is { } label)
                {
                    label.Content = label.Content.Replace("SEA BATTLE", title, StringComparison.Ordinal);
                }
            }
            else if (Time.TimeScale > 0f)
            {
                _briefed = true;
            }
            return;
        }
        if (GameConstants.firstObjectiveCleared && !_firstCleared)
        {
            _firstCleared = true;
            dialog.showObjBox(FirstObjectiveText);
        }
    }
}
