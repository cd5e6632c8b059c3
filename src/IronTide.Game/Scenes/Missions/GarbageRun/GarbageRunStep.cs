namespace IronTide.Game.Scenes.Missions.GarbageRun;

/// <summary>What a trigger of the garbage run starts when the player's truck drives in.</summary>
public enum GarbageRunStep
{
    /// <summary>The civilian by the can sees the truck coming and goes back indoors.</summary>
    CivilianReturn,

    /// <summary>The junk yard: with the can on the hooks, the garbage is dumped and the level completes.</summary>
    Dump,

    /// <summary>Over the quay's edge into the harbour: the level fails.</summary>
    Fail,
}
