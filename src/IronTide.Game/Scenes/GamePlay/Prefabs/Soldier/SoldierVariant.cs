namespace IronTide.Game.Scenes.GamePlay;

/// <summary>Which enemy look a soldier is built with.</summary>
public enum SoldierVariant
{
    /// <summary>A boat's or ship's crewman: khaki, orange life vest, olive helmet.</summary>
    Deckhand,

    /// <summary>The helicopter's door gunner: flight suit, dark flak vest, white flight helmet.</summary>
    DoorGunner,
}
