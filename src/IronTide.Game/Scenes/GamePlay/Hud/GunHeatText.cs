using IronTide.Engine.Core;
using IronTide.Engine.UI;
using IronTide.Game.Player;
using IronTide.Game.Scenes.Ui;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// Says in words what the heat ring round the fire button shows: "GUN HOT" as the heat nears the lock,
/// "OVERHEATED · COOLING" while the gun is locked, nothing otherwise.
/// </summary>
public sealed class GunHeatText : Component
{
    public const string Hot = "GUN HOT";
    public const string Locked = "OVERHEATED · COOLING";

    /// <summary>From this heat on the gun is reported hot.</summary>
    public const float HotFrom = 0.8f;

    public Text Label = null!;

    public Image Heat = null!;

    public gunShooting Gun = null!;

    protected override void Update()
    {
        string content = Gun.bulletCheck && Heat.FillAmount > 0f ? Locked : Heat.FillAmount >= HotFrom ? Hot : "";
        Label.Content = content;
        Label.Color = content == Locked ? UiPalette.Danger : UiPalette.Accent;
    }
}
