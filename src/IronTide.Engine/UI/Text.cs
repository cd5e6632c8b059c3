namespace IronTide.Engine.UI;

/// <summary>
/// A text label in its rectangle. Not a raycast target unless asked, so labels on buttons do not
/// take the press from the button.
/// </summary>
public sealed class Text : Graphic
{
    private string _content = "";

    public Text() => RaycastTarget = false;

    /// <summary>The text shown; null is stored as the empty text.</summary>
    public string Content
    {
        get => _content;
        set => _content = value ?? "";
    }

    /// <summary>Font size in reference units (the line height the host draws, times <see cref="UiPlacement.PixelScale"/>).</summary>
    public float FontSize { get; set; } = 24f;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Break lines at spaces to fit the rectangle's width (otherwise one line per line break).</summary>
    public bool Wrap { get; set; } = true;

    public bool Bold { get; set; }

    /// <summary>The font size in window pixels for the current window size.</summary>
    public float PixelFontSize => FontSize * Placement.PixelScale;
}
