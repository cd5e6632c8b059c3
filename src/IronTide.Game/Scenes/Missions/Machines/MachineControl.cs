namespace IronTide.Game.Scenes.Missions.Machines;

/// <summary>Which of the player's controls turns a machine part.</summary>
public enum MachineControl
{
    /// <summary>A / D or Left / Right: the body swings on its base.</summary>
    Swing,

    /// <summary>W / S or Up / Down: the boom (or the basket's arm) rises and falls.</summary>
    Boom,

    /// <summary>Q / E: the tool on the boom's end.</summary>
    Tool,

    /// <summary>Z / X: the scoop on the tool.</summary>
    Scoop,
}
