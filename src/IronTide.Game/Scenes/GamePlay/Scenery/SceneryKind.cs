namespace IronTide.Game.Scenes.GamePlay;

/// <summary>The pieces of scenery a level's sea is dressed with.</summary>
public enum SceneryKind
{
    Island,
    Rocks,
    Lighthouse,
    FishingBoat,
    Freighter,
    OilRig,
    Buoy,
    Wreck,
}
