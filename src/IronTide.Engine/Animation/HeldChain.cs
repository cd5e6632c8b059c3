using System.Numerics;
using IronTide.Engine.Core;

namespace IronTide.Engine.Animation;

/// <summary>
/// A two-bone chain (lower a child of upper, end a child of lower) under a parent whose world matrix and
/// rotation are given rather than read: the values of a moment that has passed. Positions and rotations
/// are worked out with the transforms' own steps, so turning it writes the local rotations a
/// <see cref="LiveChain"/> would have written at that moment, to the bit.
/// </summary>
internal struct HeldChain : ITwoBoneChain
{
    private readonly Transform _upper;
    private readonly Transform _lower;
    private readonly Matrix4x4 _parentWorld;
    private readonly Quaternion _parentRotation;
    private readonly Matrix4x4 _lowerLocal;
    private readonly Matrix4x4 _endLocal;
    private Quaternion _upperLocalRotation;
    private Matrix4x4 _upperWorld;
    private Matrix4x4 _lowerWorld;
    private Matrix4x4 _endWorld;

    public HeldChain(Transform upper, Transform lower, Transform end, in Matrix4x4 parentWorld, Quaternion parentRotation)
    {
        _upper = upper;
        _lower = lower;
        _parentWorld = parentWorld;
        _parentRotation = parentRotation;
        _upperLocalRotation = upper.HeldLocalRotation;
        _lowerLocal = lower.HeldLocalMatrix();
        _endLocal = end.HeldLocalMatrix();
        _upperWorld = Transform.ChildMatrix(upper.HeldLocalMatrix(), parentWorld);
        _lowerWorld = Transform.ChildMatrix(_lowerLocal, _upperWorld);
        _endWorld = Transform.ChildMatrix(_endLocal, _lowerWorld);
    }

    public readonly Vector3 UpperPosition => _upperWorld.Translation;

    public readonly Vector3 LowerPosition => _lowerWorld.Translation;

    public readonly Vector3 EndPosition => _endWorld.Translation;

    public void TurnUpper(Quaternion turn)
    {
        // As the rotation setter does: the world rotation wanted, brought under the parent and normalised.
        var world = turn * Transform.ChildRotation(_parentRotation, _upperLocalRotation);
        _upperLocalRotation = Quaternion.Normalize(Quaternion.Inverse(_parentRotation) * world);
        _upper.SetNormalizedLocalRotation(_upperLocalRotation);
        _upperWorld = Transform.ChildMatrix(_upper.HeldLocalMatrix(), _parentWorld);
        _lowerWorld = Transform.ChildMatrix(_lowerLocal, _upperWorld);
        _endWorld = Transform.ChildMatrix(_endLocal, _lowerWorld);
    }

    public void TurnLower(Quaternion turn)
    {
        var upperRotation = Transform.ChildRotation(_parentRotation, _upperLocalRotation);
        var world = turn * Transform.ChildRotation(upperRotation, _lower.HeldLocalRotation);
        _lower.SetNormalizedLocalRotation(Quaternion.Normalize(Quaternion.Inverse(upperRotation) * world));
    }
}
