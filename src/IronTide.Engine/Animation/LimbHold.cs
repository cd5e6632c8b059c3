using System.Numerics;
using IronTide.Engine.Core;

namespace IronTide.Engine.Animation;

/// <summary>
/// An animator's limb goals solved only when their result can be seen. Instead of bending the limbs at
/// once, <see cref="Defer"/> keeps the goal and the animated object's world matrix and rotation of that
/// moment. The hold keeps the bones from frame to frame: the limb's three bones settle it when anything
/// reads or changes them (their descendants read through them), the bones between the limb and the
/// animated object when anything changes them. <see cref="Settle"/> then bends the limbs from the kept
/// values, writing what the solve would have written when it was put off (and does nothing when nothing
/// is); <see cref="Drop"/> forgets them when the animator puts the limbs back unread. Where nothing looks at
/// a limb between two frames (no window drawing it), nothing is solved.
/// </summary>
internal sealed class LimbHold : ITransformHold
{
    // Made on first use: most animators bend two limbs, many none.
    private readonly Goal?[] _goals;
    private int _count;
    private Matrix4x4 _rootWorld;
    private Quaternion _rootRotation;

    public LimbHold(int goals)
    {
        _goals = new Goal?[goals];
    }

    /// <summary>
    /// Puts off the solve of a chain under <paramref name="root"/>; false (and nothing put off) when the chain
    /// is not a plain one below it or another owner holds one of its bones.
    /// </summary>
    public bool Defer(Transform root, Transform upper, Transform lower, Transform end, Vector3 goal, float weight, Vector3? hint)
    {
        var slot = _goals[_count] ??= new Goal();
        // The bones stay held from frame to frame; they are taken again only when the chain is another.
        if (!slot.Fits(this, root, upper, lower, end) && !Take(slot, root, upper, lower, end))
        {
            return false;
        }
        if (_count == 0)
        {
            _rootWorld = root.LocalToWorldMatrix;
            _rootRotation = root.Rotation;
        }
        slot.Target = goal;
        slot.Weight = weight;
        slot.Hint = hint;
        _count++;
        // The limb's subtree is marked moved now, as the solve would mark it: a read anywhere below it
        // reaches a held bone before any cached value.
        upper.MarkMoved();
        return true;
    }

    /// <summary>Bends the limbs put off, as they would have been bent then.</summary>
    public void Settle()
    {
        int count = _count;
        if (count == 0)
        {
            return;
        }
        // Cleared first: the bones written below settle this hold again, which must then do nothing.
        _count = 0;
        Transform? parent = null;
        Matrix4x4 parentWorld = default;
        Quaternion parentRotation = default;
        for (int g = 0; g < count; g++)
        {
            var slot = _goals[g]!;
            // Limbs on one parent (both arms on the chest) share its world values.
            if (slot.Upper!.Parent != parent)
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
            var chain = new HeldChain(slot.Upper!, slot.Lower, slot.End, parentWorld, parentRotation);
            TwoBoneIK.Solve(ref chain, slot.Target, slot.Weight, slot.Hint);
        }
    }

    /// <summary>
    /// The local rotation of <paramref name="t"/>, settling the hold only when a limb put off turns it: the
    /// next limb's bones can be read between two limbs put off without solving the first.
    /// </summary>
    public Quaternion LocalRotationOf(Transform t)
    {
        for (int g = 0; g < _count; g++)
        {
            if (_goals[g]!.Upper == t || _goals[g]!.Lower == t)
            {
                return t.LocalRotation;
            }
        }
        return t.HeldLocalRotation;
    }

    /// <summary>Forgets the limbs put off, unsolved: the animator puts them back as they were before.</summary>
    public void Drop() => _count = 0;

    private bool Take(Goal slot, Transform root, Transform upper, Transform lower, Transform end)
    {
        if (lower.Parent != upper || end.Parent != lower || upper.Parent is null || !Free(upper) || !Free(lower) || !Free(end))
        {
            return false;
        }
        slot.Path.Clear();
        for (var p = upper.Parent; p != root; p = p.Parent)
        {
            if (p is null || !Free(p))
            {
                slot.Path.Clear();
                slot.Upper = null;
                return false;
            }
            slot.Path.Add(p);
        }
        foreach (var p in slot.Path)
        {
            p.Hold(this, onRead: false);
        }
        upper.Hold(this, onRead: true);
        lower.Hold(this, onRead: true);
        end.Hold(this, onRead: true);
        slot.Upper = upper;
        slot.Lower = lower;
        slot.End = end;
        return true;
    }

    private bool Free(Transform t) => t.CurrentHold is null || t.CurrentHold == this;

    private sealed class Goal
    {
        // The bones between the limb and the animated object, the limb's parent first.
        public readonly List<Transform> Path = new();
        public Transform? Upper;
        public Transform Lower = null!;
        public Transform End = null!;
        public Vector3 Target;
        public float Weight;
        public Vector3? Hint;

        /// <summary>True when this slot already holds this chain for <paramref name="hold"/>, laid out as it was taken.</summary>
        public bool Fits(LimbHold hold, Transform root, Transform upper, Transform lower, Transform end)
        {
            if (upper != Upper || lower != Lower || end != End || lower.Parent != upper || end.Parent != lower
                || upper.CurrentHold != hold || lower.CurrentHold != hold || end.CurrentHold != hold)
            {
                return false;
            }
            var p = upper.Parent;
            foreach (var bone in Path)
            {
                if (p != bone || bone.CurrentHold != hold)
                {
                    return false;
                }
                p = p.Parent;
            }
            return p == root;
        }
    }
}
