using System.Numerics;

namespace IronTide.Engine.Animation;

/// <summary>
/// The three joints <see cref="TwoBoneIK"/> bends, as it reads and turns them: world positions, and turns
/// of the upper and lower bone applied in world space on top of their world rotations.
/// </summary>
internal interface ITwoBoneChain
{
    Vector3 UpperPosition { get; }

    Vector3 LowerPosition { get; }

    Vector3 EndPosition { get; }

    /// <summary>Turns the upper bone by <paramref name="turn"/> (world space, before its world rotation).</summary>
    void TurnUpper(Quaternion turn);

    /// <summary>Turns the lower bone by <paramref name="turn"/> (world space, before its world rotation).</summary>
    void TurnLower(Quaternion turn);
}
