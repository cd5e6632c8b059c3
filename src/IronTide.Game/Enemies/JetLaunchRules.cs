namespace IronTide.Game.Enemies;

/// <summary>
/// The missile launch rules of every level, in the order a frame evaluates them. Levels 2 and 3 have none.
/// Level 8's two rules share the first latch: a launch at the second jet's waypoint 15 waits for the re-arm
/// at the first jet's waypoint 9, and the second jet's waypoint 17 re-arms the first rule too.
/// </summary>
public static class JetLaunchRules
{
    private static readonly JetLaunchRule[] None = [];

    private static readonly JetLaunchRule[][] ByLevel =
    [
        [new("fighterJetLevel1", lm => lm.fighterJetLevel1, 13, JetLatch.First, 16)],
        None,
        None,
        [new("fighterJetLevel4", lm => lm.fighterJetLevel4, 13, JetLatch.First, 16)],
        [new("fighterJetLevel5", lm => lm.fighterJetLevel5, 13, JetLatch.First, 16)],
        [
            new("fighterJet1Level6", lm => lm.fighterJet1Level6, 7, JetLatch.First, 9),
            new("fighterJet2Level6", lm => lm.fighterJet2Level6, 15, JetLatch.Second, 17),
        ],
        [
            new("fighterJet1Level7", lm => lm.fighterJet1Level7, 7, JetLatch.First, 9),
            new("fighterJet2Level7", lm => lm.fighterJet2Level7, 15, JetLatch.Second, 17),
        ],
        [
            new("fighterJet1Level8", lm => lm.fighterJet1Level8, 7, JetLatch.First, 9),
            new("fighterJet2Level8", lm => lm.fighterJet2Level8, 15, JetLatch.First, 17),
        ],
    ];

    /// <summary>The rules of a level; none for levels without jets or outside 1 to 8.</summary>
    public static IReadOnlyList<JetLaunchRule> For(int level) => level is >= 1 and <= 8 ? ByLevel[level - 1] : None;
}
