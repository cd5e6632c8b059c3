namespace IronTide.Game.Scenes.GamePlay.Levels;

/// <summary>The enemies a level can send, by the names its objective text gives them.</summary>
public enum EnemyKind
{
    /// <summary>"Life Boat": a small fast armed boat with one or two soldiers.</summary>
    LifeBoat,

    /// <summary>"Big Ship": a large slow gunboat with three or four soldiers.</summary>
    BigShip,

    /// <summary>"Jet Fighter": launches homing missiles on its attack runs.</summary>
    JetFighter,

    /// <summary>"Helicopter": circles close with a door gunner.</summary>
    Helicopter,
}
