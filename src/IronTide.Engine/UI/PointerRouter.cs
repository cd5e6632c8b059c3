using System.Numerics;
using IronTide.Engine.Core;

namespace IronTide.Engine.UI;

/// <summary>
/// Routes the device's primary pointer: a press goes to the topmost overlay that takes it, otherwise to
/// the handler object of the topmost raycast target (see <see cref="IPointerHandler"/>); the drag and
/// the release follow the press; a click needs the release over the pressed object. The secondary and
/// middle buttons reach no widget, but a press of theirs on one is marked as over the UI all the same.
/// While the pointer is captured (<see cref="Platform.PlatformServices.PointerCaptured"/>) no press
/// reaches or is marked over the UI and nothing is hovered.
/// </summary>
internal sealed class PointerRouter
{
    private readonly UiSystem _ui;
    // The draw list of the frame being routed, kept between frames so none is allocated.
    // Room for a scene's HUD and the panels that open over it, made with the system rather than in play.
    private readonly List<Graphic> _drawList = new(UiFocus.DrawListRoom);
    private GameObject? _pressed;
    private IUiOverlay? _pressedOverlay;
    private Vector2 _pressPosition;

    public PointerRouter(UiSystem ui) => _ui = ui;

    public GameObject? Pressed => _pressed.Alive() ? _pressed : null;

    public GameObject? Hovered { get; private set; }

    public void Frame()
    {
        var input = _ui.World.Input;
        var point = input.PointerPosition;
        bool captured = _ui.World.Platform.PointerCaptured;
        bool held = input.GetMouseButton(0);
        bool up = input.GetMouseButtonUp(0);
        var drawList = _drawList;
        drawList.Clear();
        // A pointer captured for aiming reaches no widget: of this frame's steps only a release looks at them then.
        if (!captured || up)
        {
            _ui.CollectDrawList(drawList);
        }
        if (!held && !up)
        {
            input.PointerOverUi = false;
        }

        if (input.GetMouseButtonDown(0))
        {
            if (captured)
            {
                _pressed = null;
                _pressedOverlay = null;
                input.PointerOverUi = false;
            }
            else
            {
                Press(point, drawList);
            }
        }
        else if (held && Pressed is { } dragged)
        {
            Drag(dragged, point);
        }
        if (up)
        {
            Release(point, drawList);
        }
        MarkOtherPresses(point, drawList, captured);
        Hovered = !captured && _ui.OverlayAt(point) is null ? Target(point, drawList) : null;
    }

    // Apart from Frame: the closure over the point would otherwise be allocated on every frame, dragging or not.
    private void Drag(GameObject dragged, Vector2 point) =>
        Send(dragged, "OnPointerDrag", h => h.OnPointerDrag(new PointerEvent(point, _pressPosition, false)));

    private void MarkOtherPresses(Vector2 point, List<Graphic> drawList, bool captured)
    {
        var input = _ui.World.Input;
        for (int button = 1; button < input.Device.PointerButtonsHeld.Length; button++)
        {
            if (input.GetMouseButtonDown(button))
            {
                input.SetPressOverUi(button, !captured && (_ui.OverlayAt(point) is not null || UiSystem.Raycast(point, drawList) is not null));
            }
            else if (!input.GetMouseButton(button) && !input.GetMouseButtonUp(button))
            {
                input.SetPressOverUi(button, false);
            }
        }
    }

    private void Press(Vector2 point, List<Graphic> drawList)
    {
        var input = _ui.World.Input;
        _pressPosition = point;
        _pressed = null;
        _pressedOverlay = _ui.OverlayAt(point);
        if (_pressedOverlay is not null)
        {
            input.PointerOverUi = true;
            _pressedOverlay.OnOverlayPointerDown(point);
            return;
        }
        var hit = UiSystem.Raycast(point, drawList);
        input.PointerOverUi = hit is not null;
        if (hit is not null)
        {
            _pressed = UiTree.HandlerObject(hit.GameObject);
            if (_pressed is not null)
            {
                Send(_pressed, "OnPointerDown", h => h.OnPointerDown(new PointerEvent(point, point, false)));
            }
        }
    }

    private void Release(Vector2 point, List<Graphic> drawList)
    {
        if (_pressedOverlay is { } overlay)
        {
            _pressedOverlay = null;
            overlay.OnOverlayPointerUp(point);
        }
        var pressed = Pressed;
        _pressed = null;
        if (pressed is null)
        {
            return;
        }
        var over = _ui.OverlayAt(point) is null ? Target(point, drawList) : null;
        var e = new PointerEvent(point, _pressPosition, false);
        Send(pressed, "OnPointerUp", h => h.OnPointerUp(e));
        if (over == pressed)
        {
            Send(pressed, "OnPointerClick", h => h.OnPointerClick(e));
        }
    }

    private static GameObject? Target(Vector2 point, List<Graphic> drawList) =>
        UiSystem.Raycast(point, drawList) is { } hit ? UiTree.HandlerObject(hit.GameObject) : null;

    /// <summary>Calls every enabled handler on <paramref name="target"/>, each guarded like a component hook.</summary>
    public static void Send(GameObject target, string what, Action<IPointerHandler> call)
    {
        foreach (var handler in UiTree.Handlers(target))
        {
            var component = (Component)handler;
            if (component.IsActiveAndEnabled)
            {
                component.World.Lifecycle.Guard(component, what, _ => call(handler));
            }
        }
    }
}
