using System.Drawing;

namespace IronTide.Engine.UI;

/// <summary>
/// The tints of a button's or toggle's target graphic in each <see cref="SelectionState"/>; under the
/// pointer the tinted colour is also lifted <see cref="HighlightLift"/> of the way towards white.
/// </summary>
public readonly record struct SelectableColors(Color Normal, Color Highlighted, Color Pressed, Color Disabled)
{
    /// <summary>White when normal, lighter under the pointer, a third darker pressed, grey and half transparent disabled.</summary>
    public static SelectableColors Default { get; } = new(
        Color.White,
        Color.White,
        Color.FromArgb(255, 170, 170, 170),
        Color.FromArgb(128, 160, 160, 160)) { HighlightLift = 0.28f };

    /// <summary>The share of the way to white a highlighted graphic is lifted (0 to 1).</summary>
    public float HighlightLift { get; init; }

    public Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}
