namespace IronTide.Game.Scenes.Ui;

/// <summary>A control on a button's object that takes Left and Right (and the pad's) for itself while the button has the focus ring, like a level picker.</summary>
public interface IFocusStepper
{
    /// <summary>One step: +1 right, -1 left.</summary>
    void Step(int direction);
}
