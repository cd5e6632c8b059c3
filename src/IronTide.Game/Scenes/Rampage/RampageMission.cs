namespace IronTide.Game.Scenes.Rampage;

/// <summary>The three missions the ape's scene is played as, each listed on the MISSIONS screen under its own scene name.</summary>
public enum RampageMission
{
    /// <summary>The free rampage: bring down a number of the block's buildings.</summary>
    Free,

    /// <summary>The levels with bears on the street.</summary>
    BearFight,

    /// <summary>The levels with terrorists and runners fleeing to the main gate.</summary>
    TerroristEscape,
}
