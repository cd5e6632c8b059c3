using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using IronTide.Engine.Core;

namespace IronTide.Engine.Animation;

/// <summary>
/// What a motion writes to: local position, rotation and scale of transforms under the animated object.
/// Values are collected first and applied by the owner (an <see cref="Animator"/> blends them with the
/// pose it is leaving). Each transform's rest pose is what it held before this pose first touched it; a
/// channel that one state poses and the next does not returns to rest over the blend.
/// </summary>
public sealed class AnimationPose
{
    private readonly Animator? _animator;
    private readonly Dictionary<string, Transform?> _paths = new(StringComparer.Ordinal);
    // Every transform the pose has touched has a slot (found with one lookup): its rest pose, the values
    // sampled since BeginSample, those the last Apply wrote, and the blend source. The lists keep slots in
    // the order they were first sampled or written.
    private readonly Dictionary<Transform, int> _slots = new(ReferenceEqualityComparer.Instance);
    private Slot[] _slotData = new Slot[8];
    private readonly List<int> _sampled = new();
    private readonly List<int> _output = new();
    private readonly List<int> _from = new();
    private bool _blending;
    // The slot of each humanoid bone, with the transform it was found for: a motion turns the same bones
    // every frame, and a look here is cheaper than one in the dictionary.
    private Transform?[]? _boneSlotTargets;
    private int[]? _boneSlots;
    // The transform touched last and its slot (a motion sets a rifle's position, then its rotation), and the
    // path found last (a motion finds the same child every frame).
    private Transform? _lastTarget;
    private int _lastSlot;
    private string? _lastPath;
    private Transform? _lastFound;

    internal AnimationPose(Transform root, Animator? animator)
    {
        Root = root;
        _animator = animator;
    }

    /// <summary>The animated object's transform.</summary>
    public Transform Root { get; }

    /// <summary>A transform under <see cref="Root"/> by child name or "a/b/c" path ("" is the root); null when missing.</summary>
    public Transform? Find(string path)
    {
        if (path.Length == 0)
        {
            return Root;
        }
        if (ReferenceEquals(path, _lastPath) && (_lastFound is null || !_lastFound.GameObject.IsDestroyed))
        {
            return _lastFound;
        }
        if (!_paths.TryGetValue(path, out var found) || (found is not null && found.GameObject.IsDestroyed))
        {
            found = Root.Find(path);
            _paths[path] = found;
        }
        _lastPath = path;
        _lastFound = found;
        return found;
    }

    /// <summary>The transform mapped to a humanoid bone on the animator; null when not mapped (and always for clips).</summary>
    public Transform? Bone(HumanBone bone) => _animator?.GetBoneTransform(bone);

    public Vector3 RestLocalPosition(Transform target) => Rest(target).Position;

    public Quaternion RestLocalRotation(Transform target) => Rest(target).Rotation;

    public Vector3 RestLocalScale(Transform target) => Rest(target).Scale;

    public void SetLocalPosition(Transform? target, Vector3 value)
    {
        if (target is not null)
        {
            ref var sample = ref Sampled(target).Sample;
            sample.HasPosition = true;
            sample.Position = value;
        }
    }

    public void SetLocalRotation(Transform? target, Quaternion value)
    {
        if (target is not null)
        {
            ref var sample = ref Sampled(target).Sample;
            sample.HasRotation = true;
            sample.Rotation = Quaternion.Normalize(value);
        }
    }

    /// <summary>Sets the local rotation to the rest rotation turned by <paramref name="turn"/> (rest × turn), with one look-up of the slot.</summary>
    public void TurnFromRest(Transform? target, Quaternion turn)
    {
        if (target is not null)
        {
            TurnSlot(SlotOf(target), turn);
        }
    }

    /// <summary>
    /// <see cref="TurnFromRest(Transform?, Quaternion)"/> for the transform mapped to a humanoid bone on the
    /// animator; nothing when the rig lacks it.
    /// </summary>
    public void TurnFromRest(HumanBone bone, Quaternion turn)
    {
        if (Bone(bone) is not { } target)
        {
            return;
        }
        int b = (int)bone;
        _boneSlotTargets ??= new Transform?[Enum.GetValuesAsUnderlyingType(typeof(HumanBone)).Length];
        _boneSlots ??= new int[_boneSlotTargets.Length];
        if (_boneSlotTargets[b] != target)
        {
            _boneSlots[b] = SlotOf(target);
            _boneSlotTargets[b] = target;
        }
        TurnSlot(_boneSlots[b], turn);
    }

