using System.Drawing;

namespace IronTide.Engine.UI;

/// <summary>
/// A horizontal bar whose <see cref="Value"/> lies in [<see cref="MinValue"/>, <see cref="MaxValue"/>],
/// filled from the left. Drawn as a track in <see cref="Graphic.Color"/>, the filled part in
/// <see cref="FillColor"/> and, when <see cref="ShowHandle"/>, a handle in <see cref="HandleColor"/>.
/// When <see cref="Interactable"/> a press or drag on it sets the value from the pointer's x;
/// otherwise it is a display (a health or progress bar) that still takes presses on it.
/// </summary>
public sealed class Slider : Graphic, IPointerHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;

    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            Value = _value;
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Value = _value;
        }
    }

    /// <summary>Values are rounded to whole numbers (halves to even).</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Value = _value;
        }
    }

    /// <summary>The value, kept within the range (and whole when <see cref="WholeNumbers"/>); a change runs <see cref="OnValueChanged"/>.</summary>
    public float Value
    {
        get => _value;
        set
        {
            if (SetWithoutNotify(value))
            {
                UiActions.Run(this, OnValueChanged, _value, "OnValueChanged");
            }
        }
    }

    /// <summary>Where the value lies in the range, 0 to 1 (0 for an empty range).</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Value = float.Lerp(_min, _max, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Whether the pointer can change the value.</summary>
    public bool Interactable { get; set; } = true;

    public Color FillColor { get; set; } = Color.FromArgb(255, 60, 200, 80);

    public Color HandleColor { get; set; } = Color.White;

    public bool ShowHandle { get; set; } = true;

    /// <summary>Called with the new value whenever it changes, by the pointer or by code.</summary>
    public List<Action<float>> OnValueChanged { get; private set; } = new();

    /// <summary>The filled part of the track in window pixels.</summary>
    public UiRect FillRect
    {
        get
        {
            var r = ScreenRect;
            return r with { Width = r.Width * NormalizedValue };
        }
    }

    /// <summary>A square as tall as the track, centred on the end of the fill, in window pixels.</summary>
    public UiRect HandleRect
    {
        get
        {
            var r = ScreenRect;
            float x = r.X + r.Width * NormalizedValue;
            return new UiRect(x - r.Height * 0.5f, r.Y, r.Height, r.Height);
        }
    }

    /// <summary>Sets the value (kept in range) without calling the listeners; returns whether it changed.</summary>
    public bool SetWithoutNotify(float value)
    {
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        float v = float.IsNaN(value) ? lo : Math.Clamp(value, lo, hi);
        if (_wholeNumbers)
        {
            float rounded = MathF.Round(v), first = MathF.Ceiling(lo), last = MathF.Floor(hi);
            v = first <= last ? Math.Clamp(rounded, first, last) : rounded;
        }
        if (v == _value)
        {
            return false;
        }
        _value = v;
        return true;
    }

    void IPointerHandler.OnPointerDown(PointerEvent e) => Follow(e);

    void IPointerHandler.OnPointerDrag(PointerEvent e) => Follow(e);

    private void Follow(PointerEvent e)
    {
        if (!Interactable || e.IsScripted)
        {
            return;
        }
        var r = ScreenRect;
        if (r.Width > 0f)
        {
            NormalizedValue = (e.Position.X - r.X) / r.Width;
        }
    }
}
