/*
 * Simulates pointer input on UI objects without a device. A request is checked against the
 * target's present state, so a caller learns at once why it can't work, and then waits in a queue.
 * Deliver, run once per input pass, moves the queue into a working list, checks presses and clicks
 * again and sends the pointer events through PointerRouter.Send. Objects with a delivered press
 * stay in a held list until their release is delivered, which is how a release by name finds its
 * object.
 */
using IronTide.Engine.Core;

namespace IronTide.Engine.UI;

/// <summary>
/// Presses and clicks asked for by tests and scripted runs: checked when asked, queued, and delivered
/// to the target's pointer handlers at the start of the next input pass, where device presses land too.
/// The input tap (<see cref="Input.InputState.Tap"/>) hears each pass's requests as they are delivered.
/// </summary>
internal sealed class ScriptedPointer
{
    private readonly UiSystem _ui;
    private readonly ValueList<ScriptedUiRequest> _queue = new();
    private readonly ValueList<ScriptedUiRequest> _due = new();
    /// <summary>
    /// Objects whose scripted press was delivered and whose release has not been; a click never
    /// enters it.
    /// </summary>
    private readonly List<GameObject> _held = new();

    public ScriptedPointer(UiSystem ui) => _ui = ui;

    public void Click(Selectable widget)
    {
        if (!TryClick(widget, out var failure))
        {
            throw new InvalidOperationException(failure);
        }
    }

    public bool TryClick(Selectable widget, out string? failure)
    {
        failure = WhyNotClickable(widget);
        if (failure is not null)
        {
            return false;
        }
        _queue.Add(new ScriptedUiRequest(ScriptedUiKind.Click, widget.GameObject));
        return true;
    }

    /// <summary>
    /// Tries the matches from last to first and queues a click on the first that passes. If none
    /// does, the failure is that of the match tried last, at index 0: with a disabled button at 0
    /// and a plain label at 1, the caller reads about the disabled button.
    /// </summary>
    public bool TryClickByName(string objectName, out string? failure)
    {
        var named = _ui.FindNamed(objectName);
        failure = $"No active UI object named \"{objectName}\" on a shown canvas.";
        for (int i = named.Count - 1; i >= 0; i--)
        {
            var widget = named[i].GetComponent<Selectable>();
            if (widget is null)
            {
                failure = $"\"{objectName}\" has no button or toggle.";
                continue;
            }
            var reason = WhyNotClickable(widget);
            if (reason is null)
            {
                _queue.Add(new ScriptedUiRequest(ScriptedUiKind.Click, widget.GameObject));
                failure = null;
                return true;
            }
            failure = reason;
        }
        return false;
    }

    public void PointerDown(string objectName) => PointerDown(FindPressable(objectName));

    public void PointerDown(GameObject target)
    {
        var failure = WhyNotPressable(target);
        if (failure is not null)
        {
            throw new InvalidOperationException(failure);
        }
        _queue.Add(new ScriptedUiRequest(ScriptedUiKind.Down, target));
    }

    /// <summary>
    /// Falls back to presses still in the queue, so a press and its release can be asked for in the
    /// same frame, before either is delivered.
    /// </summary>
    public void PointerUp(string objectName)
    {
        var held = _held.Find(go => go.Name == objectName)
            ?? QueuedPress(objectName)
            ?? throw new InvalidOperationException($"No scripted press is held on an object named \"{objectName}\".");
        PointerUp(held);
    }

    /// <summary>
    /// Queued unchecked: the target gets OnPointerUp even if no press on it is held.
    /// </summary>
    public void PointerUp(GameObject target) => _queue.Add(new ScriptedUiRequest(ScriptedUiKind.Up, target));

    private GameObject? QueuedPress(string objectName)
    {
        for (int i = 0; i < _queue.Count; i++)
        {
            if (_queue[i].Kind == ScriptedUiKind.Down && _queue[i].Target.Name == objectName)
            {
                return _queue[i].Target;
            }
        }
        return null;
    }

