using System.Numerics;

namespace IronTide.Engine.Core;

/// <summary>
/// Placement of a <see cref="GameObject"/>: local position, rotation and scale relative to its parent,
/// and the world values derived from them. World values are cached and recomputed on the first read after
/// this transform or one of its ancestors changed.
/// <para>
/// A dirty transform's descendants are all dirty (a read refreshes the ancestors first), so marking a
/// subtree dirty stops at a child that already is: moving an object many times between reads walks its
/// subtree once.
/// </para>
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    // The local matrix is kept between refreshes: when only an ancestor moved (a bone on a moving boat) it
    // is the same, and only the product with the parent's matrix is worked out again.
    private Matrix4x4 _localMatrix;
    private bool _localChanged = true;
    private Quaternion _worldRotation = Quaternion.Identity;
    // The world rotation is worked out on its first read after a refresh: many transforms (bones whose
    // positions alone are read) never need it.
    private bool _worldRotationStale;
    private bool _dirty = true;
    private int _refreshes;
    // A change to this transform put off by its owner (an animator's limbs bent by inverse kinematics): it is
    // worked out before anything reads this transform (when held on reads) or changes it.
    private ITransformHold? _hold;
    private bool _holdOnRead;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    /// <summary>The topmost ancestor (this transform when it has no parent).</summary>
    public Transform Root => Parent is null ? this : Parent.Root;

    /// <summary>The child transforms in order (walked without allocating).</summary>
    public ListView<Transform> Children => new(_children);

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    /// <summary>
    /// Version counter: differs from an earlier read whenever the world placement may have changed since.
    /// Reading it brings the world values up to date (it counts their recomputations).
    /// </summary>
    public int Version
    {
        get { Refresh(); return _refreshes; }
    }

    public Vector3 LocalPosition
    {
        get { SettleOnRead(); return _localPosition; }
        set { Settle(); _localPosition = value; _localChanged = true; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get { SettleOnRead(); return _localRotation; }
        set { Settle(); _localRotation = Quaternion.Normalize(value); _localChanged = true; MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get { SettleOnRead(); return _localScale; }
        set { Settle(); _localScale = value; _localChanged = true; MarkDirty(); }
    }

    /// <summary>Sets a local rotation that is already of unit length (normalised by the caller, as the setter would).</summary>
    internal void SetNormalizedLocalRotation(Quaternion unit)
    {
        Settle();
        _localRotation = unit;
        _localChanged = true;
        MarkDirty();
    }

    /// <summary>Local rotation as Euler angles in degrees, each in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => MathUtil.ToEuler(LocalRotation);
        set => LocalRotation = MathUtil.FromEuler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            if (_worldRotationStale)
            {
                _worldRotation = Parent is null ? _localRotation : ChildRotation(Parent.Rotation, _localRotation);
                _worldRotationStale = false;
            }
            return _worldRotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>World rotation as Euler angles in degrees, each in [0, 360).</summary>
    public Vector3 EulerAngles
    {
        get => MathUtil.ToEuler(Rotation);
        set => Rotation = MathUtil.FromEuler(value);
    }

    /// <summary>World scale, ignoring any skew from rotated non-uniform parents.</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = MathUtil.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>Local-to-world matrix in System.Numerics' row-vector layout (scale, then rotation, then translation).</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get { Refresh(); return _localToWorld; }
    }

    public Matrix4x4 WorldToLocalMatrix =>
        Matrix4x4.Invert(LocalToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);

    /// <summary>A direction turned from local to world axes (rotation only).</summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Moves by <paramref name="offset"/> along the object's own axes or the world's.</summary>
    public void Translate(Vector3 offset, Space space = Space.Self) =>
        Position += space == Space.Self ? TransformDirection(offset) : offset;

    /// <summary>Turns by Euler angles in degrees about the object's own axes or the world's.</summary>
    public void Rotate(Vector3 eulerDegrees, Space space = Space.Self) => Rotate(MathUtil.FromEuler(eulerDegrees), space);

    public void Rotate(float x, float y, float z, Space space = Space.Self) => Rotate(new Vector3(x, y, z), space);

    /// <summary>Turns by <paramref name="degrees"/> about <paramref name="axis"/>, given in the object's own axes or the world's.</summary>
    public void Rotate(Vector3 axis, float degrees, Space space = Space.Self) => Rotate(MathUtil.AngleAxis(degrees, axis), space);

    private void Rotate(Quaternion delta, Space space)
    {
        if (space == Space.Self)
        {
            LocalRotation = LocalRotation * delta;
        }
        else
        {
            Rotation = delta * Rotation;
        }
    }

    /// <summary>Swings the object about a world point and axis, turning it with the swing.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = MathUtil.AngleAxis(degrees, axis);
        Position = point + Vector3.Transform(Position - point, q);
        Rotation = q * Rotation;
    }

    /// <summary>Turns the object so its forward points at <paramref name="target"/>, its up towards <paramref name="worldUp"/>.</summary>
    public void LookAt(Vector3 target, Vector3? worldUp = null) =>
        Rotation = MathUtil.LookRotation(target - Position, worldUp ?? Vector3.UnitY);

    public void LookAt(Transform target, Vector3? worldUp = null) => LookAt(target.Position, worldUp);

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (null: to the scene root). With
    /// <paramref name="worldPositionStays"/> the world position, rotation and scale are kept.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
        {
            return;
        }
        Settle();
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"Cannot parent '{GameObject.Name}' under its own descendant '{parent!.GameObject.Name}'.");
            }
        }
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        if (worldPositionStays)
        {
            Position = position;
            Rotation = rotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(SafeDivide(scale.X, parentScale.X), SafeDivide(scale.Y, parentScale.Y), SafeDivide(scale.Z, parentScale.Z));
        }
        MarkDirty();
        GameObject.OnParentChanged();
    }

    /// <summary>A descendant by name, or by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        // Name by name, on spans of the path: no array or substrings are allocated. The names are cut at the
        // separators here rather than by the span splitter, whose generic code the JIT would compile at a
        // process's first look-up.
        for (int start = 0, slash; start >= 0; start = slash < 0 ? -1 : slash + 1)
        {
            slash = path.IndexOf('/', start);
            var part = path.AsSpan(start, (slash < 0 ? path.Length : slash) - start);
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (part.SequenceEqual(child.GameObject.Name) && !child.GameObject.IsDestroyed)
                {
                    next = child;
                    break;
                }
            }
            if (next is null)
            {
                return null;
            }
            current = next;
        }
        return current;
    }

    /// <summary>True when this transform is <paramref name="other"/> or lies below it.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == other)
            {
                return true;
            }
        }
        return false;
    }

    internal void DetachChild(Transform child)
    {
        child.Settle();
        _children.Remove(child);
    }

    /// <summary>A removed piece of a recycled copy hung back as this transform's child number <paramref name="index"/>, without callbacks.</summary>
    internal void InsertRemovedChild(int index, Transform child)
    {
        child.Settle();
        child.Parent = this;
        _children.Insert(index, child);
        child.MarkDirty();
    }

    /// <summary>Parents a fresh copy keeping its local placement, without activation callbacks (Instantiate).</summary>
    internal void AttachWithoutNotify(Transform parent)
    {
        Settle();
        Parent = parent;
        parent._children.Add(this);
        MarkDirty();
    }

    /// <summary>A recycled copy's root, already detached from its old parent, placed under <paramref name="parent"/> (or none) without callbacks.</summary>
    internal void Reparent(Transform? parent)
    {
        Settle();
        Parent = parent;
        parent?._children.Add(this);
        MarkDirty();
    }

    internal void CopyLocalFrom(Transform source)
    {
        source.SettleOnRead();
        Settle();
        _localPosition = source._localPosition;
        _localRotation = source._localRotation;
        _localScale = source._localScale;
        _localChanged = true;
        MarkDirty();
    }

    /// <summary>
    /// Scale, then rotation, then translation, written out rather than multiplied as three matrices: the
    /// same values to the bit. The "+ 0f" gives a zero entry the positive sign the products would give it.
    /// </summary>
    private static Matrix4x4 LocalMatrix(Vector3 s, Quaternion q, Vector3 t)
    {
        var r = Matrix4x4.CreateFromQuaternion(q);
        return new Matrix4x4(
            r.M11 * s.X + 0f, r.M12 * s.X + 0f, r.M13 * s.X + 0f, 0f,
            r.M21 * s.Y + 0f, r.M22 * s.Y + 0f, r.M23 * s.Y + 0f, 0f,
            r.M31 * s.Z + 0f, r.M32 * s.Z + 0f, r.M33 * s.Z + 0f, 0f,
            t.X + 0f, t.Y + 0f, t.Z + 0f, 1f);
    }

    /// <summary>
    /// Puts this transform under <paramref name="hold"/> for good: the hold is settled before the transform's
    /// local values change or its parent does, and with <paramref name="onRead"/> (kept once given) also
    /// before they or its world values are read. A hold with nothing put off settles as nothing.
    /// </summary>
    internal void Hold(ITransformHold hold, bool onRead)
    {
        _holdOnRead = _hold == hold ? _holdOnRead | onRead : onRead;
        _hold = hold;
    }

    /// <summary>Marks this transform and its subtree moved, as a change of a local value would.</summary>
    internal void MarkMoved() => MarkDirty();

    /// <summary>The hold this transform is under, if any.</summary>
    internal ITransformHold? CurrentHold => _hold;

    /// <summary>The local matrix as a refresh works it out (kept until a local value changes), read without settling a hold.</summary>
    internal Matrix4x4 HeldLocalMatrix()
    {
        if (_localChanged)
        {
            _localMatrix = LocalMatrix(_localScale, _localRotation, _localPosition);
            _localChanged = false;
        }
        return _localMatrix;
    }

    /// <summary>The local rotation, read without settling a hold.</summary>
    internal Quaternion HeldLocalRotation => _localRotation;

    /// <summary>The world rotation of a child turned by <paramref name="local"/> under a parent turned by <paramref name="parent"/>, as <see cref="Rotation"/> works it out.</summary>
    internal static Quaternion ChildRotation(Quaternion parent, Quaternion local) => Quaternion.Normalize(parent * local);

    /// <summary>The world matrix of a child with local matrix <paramref name="local"/> under a parent at <paramref name="parent"/>, as a refresh works it out.</summary>
    internal static Matrix4x4 ChildMatrix(in Matrix4x4 local, in Matrix4x4 parent) => local * parent;

    private void Settle() => _hold?.Settle();

    private void SettleOnRead()
    {
        if (_holdOnRead)
        {
            _hold!.Settle();
        }
    }

    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    private void MarkDirty()
    {
        if (_dirty)
        {
            return;
        }
        _dirty = true;
        for (int i = 0; i < _children.Count; i++)
        {
            _children[i].MarkDirty();
        }
    }

    private void Refresh()
    {
        SettleOnRead();
        if (!_dirty)
        {
            return;
        }
        if (_localChanged)
        {
            _localMatrix = LocalMatrix(_localScale, _localRotation, _localPosition);
            _localChanged = false;
        }
        _localToWorld = Parent is null ? _localMatrix : ChildMatrix(_localMatrix, Parent.LocalToWorldMatrix);
        _worldRotationStale = true;
        _dirty = false;
        _refreshes++;
    }
}
