namespace IronTide.Game.Options;

/// <summary>The game's controls that the player can give keys of his own.</summary>
public enum ControlAction
{
    Fire,
    Rocket,
    Pause,
    AimLeft,
    AimRight,
    AimUp,
    AimDown,
}
