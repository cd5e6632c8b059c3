using IronTide.Engine.Core;

namespace IronTide.Engine.Animation;

/// <summary>
/// Plays named <see cref="AnimationClip"/>s on its object, one at a time: <see cref="Play"/> starts a clip
/// (stopping the others), <see cref="Stop()"/> stops and rewinds. Each clip has its own speed on this
/// component (negative plays it backwards, from its end) and wrap mode. Clips advance in the after-update
/// pass on scaled game time, so a time scale of 0 holds them; the pose stays as last sampled when a clip
/// stops.
/// </summary>
public sealed class ClipAnimation : Component
{
    // Instantiate copies list fields, so each copy owns its clip times and speeds.
    private List<ClipPlayback> _clips = new();
    private int _playing = -1;
    private AnimationPose? _pose;

    /// <summary>A clip to play when the component starts, or null.</summary>
    public string? PlayOnStart { get; set; }

    public IReadOnlyList<string> ClipNames => _clips.ConvertAll(c => c.Clip.Name);

    /// <summary>The playing clip's name, or null.</summary>
    public string? CurrentClip => _playing >= 0 ? _clips[_playing].Clip.Name : null;

    public bool IsPlayingAny => _playing >= 0;

    /// <summary>Adds a clip, or replaces the one of the same name; speed 1, the clip's own wrap mode.</summary>
    public void AddClip(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var playback = new ClipPlayback(clip, 1f, 0f, clip.WrapMode, false);
        int i = IndexOf(clip.Name);
        if (i >= 0)
        {
            _clips[i] = playback;
        }
        else
        {
            _clips.Add(playback);
        }
    }

    public bool HasClip(string name) => IndexOf(name) >= 0;

    /// <summary>
    /// Plays the clip, stopping any other. A clip that is already playing goes on without rewinding; one that
    /// is not starts at its beginning (at its end when its speed is negative). Returns false, with a warning,
    /// when there is no clip of that name.
    /// </summary>
    public bool Play(string name)
    {
        int i = Require(name);
        if (i < 0)
        {
            return false;
        }
        if (_playing == i)
        {
            return true;
        }
        if (_playing >= 0)
        {
            _clips[_playing] = _clips[_playing] with { Time = 0f };
        }
        var p = _clips[i];
        _clips[i] = p with { Time = p.Speed < 0f ? p.Clip.Length : 0f, Fresh = true };
        _playing = i;
        return true;
    }

    /// <summary>Stops whatever plays and rewinds every clip.</summary>
    public void Stop()
    {
        _playing = -1;
        for (int i = 0; i < _clips.Count; i++)
        {
            _clips[i] = _clips[i] with { Time = 0f };
        }
    }

    /// <summary>Stops and rewinds one clip.</summary>
    public void Stop(string name)
    {
        int i = IndexOf(name);
        if (i < 0)
        {
            return;
        }
        if (_playing == i)
        {
            _playing = -1;
        }
        _clips[i] = _clips[i] with { Time = 0f };
    }

    public bool IsPlaying(string name) => _playing >= 0 && string.Equals(_clips[_playing].Clip.Name, name, StringComparison.Ordinal);

    /// <summary>Playback speed of one clip: 1 normal, negative backwards, 0 held.</summary>
    public void SetSpeed(string name, float speed)
    {
        int i = Require(name);
        if (i >= 0)
        {
            _clips[i] = _clips[i] with { Speed = float.IsFinite(speed) ? speed : 0f };
        }
    }

    public float GetSpeed(string name) => IndexOf(name) is var i and >= 0 ? _clips[i].Speed : 0f;

    /// <summary>Seconds into the clip (for ping-pong, into the there-and-back cycle).</summary>
    public float GetTime(string name) => IndexOf(name) is var i and >= 0 ? _clips[i].Time : 0f;

    public void SetTime(string name, float seconds)
    {
        int i = Require(name);
        if (i >= 0)
        {
            _clips[i] = _clips[i] with { Time = float.IsFinite(seconds) ? seconds : 0f };
        }
    }

    public void SetWrapMode(string name, ClipWrapMode mode)
    {
        int i = Require(name);
        if (i >= 0)
        {
            _clips[i] = _clips[i] with { Wrap = mode };
        }
    }

    public ClipWrapMode GetWrapMode(string name) => IndexOf(name) is var i and >= 0 ? _clips[i].Wrap : ClipWrapMode.Once;

    protected override void Awake()
    {
        _pose = new AnimationPose(Transform, null);
        _pose.MakeRoom();
    }

    protected override void OnEnable() => World.System<AnimationSystem>().Add(this);

    protected override void OnDisable() => World.GetSystem<AnimationSystem>()?.Remove(this);

    protected override void Start()
    {
        if (PlayOnStart is { } name)
        {
            Play(name);
        }
    }

    /// <summary>Advances the playing clip by <paramref name="delta"/> seconds times its speed and poses it.</summary>
    internal void Advance(float delta)
    {
        if (_playing < 0 || _pose is null)
        {
            return;
        }
        int index = _playing;
        var p = _clips[index];
        float length = p.Clip.Length;
        float time = p.Fresh ? p.Time : p.Time + delta * p.Speed;
        float sample;
        bool ended = false;
        switch (p.Wrap)
        {
            case ClipWrapMode.Loop:
                time = length > 0f ? Repeat(time, length) : 0f;
                sample = time;
                break;
            case ClipWrapMode.PingPong:
                time = length > 0f ? Repeat(time, 2f * length) : 0f;
                sample = MathUtil.PingPong(time, length);
                break;
            case ClipWrapMode.Clamp:
                time = Math.Clamp(time, 0f, length);
                sample = time;
                break;
            default:
                ended = p.Speed >= 0f ? time >= length : time <= 0f;
                sample = Math.Clamp(time, 0f, length);
                break;
        }
        _clips[index] = p with { Time = ended ? 0f : time, Fresh = false };
        if (ended)
        {
            _playing = -1;
        }
        _pose.BeginSample();
        p.Clip.Motion(_pose, sample);
        _pose.Apply(1f);
    }

    private static float Repeat(float t, float length) => ((t % length) + length) % length;

    private int Require(string name)
    {
        int i = IndexOf(name);
        if (i < 0)
        {
            Log.Warning($"ClipAnimation on '{Name}': there is no clip named \"{name}\".");
        }
        return i;
    }

    private int IndexOf(string name)
    {
        for (int i = 0; i < _clips.Count; i++)
        {
            if (string.Equals(_clips[i].Clip.Name, name, StringComparison.Ordinal))
            {
                return i;
            }
        }
        return -1;
    }

    private readonly record struct ClipPlayback(AnimationClip Clip, float Speed, float Time, ClipWrapMode Wrap, bool Fresh);
}
