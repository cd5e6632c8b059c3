namespace IronTide.Desktop.Input;

/// <summary>
/// Turns one mouse button as raylib reports it once a frame (held now, pressed since the last frame,
/// released since the last frame) into the held state the engine reads, so that no click is lost: a
/// press and release that both fall between two frames (a fast tap, a touchpad click) reads as held for
/// one frame and let go in the next, and a release followed by a new press in one frame reads as let go
/// for one frame and held again in the next. Otherwise it follows the button as it is.
/// </summary>
internal sealed class PointerButtonEdges
{
    private readonly Queue<bool> _pending = new();
    private bool _reported;
    private bool _lastQueued;

    /// <summary>The held state to give the engine this frame.</summary>
    public bool Next(bool down, bool pressed, bool released)
    {
        if (pressed && released)
        {
            // Both edges happened: the button ends where it is now, after the opposite state.
            Push(!down);
        }
        Push(down);
        if (_pending.Count > 0)
        {
            _reported = _pending.Dequeue();
        }
        return _reported;
    }

    private void Push(bool state)
    {
        bool last = _pending.Count > 0 ? _lastQueued : _reported;
        if (state != last)
        {
            _pending.Enqueue(state);
            _lastQueued = state;
        }
    }
}
