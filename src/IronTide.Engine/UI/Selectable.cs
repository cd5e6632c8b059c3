using System.Drawing;
using IronTide.Engine.Core;

namespace IronTide.Engine.UI;

/// <summary>
/// Base of the pressable widgets (buttons and toggles): an interactable switch and a look per state,
/// applied as a tint to a target graphic (by default the first graphic on the same object).
/// A widget that is not interactable still takes presses inside its graphic, so they do not reach
/// what lies beneath, but does nothing with them.
/// </summary>
public abstract class Selectable : Component, IPointerHandler
{
    public bool Interactable { get; set; } = true;

    public SelectableColors Colors { get; set; } = SelectableColors.Default;

    /// <summary>The graphic tinted by the state; null means the first graphic on this object.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>Interactable, enabled and on an active object.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled;

    public SelectionState State
    {
        get
        {
            if (!Interactable)
            {
                return SelectionState.Disabled;
            }
            var ui = World.GetSystem<UiSystem>();
            if (ui is null)
            {
                return SelectionState.Normal;
            }
            if (ui.PressedObject == GameObject || (ui.Focus.Held && ui.Focus.Shown && ui.Focus.Focused == this))
            {
                return SelectionState.Pressed;
            }
            return ui.PressedObject is null && ui.HoveredObject == GameObject ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    /// <summary>The tint for the current state.</summary>
    public Color Tint => Colors.For(State);

    /// <summary><paramref name="color"/> as this widget's state shows it: tinted, and lifted towards white under the pointer.</summary>
    public Color Shade(Color color)
    {
        var state = State;
        var tinted = UiColors.Multiply(color, Colors.For(state));
        return state == SelectionState.Highlighted ? UiColors.Lift(tinted, Colors.HighlightLift) : tinted;
    }

    internal bool Targets(Graphic graphic) => (TargetGraphic ?? GameObject.GetComponent<Graphic>()) == graphic;

    /// <summary>A click while interactable (a press and a release over the same object).</summary>
    protected abstract void Press();

    void IPointerHandler.OnPointerClick(PointerEvent e)
    {
        if (IsInteractable)
        {
            Press();
        }
    }
}
