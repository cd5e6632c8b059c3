using System.Numerics;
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
    private readonly Dictionary<Transform, Sample> _rest = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Transform, Sample> _sample = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Transform, Sample> _output = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Transform, Sample> _from = new(ReferenceEqualityComparer.Instance);
    private bool _blending;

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
        if (!_paths.TryGetValue(path, out var found) || (found is not null && found.GameObject.IsDestroyed))
        {
            found = Root.Find(path);
            _paths[path] = found;
        }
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
            Rest(target);
            var s = _sample.GetValueOrDefault(target);
            _sample[target] = s with { HasPosition = true, Position = value };
        }
    }

    public void SetLocalRotation(Transform? target, Quaternion value)
    {
        if (target is not null)
        {
            Rest(target);
            var s = _sample.GetValueOrDefault(target);
            _sample[target] = s with { HasRotation = true, Rotation = Quaternion.Normalize(value) };
        }
    }

    public void SetLocalScale(Transform? target, Vector3 value)
    {
        if (target is not null)
        {
            Rest(target);
            var s = _sample.GetValueOrDefault(target);
            _sample[target] = s with { HasScale = true, Scale = value };
        }
    }

    internal bool IsBlending => _blending;

    /// <summary>Starts collecting a new set of values.</summary>
    internal void BeginSample() => _sample.Clear();

    /// <summary>Keeps what was applied last as the pose to blend away from.</summary>
    internal void BeginBlend()
    {
        _blending = true;
        _from.Clear();
        foreach (var (t, s) in _output)
        {
            _from[t] = s;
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
        foreach (var (t, to) in _sample)
        {
            var value = _blending ? Blend(t, _from.TryGetValue(t, out var f) ? f : default, to, weight) : to;
            Write(t, value);
        }
        foreach (var (t, from) in _from)
        {
            if (!_sample.ContainsKey(t))
            {
                Write(t, Blend(t, from, default, weight));
            }
        }
        if (weight >= 1f)
        {
            _from.Clear();
            _blending = false;
        }
    }

    private Sample Blend(Transform t, Sample from, Sample to, float w)
    {
        var rest = Rest(t);
        var result = default(Sample);
        if (from.HasPosition || to.HasPosition)
        {
            result = result with
            {
                HasPosition = true,
                Position = Vector3.Lerp(from.HasPosition ? from.Position : rest.Position, to.HasPosition ? to.Position : rest.Position, w),
            };
        }
        if (from.HasRotation || to.HasRotation)
        {
            result = result with
            {
                HasRotation = true,
                Rotation = Quaternion.Slerp(from.HasRotation ? from.Rotation : rest.Rotation, to.HasRotation ? to.Rotation : rest.Rotation, w),
            };
        }
        if (from.HasScale || to.HasScale)
        {
            result = result with
            {
                HasScale = true,
                Scale = Vector3.Lerp(from.HasScale ? from.Scale : rest.Scale, to.HasScale ? to.Scale : rest.Scale, w),
            };
        }
        return result;
    }

    private void Write(Transform t, Sample value)
    {
        _output[t] = value;
        if (t.GameObject.IsDestroyed)
        {
            return;
        }
        if (value.HasPosition)
        {
            t.LocalPosition = value.Position;
        }
        if (value.HasRotation)
        {
            t.LocalRotation = value.Rotation;
        }
        if (value.HasScale)
        {
            t.LocalScale = value.Scale;
        }
    }

    private Sample Rest(Transform t)
    {
        if (!_rest.TryGetValue(t, out var rest))
        {
            rest = new Sample(true, t.LocalPosition, true, t.LocalRotation, true, t.LocalScale);
            _rest[t] = rest;
        }
        return rest;
    }

    private readonly record struct Sample(bool HasPosition, Vector3 Position, bool HasRotation, Quaternion Rotation, bool HasScale, Vector3 Scale);
}
