using IronTide.Engine.Core;

namespace IronTide.Game.Scenes.Ui;

/// <summary>
/// A panel built by <see cref="UiKit.Modal"/>: <see cref="Root"/> is the full-screen shade that is shown
/// and hidden (and takes every press, so nothing under the panel is hit), <see cref="Card"/> the centred
/// card that holds the content, laid out from its top edge.
/// </summary>
public sealed record ModalParts(GameObject Root, GameObject Card);
