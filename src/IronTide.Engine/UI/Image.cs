using System.Drawing;

namespace IronTide.Engine.UI;

/// <summary>
/// A coloured rectangle, optionally with rounded corners, an outline and a procedural icon, that can be
/// shown partly filled (a bar or a radial gauge).
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>
    /// Names a procedural icon the host draws inside the rectangle in <see cref="Graphic.DisplayColor"/>
    /// (for example "lock", "rocket", "health"); null or empty draws a plain rectangle.
    /// </summary>
    public string? Sprite { get; set; }

    /// <summary>Keep a drawn icon square inside the rectangle.</summary>
    public bool PreserveAspect { get; set; } = true;

    public ImageFillMethod FillMethod { get; set; } = ImageFillMethod.None;

    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    /// <summary>For radial fills: the sector grows clockwise on screen (false: counter-clockwise).</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Shown fraction, 0 to 1: a value set outside the range is stored clamped, NaN as 0.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Corner radius in reference units (0: square corners).</summary>
    public float CornerRadius { get; set; }

    /// <summary>Outline width in reference units (0: no outline).</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>
    /// For horizontal and vertical fills: the filled part of <see cref="Graphic.ScreenRect"/> in window
    /// pixels; otherwise the whole rectangle.
    /// </summary>
    public UiRect FilledRect
    {
        get
        {
            var r = ScreenRect;
            return FillMethod switch
            {
                ImageFillMethod.Horizontal => FillOrigin == FillOrigin.Right
                    ? r with { X = r.Right - r.Width * _fillAmount, Width = r.Width * _fillAmount }
                    : r with { Width = r.Width * _fillAmount },
                ImageFillMethod.Vertical => FillOrigin == FillOrigin.Top
                    ? r with { Height = r.Height * _fillAmount }
                    : r with { Y = r.Bottom - r.Height * _fillAmount, Height = r.Height * _fillAmount },
                _ => r,
            };
        }
    }

    /// <summary>
    /// For radial fills: where the sector starts, in degrees clockwise from 12 o'clock on the screen
    /// (Top 0, Right 90, Bottom 180, Left 270).
    /// </summary>
    public float RadialStartDegrees => FillOrigin switch
    {
        FillOrigin.Right => 90f,
        FillOrigin.Bottom => 180f,
        FillOrigin.Left => 270f,
        _ => 0f,
    };

    /// <summary>For radial fills: the sector's extent in degrees, clockwise positive (fill × 360, negated when counter-clockwise).</summary>
    public float RadialSweepDegrees => _fillAmount * 360f * (FillClockwise ? 1f : -1f);
}
