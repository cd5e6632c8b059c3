using IronTide.Engine.Core;
using IronTide.Engine.Input;
using IronTide.Engine.UI;

namespace IronTide.Game.Scenes.Ui;

/// <summary>
/// The keyboard on a carousel screen, pressing the screen's own buttons as a click would (so a button
/// that is hidden, switched off or under an ad is not pressed): Left and Right the step buttons, Enter the
/// first shown of the choice buttons, Escape (the device back key) the way back. While one of the
/// <see cref="Panels"/> is shown only it answers: Enter accepts, Escape closes. Enter with Alt held is the
/// window's full-screen key and presses nothing. Escape counts when it is
/// released, as on the main menu, so the release never reaches the screen it leads to.
/// </summary>
public sealed class ScreenKeys : Component
{
    public Button? Previous { get; set; }

    public Button? Next { get; set; }

    /// <summary>Enter presses the first of these that is shown.</summary>
    public IReadOnlyList<Button> Choices { get; set; } = [];

    public Button? Back { get; set; }

    public IReadOnlyList<PanelKeys> Panels { get; set; } = [];

    protected override void Update()
    {
        bool enter = Input.SubmitKeyDown;
        bool back = Input.BackKeyUp;
        if (Panels.FirstOrDefault(p => p.Panel.ActiveInHierarchy) is { } panel)
        {
            Press(enter ? panel.Accept : null);
            Press(back ? panel.Close : null);
            return;
        }
        Press(Input.GetKeyDown(Key.Left) ? Previous : null);
        Press(Input.GetKeyDown(Key.Right) ? Next : null);
        Press(enter ? Choices.FirstOrDefault(b => b.IsInteractable) : null);
        Press(back ? Back : null);
    }

    private void Press(Button? button)
    {
        if (button is not null)
        {
            World.System<UiSystem>().TryClick(button, out _);
        }
    }
}
