using System.Numerics;
using IronTide.Engine.Core;

namespace IronTide.Engine.Animation;

/// <summary>
/// An animator's limb goals solved only when their result can be seen. Instead of bending the limbs at
/// once, <see cref="Defer"/> keeps the goal and the animated object's world matrix and rotation of that
/// moment, and holds the bones: the limb's three bones until anything reads or changes them (their
/// descendants read through them), the bones between the limb and the animated object until anything
/// changes them. <see cref="Settle"/> then bends the limbs from the kept values, writing what the solve
/// would have written when it was put off; <see cref="Drop"/> forgets them when the animator puts the limbs
/// back unread. Where nothing looks at a limb between two frames (no window drawing it), nothing is solved.
/// </summary>
internal sealed class LimbHold : ITransformHold
{
    private readonly List<Transform> _held = new();
    private readonly Goal[] _goals;
    private int _count;
    private Matrix4x4 _rootWorld;
    private Quaternion _rootRotation;

    public LimbHold(int goals)
    {
        _goals = new Goal[goals];
        for (int i = 0; i < goals; i++)
        {
            _goals[i] = new Goal();
        }
    }

    /// <summary>
    /// Puts off the solve of a chain under <paramref name="root"/>; false (and nothing held) when the chain
    /// is not a plain one below it or another owner holds one of its bones.
    /// </summary>
    public bool Defer(Transform root, Transform upper, Transform lower, Transform end, Vector3 goal, float weight, Vector3? hint)
    {
        if (lower.Parent != upper || end.Parent != lower || upper.Parent is null || !Free(upper) || !Free(lower) || !Free(end))
        {
            return false;
        }
        var slot = _goals[_count];
        slot.Path.Clear();
        for (var p = upper.Parent; p != root; p = p.Parent)
        {
            if (p is null || !Free(p))
            {
                return false;
            }
            slot.Path.Add(p);
        }
        if (_count == 0)
        {
            _rootWorld = root.LocalToWorldMatrix;
            _rootRotation = root.Rotation;
        }
        slot.Upper = upper;
        slot.Lower = lower;
        slot.End = end;
        slot.Target = goal;
        slot.Weight = weight;
        slot.Hint = hint;
        _count++;
        foreach (var p in slot.Path)
        {
            Hold(p, onRead: false);
        }
        Hold(upper, onRead: true);
        Hold(lower, onRead: true);
        Hold(end, onRead: true);
        // The limb's subtree is marked moved now, as the solve would mark it: a read anywhere below it
        // reaches a held bone before any cached value.
        upper.MarkMoved();
        return true;
    }

    /// <summary>Bends the limbs put off, as they would have been bent then, and lets the bones go.</summary>
    public void Settle()
    {
        if (_count == 0)
        {
            return;
        }
        ReleaseAll();
        Transform? parent = null;
        Matrix4x4 parentWorld = default;
        Quaternion parentRotation = default;
        for (int g = 0; g < _count; g++)
        {
            var slot = _goals[g];
            // Limbs on one parent (both arms on the chest) share its world values.
            if (slot.Upper.Parent != parent)
            {
                parent = slot.Upper.Parent;
                parentWorld = _rootWorld;
                parentRotation = _rootRotation;
                for (int i = slot.Path.Count - 1; i >= 0; i--)
                {
                    var bone = slot.Path[i];
                    parentWorld = Transform.ChildMatrix(bone.HeldLocalMatrix(), parentWorld);
                    parentRotation = Transform.ChildRotation(parentRotation, bone.HeldLocalRotation);
                }
            }
            var chain = new HeldChain(slot.Upper, slot.Lower, slot.End, parentWorld, parentRotation);
            TwoBoneIK.Solve(ref chain, slot.Target, slot.Weight, slot.Hint);
        }
        _count = 0;
    }

    /// <summary>Forgets the limbs put off, unsolved: the animator puts them back as they were before.</summary>
    public void Drop()
    {
        if (_count > 0)
        {
            ReleaseAll();
            _count = 0;
        }
    }

    private bool Free(Transform t) => t.CurrentHold is null || t.CurrentHold == this;

    private void Hold(Transform t, bool onRead)
    {
        if (t.CurrentHold != this)
        {
            _held.Add(t);
        }
        t.Hold(this, onRead);
    }

    private void ReleaseAll()
    {
        foreach (var t in _held)
        {
            if (t.CurrentHold == this)
            {
                t.Release();
            }
        }
        _held.Clear();
    }

    private sealed class Goal
    {
        public readonly List<Transform> Path = new();
        public Transform Upper = null!;
        public Transform Lower = null!;
        public Transform End = null!;
        public Vector3 Target;
        public float Weight;
        public Vector3? Hint;
    }
}
