using System.Numerics;
using static IronTide.Game.Scenes.Town.TownLayout;

namespace IronTide.Game.Scenes.Missions;

/// <summary>
/// The race's lap round the east half of the town: north up the high street, east along the quay, south
/// down the open ground past the cross street's end and west along the south edge back to the high street.
/// The player's gates stand on it in driving order, the finish last; a corner gate stands across its
/// corner, facing half-way between the way in and the way out. The rival drives its own lane, a little to
/// the right of the player's start.
/// </summary>
public static class RaceCourse
{
    /// <summary>A gate of the player's chain: where it stands and which way it faces (degrees about Y, 0 north).</summary>
    public readonly record struct Gate(Vector3 At, float Yaw, bool IsFinish);

    /// <summary>The lap's east leg, clear of the cross street's end and its traffic.</summary>
    public const float EastLegX = 95f;

    /// <summary>
    /// The quay leg runs between the quay's bollards and the harbour's edge: the high street's corner gate
    /// stands short of it, since a car turns out of that corner wide, and the far corner's gate on it.
    /// </summary>
    public const float QuayCornerZ = NorthEnd + 7f;
    public const float QuayLegZ = NorthEnd + 14f;

    /// <summary>The south leg, clear of the shop rows at the high street's south end.</summary>
    public const float SouthLegZ = SouthEnd - 6f;

    public static readonly Vector3 PlayerStart = new(-3f, 0.2f, -44f);

    public static readonly Gate[] Gates =
    [
        new(new Vector3(0f, 0f, 20f), 0f, false),
        new(new Vector3(0f, 0f, 110f), 0f, false),
        new(new Vector3(5f, 0f, QuayCornerZ), 45f, false),
        new(new Vector3(EastLegX, 0f, QuayLegZ), 135f, false),
        new(new Vector3(EastLegX, 0f, 20f), 180f, false),
        new(new Vector3(EastLegX, 0f, SouthLegZ), 225f, false),
        new(new Vector3(5f, 0f, SouthLegZ), 315f, false),
        new(new Vector3(0f, 0f, -52f), 0f, true),
    ];

    /// <summary>The rival's lane, a closed loop through these points; it starts on the first.</summary>
    public static readonly Vector3[] RivalLane =
    [
        new(3f, 0f, -44f), new(3f, 0f, 40f), new(3f, 0f, 100f), new(3f, 0f, 158f), new(6f, 0f, 171f), new(13f, 0f, 179f),
        new(28f, 0f, 183f), new(60f, 0f, 183.5f), new(82f, 0f, 183f), new(91f, 0f, 178f), new(94.5f, 0f, 168f),
        new(95f, 0f, 140f), new(95f, 0f, 20f), new(95f, 0f, -58f), new(92f, 0f, -70f), new(84f, 0f, -76.5f),
        new(70f, 0f, -78f), new(30f, 0f, -78f), new(15f, 0f, -77f), new(6f, 0f, -71f), new(3f, 0f, -60f),
    ];

    /// <summary>The rival's checkpoints, as shares of its lap from its start; its finish stands just before the start.</summary>
    public static readonly float[] RivalCheckShares = [0.25f, 0.5f, 0.75f];

    public const float RivalFinishBeforeStart = 12f;

    /// <summary>Where the ground gives way to the harbour: driving past it is a plunge.</summary>
    public const float HarbourEdgeZ = NorthEnd + 20f;
}
