using System.Globalization;
using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Engine.UI;
using IronTide.Game.Level;
using IronTide.Game.State;

namespace IronTide.Game.Missions.Race;

/// <summary>
/// One of the player's race checkpoints. Passing a "checkPoint" hands the live point on to the next one;
/// passing the "Finish" also counts a lap into the shared hit counter, shows it out of two and completes
/// the level on the second lap.
/// </summary>
public sealed class CheckPoints : Component
{
    public const string CheckPointTag = "checkPoint";
    public const string FinishTag = "Finish";
    public const string PlayerTag = "Player";
    public const int Laps = 2;

    public GameObject nextCheckPoint = null!;

    public GamePlayManager gpm = null!;

    /// <summary>The lap counter display.</summary>
    public Text text = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (CompareTag(CheckPointTag) && other.CompareTag(PlayerTag))
        {
            ChainStep.Pass(GameObject, nextCheckPoint);
        }
        if (CompareTag(FinishTag) && other.CompareTag(PlayerTag))
        {
            GameConstants.hitCount++;
            ChainStep.Pass(GameObject, nextCheckPoint);
            string laps = GameConstants.hitCount.ToString(CultureInfo.InvariantCulture);
            text.Content = laps + " / 2";
            Log.Debug("hitcount: " + laps);
            if (GameConstants.hitCount == Laps)
            {
                gpm.LevelComplete();
            }
        }
    }
}
