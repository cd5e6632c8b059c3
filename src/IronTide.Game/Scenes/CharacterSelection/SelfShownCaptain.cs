using IronTide.Engine.Core;
using CharacterController = IronTide.Game.Frontend.CharacterSelection;

namespace IronTide.Game.Scenes.CharacterSelection;

/// <summary>
/// A carousel entry the character screen does not switch (the fourth and later): it shows its own model
/// while the screen has its number on show, and hides it otherwise.
/// </summary>
public sealed class SelfShownCaptain : Component
{
    public CharacterController Screen { get; set; } = null!;

    /// <summary>The character number this entry stands for.</summary>
    public int Number { get; set; }

    public GameObject Model { get; set; } = null!;

    protected override void LateUpdate() => Model.SetActive(Screen.currentCharacter == Number);
}
