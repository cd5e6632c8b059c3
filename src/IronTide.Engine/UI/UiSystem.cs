using System.Numerics;
using IronTide.Engine.Core;

namespace IronTide.Engine.UI;

/// <summary>
/// The UI service of a world: knows the canvases, minimap markers and overlays, gives the host the
/// widgets to draw in order, and in the frame's input pass (before any fixed step, on unscaled time, so
/// also while the time scale is 0) routes the primary pointer to widgets:
/// <list type="bullet">
/// <item>Overlays first (the last added on top); then canvases from the highest sort order down, and
///   within a canvas from the last-drawn graphic back. Only graphics marked as raycast targets, on
///   active objects of shown canvases, can be hit.</item>
/// <item>A press on a hit sets <see cref="Input.InputState.PointerOverUi"/> from the press through the release frame,
///   so world controls ignore that drag; a press on nothing leaves it false.</item>
/// <item>Buttons run on release over the object they were pressed on; event triggers get the press and
///   the release.</item>
/// </list>
/// Tests and scripted runs press widgets by reference or by name (<see cref="Click(Selectable)"/>,
/// <see cref="ClickByName"/>, <see cref="PointerDown(string)"/>, <see cref="PointerUp(string)"/>): the
/// request is checked at once and delivered in the next frame's input pass, where device presses land.
/// Created on first use by the first canvas or marker that wakes.
/// </summary>
public sealed class UiSystem : WorldSystem
{
    private readonly List<Canvas> _canvases = new();
    private readonly List<MinimapMarker> _markers = new();
    private readonly List<IUiOverlay> _overlays = new();
    private readonly PointerRouter _pointer;
    private readonly ScriptedPointer _script;

    public UiSystem()
    {
        _pointer = new PointerRouter(this);
        _script = new ScriptedPointer(this);
        Focus = new UiFocus(this);
    }

    private float _userScale = 1f;

    /// <summary>The smallest scale the player may choose for the canvases.</summary>
    public const float SmallestUserScale = 0.75f;

    /// <summary>The largest scale the player may choose for the canvases.</summary>
    public const float LargestUserScale = 1.5f;

    /// <summary>
    /// The player's scale for the canvases that follow it (<see cref="Canvas.FollowsUserScale"/>), on top of their own scaling with the window
    /// (<see cref="SmallestUserScale"/> to <see cref="LargestUserScale"/>; other values are clamped).
    /// Enlarging stops where a canvas would have less room than <see cref="CanvasScaling.SmallestRoom"/>
    /// reference units, so layouts made for the reference size still fit.
    /// </summary>
    public float UserScale
    {
        get => _userScale;
        set => _userScale = float.IsFinite(value) ? Math.Clamp(value, SmallestUserScale, LargestUserScale) : 1f;
    }

    /// <summary>The keyboard and gamepad focus and its ring.</summary>
    public UiFocus Focus { get; }

    /// <summary>Runs early in the input pass, before the systems that read the pointer.</summary>
    public override int Order => -1000;

    /// <summary>Every canvas that has woken and not been destroyed, shown or not, in registration order.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>Every minimap marker that has woken and not been destroyed.</summary>
    public ListView<MinimapMarker> Markers => new(_markers);

    /// <summary>Overlays drawn over all canvases, bottom first.</summary>
    public IReadOnlyList<IUiOverlay> Overlays => _overlays;

    /// <summary>The object holding the current device press, if a widget took it.</summary>
    public GameObject? PressedObject => _pointer.Pressed;

    /// <summary>The object a press at the pointer's position would go to now.</summary>
    public GameObject? HoveredObject => _pointer.Hovered;

    internal void Register(Canvas canvas) => AddOnce(_canvases, canvas);

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    internal void Register(MinimapMarker marker) => AddOnce(_markers, marker);

    internal void Unregister(MinimapMarker marker) => _markers.Remove(marker);

    public void AddOverlay(IUiOverlay overlay) => AddOnce(_overlays, overlay);

    public void RemoveOverlay(IUiOverlay overlay) => _overlays.Remove(overlay);

    // ---- drawing ----

    /// <summary>The shown canvases in draw order: ascending sort order, ties in creation order.</summary>
    public List<Canvas> GetVisibleCanvases()
    {
        var list = new List<Canvas>();
        CollectVisibleCanvases(list);
        return list;
    }

