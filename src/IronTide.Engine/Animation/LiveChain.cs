using System.Numerics;
using IronTide.Engine.Core;

namespace IronTide.Engine.Animation;

/// <summary>A two-bone chain read and turned through its transforms as they stand.</summary>
internal readonly struct LiveChain(Transform upper, Transform lower, Transform end) : ITwoBoneChain
{
    public Vector3 UpperPosition => upper.Position;

    public Vector3 LowerPosition => lower.Position;

    public Vector3 EndPosition => end.Position;

    public void TurnUpper(Quaternion turn) => upper.Rotation = turn * upper.Rotation;

    public void TurnLower(Quaternion turn) => lower.Rotation = turn * lower.Rotation;
}
