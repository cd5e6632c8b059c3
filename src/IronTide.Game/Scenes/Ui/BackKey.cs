using IronTide.Engine.Ads;
using IronTide.Engine.Core;
using IronTide.Engine.UI;

namespace IronTide.Game.Scenes.Ui;

/// <summary>
/// The device back key (Escape, the gamepad's B) on one screen, answered on its release, once per press:
/// a full-screen ad takes it first (closed when its close button works, otherwise the key is swallowed);
/// then the first shown of the screen's panels, in the order they were added (the topmost first), is
/// closed; with no panel shown the screen's own way back runs (<see cref="Otherwise"/>).
/// </summary>
public sealed class BackKey : Component
{
    private readonly List<(Func<bool> Shown, Action Close)> _panels = new();

    /// <summary>What the back key does when no panel is shown; nothing when null.</summary>
    public Action? Otherwise { get; set; }

    /// <summary>Adds a panel the back key closes by pressing <paramref name="close"/>, as a click would.</summary>
    public BackKey Panel(GameObject panel, Button close) => Panel(panel, () => Press(close));

    /// <summary>Adds a panel the back key closes by pressing its button whose object is named <paramref name="closeName"/>.</summary>
    public BackKey Panel(GameObject panel, string closeName) => Panel(panel,
        panel.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.GameObject.Name == closeName));

    /// <summary>Adds a panel the back key closes by running <paramref name="close"/>.</summary>
    public BackKey Panel(GameObject panel, Action close) => When(() => panel.ActiveInHierarchy, close);

    /// <summary>Adds a state the back key leaves by running <paramref name="leave"/> while <paramref name="shown"/> holds.</summary>
    public BackKey When(Func<bool> shown, Action leave)
    {
        _panels.Add((shown, leave));
        return this;
    }

    /// <summary>Makes the screen's way back a press of <paramref name="button"/>, as a click would (not while it is hidden or under an ad).</summary>
    public BackKey OtherwisePress(Button button)
    {
        Otherwise = () => Press(button);
        return this;
    }

    protected override void Update()
    {
        if (!Input.BackKeyUp || AdTakesKey())
        {
            return;
        }
        foreach (var (shown, close) in _panels)
        {
            if (shown())
            {
                close();
                return;
            }
        }
        Otherwise?.Invoke();
    }

    private void Press(Button button) => World.System<UiSystem>().TryClick(button, out _);

    private bool AdTakesKey()
    {
        var ads = World.GetSystem<AdMediation>();
        if (ads is null || ads.Overlay == AdOverlayKind.None)
        {
            return false;
        }
        if (ads.OverlayCanClose)
        {
            ads.PressClose();
        }
        return true;
    }

    /// <summary>The screen's back key, on an object of its own.</summary>
    public static BackKey Add(World world) => world.CreateObject("BackKey").AddComponent<BackKey>();
}
