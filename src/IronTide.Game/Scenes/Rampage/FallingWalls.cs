using IronTide.Engine.Core;
using IronTide.Game.Missions.Buildings;

namespace IronTide.Game.Scenes.Rampage;

/// <summary>
/// A building's solid walls, switched off once the building comes down: the sinking ruin no longer stands
/// in the ape's way, and does not drag down an ape that leans on it.
/// </summary>
public sealed class FallingWalls : Component
{
    public CameraShake building = null!;

    protected override void Update()
    {
        if (building.isSinking)
        {
            GameObject.SetActive(false);
        }
    }
}
