using IronTide.Engine.Animation;
using IronTide.Engine.Core;
using IronTide.Engine.UI;
using IronTide.Game.State;

namespace IronTide.Game.Level;

/// <summary>
/// The message box of the gameplay scene: states the level's objective when the level begins, shows
/// mission instructions during play, and can show a short timed message that scales in and out.
/// Showing and hiding the box is activating and deactivating its object.
/// </summary>
public sealed class DialogScript : Component
{
    private const string CompleteParameter = "complete";

    private static readonly Dictionary<int, string> Objectives = new()
    {
        [1] = "You're been attacked by 1 Life Boat , 1 Big Ship , 1 Jet Fighter Destory all of them !!",
        [2] = "You're been attacked by 4 Life Boat Destory all of them !!",
        [3] = "You're been attacked by 4 Life Boat , 2 Big Ship Destory all of them !!",
        [4] = "You're been attacked by 2 Life Boat , 2 Big Ship , 1 Jet Fighter and 1 Helicopter Destory all of them !!",
        [5] = "You're been attacked by 3 Life Boat , 2 Big Ship , 1 Jet Fighter and 1 Helicopter Destory all of them !!",
        [6] = "You're been attacked by 1 Life Boat , 2 Big Ship , 2 Jet Fighter Destory all of them !!",
        [7] = "You're been attacked by 3 Life Boat , 2 Big Ship , 2 Jet Fighter and 2 Helicopter Destory all of them !!",
        [8] = "You're been attacked by 3 Life Boat , 1 Big Ship , 2 Jet Fighter and 2 Helicopter Destory all of them !!",
        [9] = "Escape From the Main Gate, Knock Out Any Terrorist in Your Way!",
        [10] = "Your Hero has Gone Berserk! Kill 5 Public Civilians!",
    };

    public Text dialogText = null!;

    public GamePlayManager gpm = null!;

    /// <summary>The first time the box is active: the active level's objective; other levels keep the scene's text.</summary>
    protected override void Start()
    {
        if (Objectives.TryGetValue(GameConstants.activeLevel, out var objective))
        {
            dialogText.Content = objective;
        }
    }

    /// <summary>The dismiss button: hides the box, lets game time run and brings back the HUD and the minimap.</summary>
    public void hideObjBox()
    {
        GameObject.SetActive(false);
        Time.TimeScale = 1f;
        gpm.mainCanvas.SetActive(true);
        gpm.miniMapCanvas.SetActive(true);
    }

    /// <summary>A mission instruction during play; time and the minimap are left as they are.</summary>
    public void showObjBox(string textToShow)
    {
        gpm.mainCanvas.SetActive(false);
        dialogText.Content = textToShow;
        GameObject.SetActive(true);
    }

    /// <summary>A timed message: scales in, stays 3.5 s, scales out over 1.2 s (game time).</summary>
    public void scaleUp(string textToDisplay)
    {
        gpm.mainCanvas.SetActive(false);
        GameObject.SetActive(true);
        dialogText.Content = textToDisplay;
        BoxAnimator().SetBool(CompleteParameter, false);
        Invoke(nameof(scaleDown), 3.5f);
    }

    public void scaleDown()
    {
        BoxAnimator().SetBool(CompleteParameter, true);
        Invoke(nameof(hideDialog), 1.2f);
    }

    public void hideDialog()
    {
        GameObject.SetActive(false);
        gpm.mainCanvas.SetActive(true);
    }

    // The box may already be hidden when the scale-down comes due, so inactive animators count too.
    private Animator BoxAnimator() => GetComponentInChildren<Animator>(includeInactive: true)!;
}
