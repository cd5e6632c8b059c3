using System.Drawing;
using System.Numerics;

namespace IronTide.Engine.UI;

/// <summary>
/// A virtual stick: pressing inside its rectangle (the drag area, drawn in <see cref="Graphic.Color"/>)
/// and dragging moves the knob up to <see cref="MovementRange"/> from the centre and writes the offset,
/// in [-1, 1] per axis with up positive, to the virtual input axes <see cref="HorizontalAxis"/> and
/// <see cref="VerticalAxis"/>. Releasing, disabling or hiding it sets both back to 0.
/// </summary>
public sealed class OnScreenJoystick : Graphic, IPointerHandler
{
    public string HorizontalAxis { get; set; } = "Horizontal";

    public string VerticalAxis { get; set; } = "Vertical";

    /// <summary>How far the knob travels from the centre for a full deflection, in reference units.</summary>
    public float MovementRange { get; set; } = 60f;

    /// <summary>Knob diameter in reference units.</summary>
    public float KnobSize { get; set; } = 70f;

    public Color KnobColor { get; set; } = Color.FromArgb(220, 255, 255, 255);

    /// <summary>The current deflection: x right, y up, length at most 1.</summary>
    public Vector2 Value { get; private set; }

    public bool IsHeld { get; private set; }

    /// <summary>The knob's centre in window pixels.</summary>
    public Vector2 KnobCenter
    {
        get
        {
            var p = Placement;
            float range = MovementRange * p.PixelScale;
            return p.ScreenRect.Center + new Vector2(Value.X, -Value.Y) * range;
        }
    }

    /// <summary>The knob's radius in window pixels.</summary>
    public float KnobPixelRadius => KnobSize * 0.5f * Placement.PixelScale;

    protected override void OnEnable() => Write(Vector2.Zero);

    protected override void OnDisable()
    {
        IsHeld = false;
        Write(Vector2.Zero);
    }

    void IPointerHandler.OnPointerDown(PointerEvent e)
    {
        IsHeld = true;
        Follow(e);
    }

    void IPointerHandler.OnPointerDrag(PointerEvent e) => Follow(e);

    void IPointerHandler.OnPointerUp(PointerEvent e)
    {
        IsHeld = false;
        Write(Vector2.Zero);
    }

    private void Follow(PointerEvent e)
    {
        var p = Placement;
        float range = MovementRange * p.PixelScale;
        if (range <= 0f)
        {
            return;
        }
        var offset = e.Position - p.ScreenRect.Center;
        var value = new Vector2(offset.X, -offset.Y) / range;
        float length = value.Length();
        Write(length > 1f ? value / length : value);
    }

    private void Write(Vector2 value)
    {
        Value = value;
        Input.SetVirtualAxis(HorizontalAxis, value.X);
        Input.SetVirtualAxis(VerticalAxis, value.Y);
    }
}
