using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.Input;
using IronTide.Engine.UI;

namespace IronTide.Engine.Tests.UI;

/// <summary>A world with helpers to build canvases and widgets and to drive the primary pointer frame by frame.</summary>
internal sealed class UiFixture
{
    public const float FrameTime = 0.02f;

    public World World { get; } = new() { RethrowComponentErrors = true };

    public DeviceInput Device => World.Input.Device;

    public InputState Input => World.Input;

    public UiSystem Ui => World.System<UiSystem>();

    public Canvas Canvas(string name = "Canvas", int sortOrder = 0)
    {
        var canvas = World.CreateObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An object with a RectTransform pinned at <paramref name="anchor"/> (also its pivot).</summary>
    public RectTransform Rect(string name, Component parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = World.CreateObject(name, parent.Transform);
        return go.AddComponent<RectTransform>().Pin(anchor, position, size);
    }

    /// <summary>A button with an image, centred at <paramref name="position"/> from the parent's centre; counts its clicks into <paramref name="clicks"/>.</summary>
    public Button Button(string name, Component parent, Vector2 position, Vector2 size, List<string>? clicks = null)
    {
        var rect = Rect(name, parent, new Vector2(0.5f, 0.5f), position, size);
        rect.GameObject.AddComponent<Image>();
        var button = rect.GameObject.AddComponent<Button>();
        if (clicks is not null)
        {
            button.OnClick.Add(() => clicks.Add(name));
        }
        return button;
    }

    public void Frame(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Frame(FrameTime);
        }
    }

    public void Screen(float width, float height)
    {
        Device.ScreenSize = new Vector2(width, height);
        Frame();
    }

    /// <summary>Moves the pointer and holds the primary button for one frame.</summary>
    public void Press(Vector2 at)
    {
        Device.PointerPosition = at;
        Device.PointerButtonsHeld[0] = true;
        Frame();
    }

    public void MoveTo(Vector2 at)
    {
        Device.PointerPosition = at;
        Frame();
    }

    public void Release(Vector2 at)
    {
        Device.PointerPosition = at;
        Device.PointerButtonsHeld[0] = false;
        Frame();
    }

    public void Click(Vector2 at)
    {
        Press(at);
        Release(at);
    }
}
