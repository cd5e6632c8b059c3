using IronTide.Engine.Core;

namespace IronTide.Game.Missions.Race;

/// <summary>Moves the live point of a checkpoint chain one step on: the passed point goes out, the next comes on.</summary>
internal static class ChainStep
{
    public static void Pass(GameObject passed, GameObject next)
    {
        passed.SetActive(false);
        next.SetActive(true);
    }
}