    public void Deliver()
    {
        _held.RemoveAll(go => go.IsDestroyed);
        // A list kept from frame to frame: requests made while these are delivered wait in the queue for the next frame.
        var due = _due;
        due.Clear();
        for (int i = 0; i < _queue.Count; i++)
        {
            due.Add(_queue[i]);
        }
        _queue.Clear();
        // The tap is told before the second check, so its list includes requests that are dropped
        // below.
        _ui.World.Input.Tap?.Delivering(_ui.World.Time.FrameCount, due);
        for (int i = 0; i < due.Count; i++)
        {
            var (kind, target) = due[i];
            // A release skips the checks, so a press can still end after its target was covered or
            // its canvas hidden.
            if (kind == ScriptedUiKind.Up)
            {
                _held.Remove(target);
                PointerRouter.Send(target, "OnPointerUp", h => h.OnPointerUp(Scripted(target)));
                continue;
            }
            // The state may have changed since the request was queued, even through an earlier
            // request in this loop: if the first click disables a second button, the click on that
            // one is dropped with a warning.
            var failure = kind == ScriptedUiKind.Click ? WhyNotClickable(target.GetComponent<Selectable>()) : WhyNotPressable(target);
            if (failure is not null)
            {
                _ui.World.Log.Warning($"Scripted {(kind == ScriptedUiKind.Click ? "click" : "press")} dropped: {failure}");
                continue;
            }
            PointerRouter.Send(target, "OnPointerDown", h => h.OnPointerDown(Scripted(target)));
            if (kind == ScriptedUiKind.Down)
            {
                UiSystem.AddOnce(_held, target);
                continue;
            }
            // Down, up, click is the order a device release over the pressed object gives.
            PointerRouter.Send(target, "OnPointerUp", h => h.OnPointerUp(Scripted(target)));
            PointerRouter.Send(target, "OnPointerClick", h => h.OnPointerClick(Scripted(target)));
        }
        due.Clear();
    }

    private static PointerEvent Scripted(GameObject target)
    {
        var centre = UiLayout.Place(target).ScreenRect.Center;
        // The scripted flag matters to widgets that read the position: a Slider ignores such
        // events, as the centre would otherwise set it to half its range.
        return new PointerEvent(centre, centre, true);
    }

    private GameObject FindPressable(string objectName)
    {
        var named = _ui.FindNamed(objectName);
        for (int i = named.Count - 1; i >= 0; i--)
        {
            if (UiTree.Handlers(named[i]).Count > 0)
            {
                return named[i];
            }
        }
        throw new InvalidOperationException(named.Count == 0
            ? $"No active UI object named \"{objectName}\" on a shown canvas."
            : $"\"{objectName}\" has no enabled pointer handler (button, event trigger, on-screen control).");
    }

    private string? WhyNotPressable(GameObject target)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy)
        {
            return $"\"{target.Name}\" is not active.";
        }
        if (UiLayout.CanvasOf(target) is not { IsVisible: true })
        {
            return $"\"{target.Name}\" is not on a shown canvas.";
        }
        if (UiTree.Handlers(target).Count == 0)
        {
            return $"\"{target.Name}\" has no enabled pointer handler.";
        }
        return Covered(target);
    }

    private string? WhyNotClickable(Selectable? widget)
    {
        if (widget is null || widget.IsDestroyed)
        {
            return "The button no longer exists.";
        }
        var go = widget.GameObject;
        if (go.IsDestroyed || !go.ActiveInHierarchy)
        {
            return $"\"{go.Name}\" is not active.";
        }
        if (!widget.Enabled)
        {
            return $"The {widget.GetType().Name} on \"{go.Name}\" is disabled.";
        }
        if (!widget.Interactable)
        {
            return $"The {widget.GetType().Name} on \"{go.Name}\" is not interactable.";
        }
        if (UiLayout.CanvasOf(go) is not { IsVisible: true })
        {
            return $"\"{go.Name}\" is not on a shown canvas.";
        }
        return Covered(go);
    }

    /// <summary>
    /// Tests just the target's centre, and against overlays alone; an ordinary graphic drawn on top
    /// does not block a scripted press, though it would take a device press.
    /// </summary>
    private string? Covered(GameObject target)
    {
        var overlay = _ui.OverlayAt(UiLayout.Place(target).ScreenRect.Center);
        return overlay is null ? null : $"\"{target.Name}\" is covered by the {overlay.OverlayName}.";
    }
}
