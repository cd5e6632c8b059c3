using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.UI;

namespace IronTide.Desktop.Exerciser;

/// <summary>
/// What a person could press on the screen now: the widgets on shown canvases whose graphic is the topmost
/// thing under its own centre, with an enabled pointer handler (a button or toggle only while it is
/// interactable), not under an ad.
/// </summary>
internal static class Reach
{
    /// <summary>A widget within reach: the object whose handlers a press reaches, where to press it, and its button or toggle if it has one.</summary>
    public readonly record struct Widget(GameObject Target, Vector2 Centre, Selectable? Selectable);

    public static List<Widget> Widgets(World world)
    {
        var widgets = new List<Widget>();
        if (world.GetSystem<UiSystem>() is not { } ui)
        {
            return widgets;
        }
        var drawList = ui.GetDrawList();
        foreach (var graphic in drawList)
        {
            if (!graphic.RaycastTarget || HandlerObject(graphic.GameObject) is not { } target || widgets.Exists(w => w.Target == target))
            {
                continue;
            }
            var centre = graphic.ScreenRect.Center;
            var selectable = target.GetComponent<Selectable>();
            if (selectable is { IsInteractable: false } || ui.OverlayAt(centre) is not null
                || UiSystem.Raycast(centre, drawList) is not { } top || HandlerObject(top.GameObject) != target)
            {
                continue;
            }
            widgets.Add(new Widget(target, centre, selectable));
        }
        return widgets;
    }

    /// <summary>The nearest object from <paramref name="hit"/> up to its canvas with an enabled pointer handler, as a press finds it.</summary>
    private static GameObject? HandlerObject(GameObject hit)
    {
        for (var t = hit.Transform; t is not null; t = t.Parent)
        {
            foreach (var component in t.GameObject.Components)
            {
                if (component is IPointerHandler && component.IsActiveAndEnabled)
                {
                    return t.GameObject;
                }
            }
            if (t.GameObject.GetComponent<Canvas>() is not null)
            {
                break;
            }
        }
        return null;
    }
}
