namespace IronTide.Desktop.Input;

/// <summary>
/// One mouse button's presses and releases, in the order they happened, turned into the held state the
/// engine reads once a frame, so that no click is lost: every press reads as held for at least one frame
/// and every release as let go for at least one, however many of them fell between two frames (a fast
/// tap, a touchpad click, a double click during a long frame). A backlog is given out one change a frame.
/// An edge that changes nothing (a press while already pressed) is ignored.
/// </summary>
internal sealed class PointerButtonEdges
{
    // Kept from frame to frame: a steady frame allocates nothing.
    private readonly Queue<bool> _pending = new();
    private bool _reported;
    private bool _last;

    /// <summary>Records that the button went down (<paramref name="down"/> true) or up since the last edge.</summary>
    public void Edge(bool down)
    {
        if (down == _last)
        {
            return;
        }
        _last = down;
        _pending.Enqueue(down);
    }

    /// <summary>The held state to give the engine this frame.</summary>
    public bool Next()
    {
        if (_pending.TryDequeue(out bool state))
        {
            _reported = state;
        }
        return _reported;
    }
}
