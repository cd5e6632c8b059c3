using IronTide.Engine.Core;
using IronTide.Game.Level;

namespace IronTide.Game.Scenes.GamePlay.Levels;

/// <summary>
/// The content of the levels the scene was not built for: a level's scenery and enemies are made the first
/// time the loader switches its root on, while the root is still off, so its objects wake as those built
/// with the scene do. The scene builds only the level in play's content with itself; the other roots stay
/// empty unless a level is chosen after the build.
/// </summary>
public sealed class LevelsOnDemand
{
    private readonly World _world;
    private readonly SceneryPalette _palette;
    private readonly EnemyPrefabs _prefabs;
    private readonly LevelManager _lm;
    private readonly bool[] _built = new bool[LevelContent.LevelCount];

    /// <summary>Builds with the scene's palette and enemy templates; <paramref name="built"/> is the level whose content the scene already holds (any other number: none).</summary>
    public LevelsOnDemand(World world, SceneryPalette palette, EnemyPrefabs prefabs, LevelManager lm, int built)
    {
        _world = world;
        _palette = palette;
        _prefabs = prefabs;
        _lm = lm;
        if (built is >= 1 and <= LevelContent.LevelCount)
        {
            _built[built - 1] = true;
        }
    }

    /// <summary>Builds level <paramref name="level"/>'s content under its root unless it is there already.</summary>
    public void Build(int level)
    {
        if (level < 1 || level > LevelContent.LevelCount || _built[level - 1])
        {
            return;
        }
        _built[level - 1] = true;
        LevelSceneryBuilder.Dress(_world, _lm.levels[level - 1], level, _palette);
        EnemyForcesBuilder.Build(_world, _prefabs, _lm, level);
    }
}