    private static readonly Comparison<Canvas> BottomFirst = (a, b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.GameObject.Id.CompareTo(b.GameObject.Id);

    private readonly List<Canvas> _visible = new();

    private void CollectVisibleCanvases(List<Canvas> into)
    {
        foreach (var canvas in _canvases)
        {
            if (canvas.IsVisible)
            {
                into.Add(canvas);
            }
        }
        into.Sort(BottomFirst);
    }

    /// <summary>Every graphic to draw this frame, bottom first: canvas by canvas, each in tree order.</summary>
    public List<Graphic> GetDrawList()
    {
        var list = new List<Graphic>();
        CollectDrawList(list);
        return list;
    }

    /// <summary>Adds every graphic to draw this frame to <paramref name="into"/>, as <see cref="GetDrawList()"/> lists them, without allocating.</summary>
    public void CollectDrawList(List<Graphic> into)
    {
        _visible.Clear();
        CollectVisibleCanvases(_visible);
        foreach (var canvas in _visible)
        {
            UiTree.CollectGraphics(canvas.GameObject, into);
        }
        _visible.Clear();
    }

    /// <summary>The graphics of one canvas in draw order (none while it is hidden).</summary>
    public static List<Graphic> GetDrawList(Canvas canvas)
    {
        var list = new List<Graphic>();
        if (canvas.IsVisible)
        {
            UiTree.CollectGraphics(canvas.GameObject, list);
        }
        return list;
    }

    // ---- hit-testing ----

    /// <summary>The topmost overlay covering <paramref name="point"/> (window pixels), or null.</summary>
    public IUiOverlay? OverlayAt(Vector2 point)
    {
        for (int i = _overlays.Count - 1; i >= 0; i--)
        {
            if (_overlays[i].TakesPointer(point))
            {
                return _overlays[i];
            }
        }
        return null;
    }

    /// <summary>The topmost raycast-target graphic at <paramref name="point"/>, overlays not considered.</summary>
    public Graphic? Raycast(Vector2 point) => Raycast(point, GetDrawList());

    /// <summary>The topmost raycast-target graphic at <paramref name="point"/> among <paramref name="drawList"/> (bottom first), for callers that test many points against one frame's list.</summary>
    public static Graphic? Raycast(Vector2 point, List<Graphic> drawList)
    {
        for (int i = drawList.Count - 1; i >= 0; i--)
        {
            var g = drawList[i];
            if (g.RaycastTarget && g.ScreenRect.Contains(point))
            {
                return g;
            }
        }
        return null;
    }

    protected internal override void BeforeFrame()
    {
        _script.Deliver();
        _pointer.Frame();
        Focus.Frame();
    }

    // ---- scripted presses ----

    /// <summary>Clicks a button or toggle in the next frame's input pass (press, release, click on its object).</summary>
    /// <exception cref="InvalidOperationException">It is inactive, disabled, not interactable, on a hidden canvas or under an overlay.</exception>
    public void Click(Selectable widget) => _script.Click(widget);

    /// <summary>Like <see cref="Click(Selectable)"/>, reporting why the widget cannot be clicked instead of throwing.</summary>
    public bool TryClick(Selectable widget, out string? failure) => _script.TryClick(widget, out failure);

    /// <summary>Clicks the topmost clickable button or toggle on an object named <paramref name="objectName"/>, in the next frame's input pass.</summary>
    /// <exception cref="InvalidOperationException">There is none; the message says why.</exception>
    public void ClickByName(string objectName)
    {
        if (!TryClickByName(objectName, out var failure))
        {
            throw new InvalidOperationException(failure);
        }
    }

    /// <summary>Like <see cref="ClickByName"/>, reporting a failure instead of throwing.</summary>
    public bool TryClickByName(string objectName, out string? failure) => _script.TryClickByName(objectName, out failure);

    /// <summary>Starts a press on the topmost object named <paramref name="objectName"/> that has pointer handlers, in the next frame's input pass.</summary>
    /// <exception cref="InvalidOperationException">There is none, or an overlay covers it.</exception>
    public void PointerDown(string objectName) => _script.PointerDown(objectName);

    /// <summary>Starts a press on <paramref name="target"/>'s pointer handlers in the next frame's input pass.</summary>
    /// <exception cref="InvalidOperationException">It is inactive, has no handler, is on a hidden canvas or under an overlay.</exception>
    public void PointerDown(GameObject target) => _script.PointerDown(target);

    /// <summary>Ends a press started by <see cref="PointerDown(string)"/> on the object named <paramref name="objectName"/>, in the next frame's input pass.</summary>
    /// <exception cref="InvalidOperationException">No press on such an object is held.</exception>
    public void PointerUp(string objectName) => _script.PointerUp(objectName);

    public void PointerUp(GameObject target) => _script.PointerUp(target);

    /// <summary>The active objects named <paramref name="objectName"/> on shown canvases, bottom first.</summary>
    internal List<GameObject> FindNamed(string objectName)
    {
        var named = new List<GameObject>();
        foreach (var canvas in GetVisibleCanvases())
        {
            UiTree.CollectNamed(canvas.GameObject, objectName, named);
        }
        return named;
    }

    internal static void AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item))
        {
            list.Add(item);
        }
    }
}
