namespace IronTide.Engine.Animation;

/// <summary>
/// A named procedural motion of a given length for <see cref="ClipAnimation"/>: content, shared by every
/// copy of an object. The motion is sampled at times in [0, <see cref="Length"/>].
/// </summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, AnimationMotion motion, ClipWrapMode wrapMode = ClipWrapMode.Once)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(motion);
        Name = name;
        Length = MathF.Max(0f, length);
        Motion = motion;
        WrapMode = wrapMode;
    }

    public string Name { get; }

    /// <summary>Seconds from start to end at speed 1.</summary>
    public float Length { get; }

    public AnimationMotion Motion { get; }

    /// <summary>The wrap mode a <see cref="ClipAnimation"/> starts with for this clip.</summary>
    public ClipWrapMode WrapMode { get; }
}