    private void TurnSlot(int i, Quaternion turn)
    {
        ref var slot = ref Sampled(i);
        // A turn that does not change from frame to frame (a leg's stance) gives the rotation worked out last.
        if (!slot.HasTurn || !SameBits(slot.Turn, turn))
        {
            slot.Turn = turn;
            slot.Turned = Quaternion.Normalize(slot.Rest.Rotation * turn);
            slot.HasTurn = true;
        }
        slot.Sample.HasRotation = true;
        slot.Sample.Rotation = slot.Turned;
    }

    public void SetLocalScale(Transform? target, Vector3 value)
    {
        if (target is not null)
        {
            ref var sample = ref Sampled(target).Sample;
            sample.HasScale = true;
            sample.Scale = value;
        }
    }

    internal bool IsBlending => _blending;

    /// <summary>
    /// Room for a slot for every transform under <see cref="Root"/> (the root included), made when the owner
    /// wakes: a motion that first touches other bones later (a soldier's fall) then makes nothing in play.
    /// </summary>
    internal void MakeRoom()
    {
        int count = CountTree(Root);
        if (_slotData.Length < count)
        {
            Array.Resize(ref _slotData, count);
        }
        _slots.EnsureCapacity(count);
        _paths.EnsureCapacity(count);
        _sampled.EnsureCapacity(count);
        _output.EnsureCapacity(count);
        _from.EnsureCapacity(count);
    }

    private static int CountTree(Transform t)
    {
        int count = 1;
        for (int i = 0; i < t.ChildCount; i++)
        {
            count += CountTree(t.GetChild(i));
        }
        return count;
    }

    /// <summary>Starts collecting a new set of values.</summary>
    internal void BeginSample()
    {
        foreach (int i in _sampled)
        {
            _slotData[i].IsSampled = false;
        }
        _sampled.Clear();
    }

    /// <summary>Keeps what was applied last as the pose to blend away from.</summary>
    internal void BeginBlend()
    {
        _blending = true;
        ClearFrom();
        foreach (int i in _output)
        {
            ref var slot = ref _slotData[i];
            slot.From = slot.Output;
            slot.IsFrom = true;
            _from.Add(i);
        }
    }

    /// <summary>
    /// Writes the collected values to the transforms, <paramref name="weight"/> of the way from the blend
    /// source (rest where it had none) to them; at a weight of 1 the blend source is dropped.
    /// </summary>
    internal void Apply(float weight)
    {
        weight = Math.Clamp(weight, 0f, 1f);
        _output.Clear();
        // Slots and samples are read in place (ref readonly): copying each one would move a few hundred bytes.
        foreach (int i in CollectionsMarshal.AsSpan(_sampled))
        {
            ref readonly var slot = ref _slotData[i];
            if (_blending)
            {
                var blended = Blend(slot.Rest, slot.IsFrom ? slot.From : default, slot.Sample, weight);
                Write(i, in blended);
            }
            else
            {
                Write(i, in slot.Sample);
            }
        }
        foreach (int i in CollectionsMarshal.AsSpan(_from))
        {
            ref readonly var slot = ref _slotData[i];
            if (!slot.IsSampled)
            {
                var blended = Blend(slot.Rest, slot.From, default, weight);
                Write(i, in blended);
            }
        }
        if (weight >= 1f)
        {
            ClearFrom();
            _blending = false;
        }
    }

    private void ClearFrom()
    {
        foreach (int i in _from)
        {
            _slotData[i].IsFrom = false;
        }
        _from.Clear();
    }

