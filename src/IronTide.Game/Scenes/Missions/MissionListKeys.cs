using IronTide.Engine.Core;
using IronTide.Engine.Input;
using IronTide.Engine.UI;
using IronTide.Game.Scenes.Ui;

namespace IronTide.Game.Scenes.Missions;

/// <summary>
/// The keyboard on the MISSIONS screen: Up and Down move the highlight over the mission buttons, Enter
/// presses the highlighted one, Escape (counted on release, as elsewhere) presses the back button.
/// </summary>
public sealed class MissionListKeys : Component
{
    public IReadOnlyList<Button> Buttons { get; set; } = [];

    public Button? Back { get; set; }

    public int Selected { get; private set; }

    protected override void Update()
    {
        if (Buttons.Count == 0)
        {
            return;
        }
        if (Input.GetKeyDown(Key.Down))
        {
            Selected = (Selected + 1) % Buttons.Count;
        }
        if (Input.GetKeyDown(Key.Up))
        {
            Selected = (Selected + Buttons.Count - 1) % Buttons.Count;
        }
        for (int i = 0; i < Buttons.Count; i++)
        {
            if (Buttons[i].GetComponent<Image>() is { } face)
            {
                face.OutlineWidth = i == Selected ? 4f : 0f;
                face.OutlineColor = UiPalette.Accent;
            }
        }
        if (Input.SubmitKeyDown)
        {
            World.System<UiSystem>().TryClick(Buttons[Selected], out _);
        }
        if (Input.GetKeyUp(Key.Escape) && Back is not null)
        {
            World.System<UiSystem>().TryClick(Back, out _);
        }
    }
}
