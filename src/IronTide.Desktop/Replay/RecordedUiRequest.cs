using IronTide.Engine.UI;

namespace IronTide.Desktop.Replay;

/// <summary>A scripted UI request as a recording keeps it: what was done, to the object with which creation number and name.</summary>
internal readonly record struct RecordedUiRequest(ScriptedUiKind Kind, long ObjectId, string Name);
