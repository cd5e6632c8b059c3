using System.Numerics;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// A named, empty child of an enemy's template where game content attaches: a crewman's feet, an effect,
/// a launch point. <paramref name="Yaw"/> turns it about y (degrees; 0 faces the model's +Z).
/// </summary>
public sealed record EnemyAnchor(string Name, Vector3 Position, float Yaw = 0f)
{
    public const string Explosion = "Explosion";
    public const string Fire = "Fire";
    public const string MissilePoint = "MissilePoint";

    /// <summary>The name of crew place <paramref name="number"/>, counted from 1: "Crew1", "Crew2" …</summary>
    public static string Crew(int number) => "Crew" + number.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
