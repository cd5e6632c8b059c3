namespace IronTide.Engine.UI;

/// <summary>
/// A push button: when interactable, a press and a release over it run <see cref="OnClick"/>'s actions
/// in order. Its look tints the graphic on its object (see <see cref="Selectable"/>).
/// </summary>
public sealed class Button : Selectable
{
    /// <summary>The actions a click runs, in order. A copy made by Instantiate gets its own list.</summary>
    public List<Action> OnClick { get; private set; } = new();

    protected override void Press() => UiActions.Run(this, OnClick, "OnClick");
}
