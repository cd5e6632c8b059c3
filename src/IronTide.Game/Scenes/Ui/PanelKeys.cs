using IronTide.Engine.Core;
using IronTide.Engine.UI;

namespace IronTide.Game.Scenes.Ui;

/// <summary>A panel the keyboard answers while it is shown: Enter presses <see cref="Accept"/>, Escape <see cref="Close"/>.</summary>
public sealed record PanelKeys(GameObject Panel, Button Accept, Button Close);
