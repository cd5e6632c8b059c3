using System.Numerics;
using IronTide.Engine.Core;

namespace IronTide.Engine.UI;

/// <summary>
/// The keyboard and gamepad focus of a world's UI: one button or toggle at a time, drawn with a ring
/// while <see cref="Shown"/>. Only widgets a click could reach now can hold it
/// (<see cref="Candidates"/>): interactable, on a shown canvas, with the centre of their rectangle on
/// the screen, under no overlay and not covered by anything drawn over them, so a modal panel's shade
/// keeps the focus on that panel. A focused widget that stops being reachable (its panel closed, another
/// opened over it) gives the focus to the screen's preferred widget or the first reachable one. A press
/// of the pointer hides the ring; the next move by key shows it again where it was.
/// </summary>
public sealed class UiFocus
{
    private readonly UiSystem _ui;
    /// <summary>Graphics a draw list has room for from the start: a scene's HUD and the panels that open over it.</summary>
    internal const int DrawListRoom = 512;

    private readonly List<Graphic> _drawList = new(DrawListRoom);
    private readonly List<Selectable> _candidates = new();
    private Selectable? _focused;

    internal UiFocus(UiSystem ui) => _ui = ui;

    /// <summary>Whether the ring is drawn.</summary>
    public bool Shown { get; private set; }

    /// <summary>
    /// The panel handler that has the keyboard and pad to itself while it is up (one with a focus of its own);
    /// the screen's keys stand aside and the ring is hidden meanwhile. Null when the screen's keys have them.
    /// </summary>
    public object? Owner { get; set; }

    /// <summary>Set while the key that activates the focused widget is held: it then shows its pressed look.</summary>
    public bool Held { get; set; }

    /// <summary>The focused widget while it is still reachable; null otherwise.</summary>
    public Selectable? Focused => _focused is { } f && f.GameObject.Alive() && Reachable().Contains(f) ? f : null;

    /// <summary>The widgets that can take the focus now, in reading order: top row first, left to right in a row.</summary>
    public IReadOnlyList<Selectable> Candidates() => Reachable();

    // The list is kept between calls, and the sort's comparison made once, so a shown ring allocates nothing per frame.
    private List<Selectable> Reachable()
    {
        _candidates.Clear();
        _drawList.Clear();
        _ui.CollectDrawList(_drawList);
        var screen = _ui.World.Input.ScreenSize;
        foreach (var graphic in _drawList)
        {
            if (!graphic.RaycastTarget || UiTree.HandlerObject(graphic.GameObject)?.GetComponent<Selectable>() is not { IsInteractable: true } widget
                || _candidates.Contains(widget))
            {
                continue;
            }
            var centre = RectOf(widget).Center;
            if (centre.X < 0f || centre.Y < 0f || centre.X >= screen.X || centre.Y >= screen.Y || _ui.OverlayAt(centre) is not null)
            {
                continue;
            }
            if (UiSystem.Raycast(centre, _drawList) is { } top && UiTree.HandlerObject(top.GameObject) == widget.GameObject)
            {
                _candidates.Add(widget);
            }
        }
        _candidates.Sort(ByReadingOrder);
        return _candidates;
    }

    /// <summary>Shows the ring; when nothing reachable is focused, on <paramref name="preferred"/> if it is reachable, else on the first candidate.</summary>
    /// <returns>The focused widget, or null when there is none to focus.</returns>
    public Selectable? Show(Selectable? preferred = null)
    {
        var candidates = Reachable();
        if (_focused is null || !candidates.Contains(_focused))
        {
            _focused = preferred is not null && candidates.Contains(preferred) ? preferred : candidates.Count > 0 ? candidates[0] : null;
        }
        Shown = _focused is not null;
        return _focused;
    }

    /// <summary>Focuses <paramref name="widget"/> when it is reachable, and shows the ring.</summary>
    public bool Focus(Selectable widget)
    {
        if (!Reachable().Contains(widget))
        {
            return false;
        }
        _focused = widget;
        Shown = true;
        return true;
    }

    public void Hide()
    {
        Shown = false;
        Held = false;
    }

    /// <summary>
    /// Moves the focus to the nearest reachable widget in <paramref name="direction"/> (screen axes, y
    /// down), favouring ones straight ahead; stays put at the edge. With the ring hidden it only shows it.
    /// </summary>
    public Selectable? Move(Vector2 direction, Selectable? preferred = null)
    {
        if (!Shown || Focused is null)
        {
            return Show(preferred);
        }
        var from = RectOf(_focused!).Center;
        Selectable? best = null;
        float bestScore = float.MaxValue;
        foreach (var widget in Reachable())
        {
            var d = RectOf(widget).Center - from;
            float along = Vector2.Dot(d, direction);
            if (widget == _focused || along <= 1f)
            {
                continue;
            }
            float across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            float score = along + 2f * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = widget;
            }
        }
        _focused = best ?? _focused;
        return _focused;
    }

    /// <summary>Moves the focus <paramref name="steps"/> places along the reading order, round from the last to the first. With the ring hidden it only shows it.</summary>
    public Selectable? Step(int steps, Selectable? preferred = null)
    {
        if (!Shown || Focused is null)
        {
            return Show(preferred);
        }
        var candidates = Reachable();
        int at = candidates.IndexOf(_focused!);
        if (at >= 0)
        {
            _focused = candidates[((at + steps) % candidates.Count + candidates.Count) % candidates.Count];
        }
        return _focused;
    }

    /// <summary>Clicks the focused widget, as a click would, in the next frame's input pass.</summary>
    public bool Activate() => Focused is { } widget && _ui.TryClick(widget, out _);

    /// <summary>The ring's rectangle in window pixels and its corner radius, while it is shown on a reachable widget.</summary>
    public (UiRect Rect, float Corner)? Ring()
    {
        if (!Shown || Focused is not { } widget)
        {
            return null;
        }
        var placement = UiLayout.Place(widget.GameObject);
        float pad = 5f * placement.PixelScale;
        var r = placement.ScreenRect;
        float corner = (widget.GameObject.GetComponent<Image>()?.CornerRadius ?? 0f) * placement.PixelScale;
        return (new UiRect(r.X - pad, r.Y - pad, r.Width + 2f * pad, r.Height + 2f * pad), corner + pad);
    }

    /// <summary>A press of the pointer (not held for looking): the ring goes until the next key.</summary>
    internal void Frame()
    {
        if (Shown && !_ui.World.Platform.PointerCaptured && _ui.World.Input.GetMouseButtonDown(0))
        {
            Hide();
        }
    }

    private static UiRect RectOf(Selectable widget) => UiLayout.Place(widget.GameObject).ScreenRect;

    private static readonly Comparison<Selectable> ByReadingOrder = ReadingOrder;

    private static int ReadingOrder(Selectable a, Selectable b)
    {
        var ra = RectOf(a);
        var rb = RectOf(b);
        bool sameRow = MathF.Abs(ra.Center.Y - rb.Center.Y) < MathF.Min(ra.Height, rb.Height) * 0.5f;
        return sameRow ? ra.Center.X.CompareTo(rb.Center.X) : ra.Center.Y.CompareTo(rb.Center.Y);
    }
}
