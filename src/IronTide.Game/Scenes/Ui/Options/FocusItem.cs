using IronTide.Engine.Core;
using IronTide.Engine.UI;

namespace IronTide.Game.Scenes.Ui.Options;

/// <summary>
/// One stop of the keyboard on the settings panel: the mark shown while it has the focus, the button
/// Enter presses, and the buttons Left and Right press (a stepper's − and +, the tabs' neighbours).
/// </summary>
public sealed record FocusItem(GameObject Mark, Func<Button?> Enter, Func<Button?>? Left = null, Func<Button?>? Right = null);
