namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// One piece of a level's scenery: what it is, where it stands on the sea (metres; the player's ship is
/// at the origin looking along +Z), its heading in degrees, a uniform scale, a roll in degrees (a wreck
/// lying on its side), how far it sits below the waterline, and a colour variant.
/// </summary>
public sealed record SceneryProp(
    SceneryKind Kind,
    float X,
    float Z,
    float Heading = 0f,
    float Scale = 1f,
    float Roll = 0f,
    float Sink = 0f,
    int Variant = 0);
