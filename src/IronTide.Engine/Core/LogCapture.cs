using System.Collections;

namespace IronTide.Engine.Core;

/// <summary>
/// The most recent lines of a log, oldest first, in a ring of fixed room: once full, each new line takes
/// the place of the oldest. The room is made in blocks as lines come, or all at once by <see cref="Reserve"/>,
/// so that a long run stops allocating for its log as soon as it starts.
/// </summary>
internal sealed class LogCapture : IReadOnlyList<LogLine>
{
    private const int BlockSize = 1024;

    private readonly int _room;
    private readonly LogLine[]?[] _blocks;
    private int _oldest;

    public LogCapture(int room)
    {
        _room = room;
        _blocks = new LogLine[]?[(room + BlockSize - 1) / BlockSize];
    }

    public int Count { get; private set; }

    public LogLine this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count)
            {
                throw new ArgumentOutOfRangeException(nameof(index));
            }
            int at = (_oldest + index) % _room;
            return _blocks[at / BlockSize]![at % BlockSize];
        }
    }

    public void Add(LogLine line)
    {
        int at;
        if (Count < _room)
        {
            at = (_oldest + Count) % _room;
            Count++;
        }
        else
        {
            at = _oldest;
            _oldest = (_oldest + 1) % _room;
        }
        (_blocks[at / BlockSize] ??= new LogLine[BlockSize])[at % BlockSize] = line;
    }

    /// <summary>Makes the whole room now.</summary>
    public void Reserve()
    {
        for (int i = 0; i < _blocks.Length; i++)
        {
            _blocks[i] ??= new LogLine[BlockSize];
        }
    }

    /// <summary>Forgets the lines; the room made is kept.</summary>
    public void Clear()
    {
        for (int i = 0; i < Count; i++)
        {
            int at = (_oldest + i) % _room;
            _blocks[at / BlockSize]![at % BlockSize] = default;
        }
        _oldest = 0;
        Count = 0;
    }

    public IEnumerator<LogLine> GetEnumerator()
    {
        for (int i = 0; i < Count; i++)
        {
            yield return this[i];
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
