namespace IronTide.Desktop.Input;

/// <summary>Where the mouse buttons' presses and releases come from: the window library, or the X server directly.</summary>
internal interface IPointerButtonSource : IDisposable
{
    /// <summary>Records the edges since the last read into the buttons; <paramref name="focused"/> is whether the window has the focus.</summary>
    void Read(bool focused);
}