    private static Sample Blend(in Sample rest, in Sample from, in Sample to, float w)
    {
        var result = default(Sample);
        if (from.HasPosition || to.HasPosition)
        {
            result.HasPosition = true;
            result.Position = Vector3.Lerp(from.HasPosition ? from.Position : rest.Position, to.HasPosition ? to.Position : rest.Position, w);
        }
        if (from.HasRotation || to.HasRotation)
        {
            result.HasRotation = true;
            result.Rotation = Quaternion.Slerp(from.HasRotation ? from.Rotation : rest.Rotation, to.HasRotation ? to.Rotation : rest.Rotation, w);
        }
        if (from.HasScale || to.HasScale)
        {
            result.HasScale = true;
            result.Scale = Vector3.Lerp(from.HasScale ? from.Scale : rest.Scale, to.HasScale ? to.Scale : rest.Scale, w);
        }
        return result;
    }

    private void Write(int i, in Sample value)
    {
        ref var slot = ref _slotData[i];
        slot.Output = value;
        _output.Add(i);
        var t = slot.Target;
        if (t.GameObject.IsDestroyed)
        {
            return;
        }
        // A channel already holding the value (to the bit) is left alone: its subtree is not marked moved.
        if (value.HasPosition && !SameBits(t.LocalPosition, value.Position))
        {
            t.LocalPosition = value.Position;
        }
        if (value.HasRotation)
        {
            // Normalised once, for the comparison and the write; a rotation written again is not normalised again.
            if (!slot.HasUnit || !SameBits(slot.UnitOf, value.Rotation))
            {
                slot.UnitOf = value.Rotation;
                slot.Unit = Quaternion.Normalize(value.Rotation);
                slot.HasUnit = true;
            }
            var unit = slot.Unit;
            if (!SameBits(t.LocalRotation, unit))
            {
                t.SetNormalizedLocalRotation(unit);
            }
        }
        if (value.HasScale && !SameBits(t.LocalScale, value.Scale))
        {
            t.LocalScale = value.Scale;
        }
    }

    private static bool SameBits(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    private static bool SameBits(Quaternion a, Quaternion b) =>
        Vector128.EqualsAll(a.AsVector128().AsInt32(), b.AsVector128().AsInt32());

    private Sample Rest(Transform t)
    {
        // The slot first: making it may grow the array.
        int i = SlotOf(t);
        return _slotData[i].Rest;
    }

    /// <summary>The slot of <paramref name="t"/>, made (with its rest pose as it stands now) on first touch.</summary>
    private int SlotOf(Transform t)
    {
        if (t == _lastTarget)
        {
            return _lastSlot;
        }
        if (_slots.TryGetValue(t, out int i))
        {
            _lastTarget = t;
            _lastSlot = i;
            return i;
        }
        i = _slots.Count;
        if (i == _slotData.Length)
        {
            Array.Resize(ref _slotData, i * 2);
        }
        _slotData[i] = new Slot { Target = t, Rest = new Sample(true, t.LocalPosition, true, t.LocalRotation, true, t.LocalScale) };
        _slots[t] = i;
        _lastTarget = t;
        _lastSlot = i;
        return i;
    }

    /// <summary>The slot of <paramref name="t"/>, counted among this sample's (with no values yet) on its first set since BeginSample.</summary>
    private ref Slot Sampled(Transform t) => ref Sampled(SlotOf(t));

    private ref Slot Sampled(int i)
    {
        ref var slot = ref _slotData[i];
        if (!slot.IsSampled)
        {
            slot.IsSampled = true;
            slot.Sample = default;
            _sampled.Add(i);
        }
        return ref slot;
    }

    private struct Slot
    {
        public Transform Target;
        public Sample Rest;
        public Sample Sample;
        public bool IsSampled;
        public Sample Output;
        public Sample From;
        public bool IsFrom;
        public bool HasTurn;
        public Quaternion Turn;
        public Quaternion Turned;
        public bool HasUnit;
        public Quaternion UnitOf;
        public Quaternion Unit;
    }

    // Set field by field where it is kept (in its slot), not built anew for each value.
    private struct Sample(bool hasPosition, Vector3 position, bool hasRotation, Quaternion rotation, bool hasScale, Vector3 scale)
    {
        public bool HasPosition = hasPosition;
        public Vector3 Position = position;
        public bool HasRotation = hasRotation;
        public Quaternion Rotation = rotation;
        public bool HasScale = hasScale;
        public Vector3 Scale = scale;
    }
}
