using System.Numerics;
using IronTide.Engine.Core;

namespace IronTide.Engine.UI;

/// <summary>
/// Layout of a UI object inside its parent's rectangle, in reference units with y pointing up:
/// <list type="bullet">
/// <item><see cref="AnchorMin"/> and <see cref="AnchorMax"/> are fractions (0 to 1) of the parent's
///   rectangle, (0, 0) its bottom-left corner. Equal anchors pin the object to a point; different anchors
///   stretch it with the parent.</item>
/// <item>The object's size is the span between its anchors plus <see cref="SizeDelta"/>.</item>
/// <item><see cref="Pivot"/> is the point of the object (fractions of its own size) that sits at the
///   anchor reference point (the anchors' span at the pivot fraction) plus <see cref="AnchoredPosition"/>.</item>
/// <item><see cref="AnchoredPosition"/> is the object's local position (x and y of
///   <see cref="Transform.LocalPosition"/>), so tweens of the local position move widgets.</item>
/// <item>The object's local scale (x, y) scales the rectangle about the pivot, and everything below it.</item>
/// </list>
/// A UI object without a RectTransform takes its parent's rectangle. The canvas object's own rectangle
/// is the whole window. <see cref="ScreenRect"/> gives the result in window pixels.
/// </summary>
public sealed class RectTransform : Component
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public Vector2 AnchorMin { get; set; } = Middle;

    public Vector2 AnchorMax { get; set; } = Middle;

    public Vector2 Pivot { get; set; } = Middle;

    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Offset of the pivot from the anchor reference point; stored as the transform's local x and y.</summary>
    public Vector2 AnchoredPosition
    {
        get => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        set => Transform.LocalPosition = new Vector3(value.X, value.Y, Transform.LocalPosition.Z);
    }

    /// <summary>Where the object lies in the window for the current window size.</summary>
    public UiPlacement Placement => UiLayout.Place(GameObject);

    public UiRect ScreenRect => Placement.ScreenRect;

    /// <summary>Fills the parent, less <paramref name="inset"/> reference units on every side.</summary>
    public RectTransform Stretch(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = Middle;
        SizeDelta = new Vector2(-2f * inset);
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>
    /// Pins the object at <paramref name="anchor"/> of its parent (also used as the pivot, so (1, 1) keeps
    /// the object inside the top-right corner), offset by <paramref name="position"/>, of <paramref name="size"/>.
    /// </summary>
    public RectTransform Pin(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        SizeDelta = size;
        AnchoredPosition = position;
        return this;
    }
}
