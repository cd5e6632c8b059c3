namespace IronTide.Game.Scenes.GamePlay.Levels;

/// <summary>
/// One enemy of a level: what it is, the loop it sails or flies (see <see cref="LoopPath"/>), its speed in
/// metres per second, how many soldiers it carries (0: the kind's usual crew), how far beyond its loop's
/// first waypoint it appears before running in to join the loop (so a level's enemies arrive one after
/// another), and for the jets and helicopters the level's rules watch, the level loader's field it fills.
/// </summary>
public sealed record EnemyPlan(EnemyKind Kind, LoopPath Path, float Speed, int Crew = 0, float RunIn = 0f, string? LoaderField = null);
