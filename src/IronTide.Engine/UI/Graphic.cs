using System.Drawing;
using IronTide.Engine.Core;

namespace IronTide.Engine.UI;

/// <summary>
/// A widget that is drawn: it has a colour and a rectangle (its object's layout, see
/// <see cref="RectTransform"/>). Graphics draw in the order of <see cref="UiSystem.GetDrawList()"/>; a graphic
/// marked as a <see cref="RaycastTarget"/> takes pointer presses inside its rectangle, so nothing drawn
/// under it receives them.
/// </summary>
public abstract class Graphic : Component
{
    /// <summary>The base colour; a button or toggle on the same object tints it (see <see cref="DisplayColor"/>).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether pointer presses inside the rectangle stop here.</summary>
    public bool RaycastTarget { get; set; } = true;

    public UiPlacement Placement => UiLayout.Place(GameObject);

    /// <summary>The rectangle in window pixels for the current window size.</summary>
    public UiRect ScreenRect => Placement.ScreenRect;

    /// <summary>The canvas this graphic is drawn on (the nearest one on its object or above).</summary>
    public Canvas? Canvas => UiLayout.CanvasOf(GameObject);

    /// <summary>
    /// The colour to draw: <see cref="Color"/> shaded by the state of an enabled <see cref="Selectable"/>
    /// that targets this graphic (normal, highlighted, pressed or disabled look; highlighted also lifts it
    /// towards white). The selectable is looked for on this object and the objects above it, up to the
    /// canvas, so a button can tint a face drawn on a child.
    /// </summary>
    public Color DisplayColor
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                foreach (var component in t.GameObject.Components)
                {
                    if (component is Selectable { Enabled: true } selectable && selectable.Targets(this))
                    {
                        return selectable.Shade(Color);
                    }
                    if (component is Canvas)
                    {
                        return Color;
                    }
                }
            }
            return Color;
        }
    }

    /// <summary>True when the graphic is on screen: its object active, the component enabled, its canvas shown.</summary>
    public bool IsDrawn => IsActiveAndEnabled && Canvas is { IsVisible: true };
}
