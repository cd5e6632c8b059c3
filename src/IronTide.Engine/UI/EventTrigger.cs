using IronTide.Engine.Core;

namespace IronTide.Engine.UI;

/// <summary>
/// Runs actions when a press begins on its object (<see cref="PointerDown"/>) and when that press ends,
/// wherever the pointer is then (<see cref="PointerUp"/>). The object needs a raycast-target graphic on
/// itself or below it to be pressed.
/// </summary>
public sealed class EventTrigger : Component, IPointerHandler
{
    public List<Action> PointerDown { get; private set; } = new();

    public List<Action> PointerUp { get; private set; } = new();

    void IPointerHandler.OnPointerDown(PointerEvent e) => UiActions.Run(this, PointerDown, "PointerDown");

    void IPointerHandler.OnPointerUp(PointerEvent e) => UiActions.Run(this, PointerUp, "PointerUp");
}
