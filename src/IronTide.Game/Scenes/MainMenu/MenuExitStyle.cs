namespace IronTide.Game.Scenes.MainMenu;

/// <summary>How the main menu asks before the game quits, and what comes with it.</summary>
public enum MenuExitStyle
{
    /// <summary>
    /// The menu's own exit screen, opened by the back key (once the consent question is answered) and the
    /// EXIT button; the menu appears at once and its play button shows the play interstitial.
    /// </summary>
    ExitScreen,

    /// <summary>
    /// The intro's dialog, sliding up while the back key is held and blocking the play and developer-page
    /// buttons until dismissed; the logo spins in and the play and rate-us buttons slide in.
    /// </summary>
    SlidingDialog,
}
