using IronTide.Engine.Core;
using IronTide.Game.Level;
using IronTide.Game.Missions.Buildings;

namespace IronTide.Game.Scenes.Rampage;

/// <summary>
/// The free rampage's goal: once <see cref="target"/> of the block's buildings are coming down (sinking
/// after their fourth blow), the level completes <see cref="OutcomeDelay"/> seconds of game time later, as a
/// won sea battle does.
/// </summary>
public sealed class DemolitionGoal : Component
{
    public const float OutcomeDelay = 3f;

    public GamePlayManager gpm = null!;

    /// <summary>The buildings that count.</summary>
    public IReadOnlyList<CameraShake> buildings = [];

    /// <summary>How many must come down.</summary>
    public int target;

    private bool _scheduled;

    /// <summary>How many buildings are down or coming down.</summary>
    public int Demolished
    {
        get
        {
            int down = 0;
            foreach (var building in buildings)
            {
                if (building.isSinking)
                {
                    down++;
                }
            }
            return down;
        }
    }

    public void levelcomplete() => gpm.LevelComplete();

    protected override void Update()
    {
        if (_scheduled || gpm.oneTimeCheck || Demolished < target)
        {
            return;
        }
        _scheduled = true;
        gpm.oneTimeCheck = true;
        Invoke(nameof(levelcomplete), OutcomeDelay);
    }
}
