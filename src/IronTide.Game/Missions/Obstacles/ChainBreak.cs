using System.Globalization;
using IronTide.Engine.Core;
using IronTide.Game.State;

namespace IronTide.Game.Missions.Obstacles;

/// <summary>A jointed chain: each break of one of its joints raises the level's failure flag.</summary>
public sealed class ChainBreak : Component
{
    protected override void OnJointBreak(float breakForce)
    {
        GameConstants.isLevelFail = true;
        Log.Debug("chain broke: " + breakForce.ToString(CultureInfo.InvariantCulture));
    }
}
