namespace IronTide.Game.Scenes.Ui;

/// <summary>What a button does for the player, which decides its colour.</summary>
public enum ButtonTone
{
    /// <summary>Goes on with play: resume, next level, revive. Green.</summary>
    Go,

    /// <summary>A choice that neither goes on nor leaves: restart, replay, back, later. Amber.</summary>
    Neutral,

    /// <summary>Leaves the screen or the game: main menu, close. Red.</summary>
    Leave,

    /// <summary>A dark HUD button (pause, rocket).</summary>
    Plain,
}
