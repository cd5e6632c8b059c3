using System.Globalization;
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Game.Scenes.Ui;
using LevelController = IronTide.Game.Frontend.LevelSelection;

namespace IronTide.Game.Scenes.LevelSelection;

/// <summary>
/// The eight level buttons, four to a row ("Level1Button" to "Level8Button"), each choosing its level and
/// carrying its lock icon ("Lock") as a direct child, shown until the controller finds the level unlocked.
/// Under the lock, and shown with it, a line on the tile says how to unlock the level: win the one before.
/// </summary>
public static class LevelGridBuilder
{
    public const int LevelCount = 8;

    private const int Columns = 4;

    private static readonly Vector2 TileSize = new(150f, 118f);

    private const float Gap = 20f;

    /// <summary>Builds the grid and returns the lock icons in level order.</summary>
    public static GameObject[] Build(World world, GameObject canvas, LevelController controller)
    {
        var grid = UiKit.Rect(world, canvas, "LevelButtons", UiKit.TopLeft, new Vector2(64f, -196f),
            new Vector2(Columns * TileSize.X + (Columns - 1) * Gap, 2 * TileSize.Y + Gap));
        var locks = new GameObject[LevelCount];
        for (int i = 0; i < LevelCount; i++)
        {
            int level = i + 1;
            string number = level.ToString(CultureInfo.InvariantCulture);
            var position = new Vector2(i % Columns * (TileSize.X + Gap), -(i / Columns) * (TileSize.Y + Gap));
            var button = UiKit.Button(world, grid, new ButtonPlan($"Level{number}Button", $"LEVEL {number}", null, ButtonTone.Plain,
                () => controller.selectLevel(level)), UiKit.TopLeft, position, TileSize);
            var lockIcon = UiKit.Rect(world, button.GameObject, "Lock", UiKit.TopRight, new Vector2(-6f, -6f), new Vector2(34f));
            UiKit.Backdrop(lockIcon, UiPalette.Leave, 17f, 1.5f, UiPalette.WithAlpha(System.Drawing.Color.White, 120));
            UiKit.Icon(world, lockIcon, "Icon", "lock", UiKit.Centre, Vector2.Zero, 20f);
            // Placed from the lock's centre (6 + 17 units in from the tile's top right) to span the tile's lower part.
            var hint = UiKit.Label(world, lockIcon, "UnlockHint", UnlockHint(level), UiFontSizes.Small, UiKit.Centre,
                new Vector2(23f - TileSize.X * 0.5f, 23f - 92f), new Vector2(TileSize.X - 12f, 40f), bold: true);
            hint.RaycastTarget = false;
            locks[i] = lockIcon;
        }
        return locks;
    }

    /// <summary>What a locked level's tile says: the level before it must be won (level 1 has none before it).</summary>
    public static string UnlockHint(int level) =>
        level > 1 ? $"WIN LEVEL {(level - 1).ToString(CultureInfo.InvariantCulture)} TO UNLOCK" : "LOCKED";
}
