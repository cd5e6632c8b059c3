using System.Globalization;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Game.Level;

namespace IronTide.Game.Missions.Race;

/// <summary>
/// One of the opponent's race checkpoints: the same stepping as the player's chain; each "enemyFinish"
/// counts its own passes, and the opponent's second pass of it fails the level.
/// </summary>
public sealed class EnemyCheckPoints : Component
{
    public const string CheckPointTag = "enemyCheckPoints";
    public const string FinishTag = "enemyFinish";
    public const string OpponentTag = "enemy";

    public GameObject nextCheckPoint = null!;

    public GamePlayManager gpm = null!;

    private int enemyHitCount;

    protected override void OnTriggerEnter(Collider other)
    {
        if (CompareTag(CheckPointTag) && other.CompareTag(OpponentTag))
        {
            ChainStep.Pass(GameObject, nextCheckPoint);
        }
        if (CompareTag(FinishTag) && other.CompareTag(OpponentTag))
        {
            enemyHitCount++;
            ChainStep.Pass(GameObject, nextCheckPoint);
            Log.Debug("enemyHitCount: " + enemyHitCount.ToString(CultureInfo.InvariantCulture));
            if (enemyHitCount == CheckPoints.Laps)
            {
                gpm.GameOver();
            }
        }
    }
}
