using IronTide.Engine.Core;

namespace IronTide.Engine.UI;

/// <summary>Walks of canvas object trees in draw order: parents before children, siblings in order; nested canvases are left to their own layer.</summary>
internal static class UiTree
{
    /// <summary>The enabled graphics under an active canvas object, in draw order.</summary>
    public static void CollectGraphics(GameObject canvasObject, List<Graphic> into) => CollectGraphics(canvasObject, root: true, into);

    // The walk of Walk, written out: it runs every frame, and a visitor closure would be allocated each time.
    private static void CollectGraphics(GameObject go, bool root, List<Graphic> into)
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy || (!root && HasCanvas(go)))
        {
            return;
        }
        foreach (var component in go.ComponentList)
        {
            if (component is Graphic { Enabled: true } graphic)
            {
                into.Add(graphic);
            }
        }
        foreach (var child in go.Transform.Children)
        {
            CollectGraphics(child.GameObject, root: false, into);
        }
    }

    // What GetComponent<Canvas>() is not null answers, with the type test written for the one sealed type:
    // the generic lookup's test is made through the runtime on every component of every widget.
    private static bool HasCanvas(GameObject go)
    {
        foreach (var c in go.ComponentList)
        {
            if (c is Canvas && !c.IsDestroyed)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The active objects named <paramref name="name"/> under a canvas object, in draw order.</summary>
    public static void CollectNamed(GameObject canvasObject, string name, List<GameObject> into) => Walk(canvasObject, root: true, go =>
    {
        if (go.Name == name)
        {
            into.Add(go);
        }
    });

    /// <summary>The enabled pointer handlers on an active object, in component order.</summary>
    public static List<IPointerHandler> Handlers(GameObject go)
    {
        var list = new List<IPointerHandler>();
        if (go.IsDestroyed || !go.ActiveInHierarchy)
        {
            return list;
        }
        foreach (var component in go.Components)
        {
            if (component is IPointerHandler handler && component.IsActiveAndEnabled)
            {
                list.Add(handler);
            }
        }
        return list;
    }

    /// <summary>Whether <see cref="Handlers"/> would find any, without making the list.</summary>
    private static bool HasHandler(GameObject go)
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy)
        {
            return false;
        }
        foreach (var component in go.Components)
        {
            if (component is IPointerHandler && component.IsActiveAndEnabled)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The object that receives a press on <paramref name="hit"/>: the nearest, up to its canvas, with a handler.</summary>
    public static GameObject? HandlerObject(GameObject hit)
    {
        for (var t = hit.Transform; t is not null; t = t.Parent)
        {
            if (HasHandler(t.GameObject))
            {
                return t.GameObject;
            }
            if (t.GameObject.GetComponent<Canvas>() is not null)
            {
                break;
            }
        }
        return null;
    }

    private static void Walk(GameObject go, bool root, Action<GameObject> visit)
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy || (!root && go.GetComponent<Canvas>() is not null))
        {
            return;
        }
        visit(go);
        foreach (var child in go.Transform.Children)
        {
            Walk(child.GameObject, root: false, visit);
        }
    }
}
