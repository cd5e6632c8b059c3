using System.Numerics;
using IronTide.Engine.Core;

namespace IronTide.Engine.UI;

/// <summary>
/// A screen-space layer of widgets drawn over the 3D view. The widgets are components on the canvas
/// object's descendants; the canvas shows while its object is active and the component enabled.
/// Canvases draw in ascending <see cref="SortOrder"/> (ties in creation order), so a higher order is
/// on top, and within one canvas later siblings draw over earlier ones and children over parents.
/// A canvas always covers the whole window, also when it sits under another canvas's object: such a
/// nested canvas is a layer of its own, and its parent canvas does not draw or hit-test its subtree.
/// </summary>
public sealed class Canvas : Component
{
    private float _match = 0.5f;

    /// <summary>Draw order between canvases: higher draws later, on top.</summary>
    public int SortOrder { get; set; }

    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    /// <summary>The window size the layout is written for, in reference units.</summary>
    public Vector2 ReferenceResolution { get; set; } = CanvasScaling.DefaultReference;

    /// <summary>For <see cref="CanvasScaleMode.ScaleWithScreenSize"/>: 0 follows the width, 1 the height; clamped to [0, 1].</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set => _match = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Shown: the object active and the component enabled.</summary>
    public bool IsVisible => IsActiveAndEnabled;

    /// <summary>Takes the player's scale (<see cref="UiSystem.UserScale"/>) on top of its own: for canvases laid out with room to spare, such as a HUD in the corners.</summary>
    public bool FollowsUserScale { get; set; }

    /// <summary>Window pixels per reference unit for the current window size.</summary>
    public float Scale => ScaleFor(World.Input.ScreenSize);

    /// <summary>The canvas area in reference units for the current window (the window size divided by <see cref="Scale"/>).</summary>
    public Vector2 ReferenceSize => SizeFor(World.Input.ScreenSize);

    /// <summary>Window pixels per reference unit for a window of <paramref name="screen"/> pixels, with the player's scale when it <see cref="FollowsUserScale"/>.</summary>
    public float ScaleFor(Vector2 screen)
    {
        float own = CanvasScaling.Scale(screen, ReferenceResolution, ScaleMode, _match);
        return !FollowsUserScale || ScaleMode == CanvasScaleMode.ConstantPixelSize || World.GetSystem<UiSystem>() is not { } ui
            ? own
            : CanvasScaling.WithUserScale(own, ui.UserScale, screen);
    }

    public Vector2 SizeFor(Vector2 screen) => screen / ScaleFor(screen);

    protected override void Awake() => World.System<UiSystem>().Register(this);

    protected override void OnDestroy() => World.GetSystem<UiSystem>()?.Unregister(this);
}
