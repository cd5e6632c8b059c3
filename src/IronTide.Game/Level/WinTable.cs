namespace IronTide.Game.Level;

/// <summary>
/// When each sea-battle level is won: the number of destroyed enemies its objective announces, and what
/// happens to the player's gun at that moment. Levels without a row are never completed by the count.
/// </summary>
public static class WinTable
{
    public readonly record struct Row(int Level, int Target, bool RemoveFireInput, bool DeactivateGun);

    public static readonly Row[] Rows =
    [
        new(1, 3, RemoveFireInput: true, DeactivateGun: false),
        new(2, 4, RemoveFireInput: true, DeactivateGun: true),
        new(3, 6, RemoveFireInput: true, DeactivateGun: true),
        new(4, 6, RemoveFireInput: true, DeactivateGun: true),
        new(5, 7, RemoveFireInput: true, DeactivateGun: true),
        new(6, 5, RemoveFireInput: true, DeactivateGun: true),
        new(7, 9, RemoveFireInput: false, DeactivateGun: true),
        new(8, 8, RemoveFireInput: true, DeactivateGun: true),
    ];

    /// <summary>The destroyed-enemy count that wins <paramref name="level"/>; 0 for a level without a row.</summary>
    public static int TargetOf(int level) => Array.Find(Rows, r => r.Level == level).Target;
}
