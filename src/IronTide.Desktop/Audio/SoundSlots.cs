using Raylib_cs;

namespace IronTide.Desktop.Audio;

/// <summary>
/// The copies of one clip's sound that can play at the same time. A raylib sound plays once at a time,
/// so overlapping voices get aliases (sharing the samples) up to <see cref="MaximumSlots"/>; beyond that
/// the voice that started longest ago gives up its slot.
/// </summary>
internal sealed class SoundSlots : IDisposable
{
    public const int MaximumSlots = 12;

    private readonly Sound _sound;
    private readonly List<Sound> _slots = new();
    private readonly List<long> _owners = new();
    private readonly List<long> _started = new();
    private long _startCounter;

    public SoundSlots(Sound sound)
    {
        _sound = sound;
        _slots.Add(sound);
        _owners.Add(0);
        _started.Add(0);
    }

    /// <summary>A slot for voice <paramref name="voiceId"/>; <paramref name="evicted"/> is the voice that had to give it up, or 0.</summary>
    public Sound Acquire(long voiceId, out long evicted)
    {
        evicted = 0;
        int slot = _owners.IndexOf(0);
        if (slot < 0 && _slots.Count < MaximumSlots)
        {
            _slots.Add(Raylib.LoadSoundAlias(_sound));
            _owners.Add(0);
            _started.Add(0);
            slot = _slots.Count - 1;
        }
        if (slot < 0)
        {
            slot = _started.IndexOf(_started.Min());
            evicted = _owners[slot];
            Raylib.StopSound(_slots[slot]);
        }
        _owners[slot] = voiceId;
        _started[slot] = ++_startCounter;
        return _slots[slot];
    }

    public void Release(long voiceId)
    {
        int slot = _owners.IndexOf(voiceId);
        if (slot >= 0)
        {
            Raylib.StopSound(_slots[slot]);
            _owners[slot] = 0;
        }
    }

    public void Dispose()
    {
        for (int i = 1; i < _slots.Count; i++)
        {
            Raylib.StopSound(_slots[i]);
            Raylib.UnloadSoundAlias(_slots[i]);
        }
        Raylib.StopSound(_sound);
        Raylib.UnloadSound(_sound);
        _slots.Clear();
    }
}
