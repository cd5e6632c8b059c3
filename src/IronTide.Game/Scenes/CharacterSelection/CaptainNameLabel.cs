using IronTide.Engine.Core;
using IronTide.Engine.UI;
using CharacterController = IronTide.Game.Frontend.CharacterSelection;

namespace IronTide.Game.Scenes.CharacterSelection;

/// <summary>Writes the name of the captain on show under the turntable.</summary>
public sealed class CaptainNameLabel : Component
{
    public CharacterController Screen { get; set; } = null!;

    public Text Label { get; set; } = null!;

    protected override void LateUpdate() => Label.Content = CaptainRoster.NameOf(Screen.currentCharacter).ToUpperInvariant();
}
