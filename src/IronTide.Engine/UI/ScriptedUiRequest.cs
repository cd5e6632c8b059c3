using IronTide.Engine.Core;

namespace IronTide.Engine.UI;

/// <summary>A scripted press, release or click on a UI object, as the UI delivers it in an input pass.</summary>
/// <param name="Kind">What is done to the object.</param>
/// <param name="Target">The object whose pointer handlers receive it.</param>
public readonly record struct ScriptedUiRequest(ScriptedUiKind Kind, GameObject Target);
