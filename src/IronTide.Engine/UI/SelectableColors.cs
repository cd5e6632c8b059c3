using System.Drawing;

namespace IronTide.Engine.UI;

/// <summary>The tints of a button's or toggle's target graphic in each <see cref="SelectionState"/>.</summary>
public readonly record struct SelectableColors(Color Normal, Color Highlighted, Color Pressed, Color Disabled)
{
    /// <summary>White when normal, slightly darker highlighted and pressed, grey and half transparent disabled.</summary>
    public static SelectableColors Default { get; } = new(
        Color.White,
        Color.FromArgb(255, 235, 235, 235),
        Color.FromArgb(255, 190, 190, 190),
        Color.FromArgb(128, 160, 160, 160));

    public Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}
