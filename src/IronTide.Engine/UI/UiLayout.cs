using System.Numerics;
using IronTide.Engine.Core;

namespace IronTide.Engine.UI;

/// <summary>
/// Computes where UI objects lie: walks from the object up to its canvas applying each
/// <see cref="RectTransform"/> (see there for the rules), then maps canvas reference units to window
/// pixels with the canvas's scale. Nothing is cached: a query always reflects the current layout and
/// window size.
/// </summary>
public static class UiLayout
{
    /// <summary>The placement of <paramref name="gameObject"/> for the current window size.</summary>
    public static UiPlacement Place(GameObject gameObject)
    {
        var screen = gameObject.World.Input.ScreenSize;
        var local = Resolve(gameObject, screen);
        float k = local.Canvas?.ScaleFor(screen) ?? 1f;
        var size = Vector2.Max(local.LocalSize * local.Scale, Vector2.Zero);
        var rect = new UiRect(local.Min.X * k, screen.Y - (local.Min.Y + size.Y) * k, size.X * k, size.Y * k);
        var pivot = new Vector2(local.PivotPoint.X * k, screen.Y - local.PivotPoint.Y * k);
        return new UiPlacement(rect, k * MathF.Abs(local.Scale.Y), pivot, local.Rotation, local.Canvas);
    }

    /// <summary>The canvas whose layer draws <paramref name="gameObject"/>: the nearest one on it or above it.</summary>
    public static Canvas? CanvasOf(GameObject gameObject)
    {
        for (var t = gameObject.Transform; t is not null; t = t.Parent)
        {
            var canvas = t.GameObject.GetComponent<Canvas>();
            if (canvas is not null)
            {
                return canvas;
            }
        }
        return null;
    }

    // Canvas space: reference units, origin at the canvas's bottom-left corner, y up.
    // Min is the rectangle's bottom-left corner; its size there is LocalSize × Scale.
    private readonly record struct Local(Vector2 Min, Vector2 LocalSize, Vector2 Scale, Vector2 PivotPoint, float Rotation, Canvas? Canvas);

    private static Local Resolve(GameObject go, Vector2 screen)
    {
        var canvas = go.GetComponent<Canvas>();
        if (canvas is not null)
        {
            var area = canvas.SizeFor(screen);
            return new Local(Vector2.Zero, area, Vector2.One, area * 0.5f, 0f, canvas);
        }
        var parentTransform = go.Transform.Parent;
        var parent = parentTransform is null
            ? new Local(Vector2.Zero, screen, Vector2.One, screen * 0.5f, 0f, null)
            : Resolve(parentTransform.GameObject, screen);
        var rt = go.GetComponent<RectTransform>();
        if (rt is null)
        {
            return parent;
        }

        // In the parent's local units (its rectangle spans 0 .. parent.LocalSize).
        var anchorMin = rt.AnchorMin * parent.LocalSize;
        var anchorSpan = (rt.AnchorMax - rt.AnchorMin) * parent.LocalSize;
        var size = anchorSpan + rt.SizeDelta;
        var pivotAt = anchorMin + anchorSpan * rt.Pivot + rt.AnchoredPosition;
        var ownScale = new Vector2(go.Transform.LocalScale.X, go.Transform.LocalScale.Y);
        var min = pivotAt - size * ownScale * rt.Pivot;

        float rotation = parent.Rotation + MathUtil.Wrap180(MathUtil.ToEuler(go.Transform.LocalRotation).Z);
        return new Local(
            parent.Min + min * parent.Scale,
            size,
            parent.Scale * ownScale,
            parent.Min + pivotAt * parent.Scale,
            rotation,
            parent.Canvas);
    }
}
