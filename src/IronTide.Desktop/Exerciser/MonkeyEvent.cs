namespace IronTide.Desktop.Exerciser;

/// <summary>One thing the exerciser does to the game: what it is, in words for the log, and the doing of it, which runs the frames it takes.</summary>
internal readonly record struct MonkeyEvent(string What, Action Act);
