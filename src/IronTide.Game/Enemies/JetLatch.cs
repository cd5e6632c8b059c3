namespace IronTide.Game.Enemies;

/// <summary>Which of a jet's two launch latches a rule uses.</summary>
public enum JetLatch
{
    /// <summary><see cref="jetScript.oneTimeRocket"/>.</summary>
    First,

    /// <summary><see cref="jetScript.twoTimeRocket"/>.</summary>
    Second,
}
