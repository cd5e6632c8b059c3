namespace IronTide.Engine.Physics;

/// <summary>One buffered trigger or collision callback for a pair.</summary>
internal readonly record struct ContactEvent(ContactEventKind Kind, ContactPair Pair);
