namespace IronTide.Desktop.Input;

/// <summary>
/// The X server's raw button events (physical button numbers, from every window on the screen) turned
/// into the edges of the window's three buttons, in the order raylib numbers them: left, right, middle.
/// The server's pointer mapping (a left-handed swap) gives each physical button its logical one, as it
/// does for the events the window itself receives; the wheel's buttons (4 to 7) and buttons the mapping
/// switches off count as none. A press counts only when it is the window's (the caller says so); its
/// release always counts, wherever it happens, and releases the button the press went to even if the
/// mapping changed in between.
/// </summary>
internal sealed class RawPointerButtons
{
    // X's logical buttons 1, 2 and 3 are left, middle and right.
    private static readonly int[] IndexOfLogical = [-1, 0, 2, 1];

    private readonly PointerButtonEdges[] _buttons;
    private readonly byte[] _map = new byte[256];
    private readonly int[] _pressedAs = new int[256];
    private readonly int[] _downCount = new int[3];

    public RawPointerButtons(PointerButtonEdges[] buttons)
    {
        ArgumentNullException.ThrowIfNull(buttons);
        _buttons = buttons;
        Array.Fill(_pressedAs, -1);
        SetMapping([]);
    }

    /// <summary>
    /// Takes the server's pointer mapping: entry i is the logical button of physical button i + 1
    /// (0 switches it off); physical buttons past its end keep their own numbers.
    /// </summary>
    public void SetMapping(ReadOnlySpan<byte> map)
    {
        for (int i = 0; i < _map.Length; i++)
        {
            _map[i] = i < map.Length ? map[i] : (byte)Math.Min(i + 1, 255);
        }
    }

    /// <summary>A physical button went down; <paramref name="forWindow"/> says whether the press is the window's.</summary>
    public void Press(int physical, bool forWindow)
    {
        if (!forWindow || physical < 1 || physical > _map.Length || _pressedAs[physical - 1] >= 0)
        {
            return;
        }
        int logical = _map[physical - 1];
        int index = logical < IndexOfLogical.Length ? IndexOfLogical[logical] : -1;
        if (index < 0)
        {
            return;
        }
        _pressedAs[physical - 1] = index;
        _downCount[index]++;
        _buttons[index].Edge(true);
    }

    /// <summary>A physical button went up.</summary>
    public void Release(int physical)
    {
        if (physical < 1 || physical > _map.Length || _pressedAs[physical - 1] < 0)
        {
            return;
        }
        int index = _pressedAs[physical - 1];
        _pressedAs[physical - 1] = -1;
        if (--_downCount[index] == 0)
        {
            _buttons[index].Edge(false);
        }
    }
}
