using IronTide.Engine.Core;
using IronTide.Engine.Physics;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// Beside an enemy's own hit handling: flashes the HUD's hit marker when a bullet enters the enemy's
/// trigger, and a rocket too where rockets count (jets and helicopters; vessels shrug rockets off).
/// </summary>
public sealed class HitFeedback : Component
{
    public const string BulletTag = "bullet";
    public const string RocketTag = "rocket";

    public HitMarker Marker = null!;

    public bool CountsRockets;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(BulletTag) || (CountsRockets && other.CompareTag(RocketTag)))
        {
            Marker.Flash();
        }
    }
}
