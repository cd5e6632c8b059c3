using IronTide.Engine.Core;
using IronTide.Engine.Physics;
using IronTide.Engine.Vehicles;
using IronTide.Game.Level;

namespace IronTide.Game.Missions.Traffic;

/// <summary>
/// A vehicle of the ambient traffic, tagged "Enemy": it halts (its constant-motion components switched
/// off) when the player or another vehicle enters the space in front of it, and drives on 6 s of game time
/// after anything leaves that space, provided what halted it still exists and still bears one of the two tags.
/// </summary>
public sealed class Traffic : Component
{
    public const string VehicleTag = "Enemy";
    public const string PlayerTag = "Player";
    public const float ResumeDelay = 6f;

    public GamePlayManager gpm = null!;

    private GameObject? otherObj;

    protected override void OnTriggerEnter(Collider other)
    {
        Log.Debug("Traffic Other: " + other.Tag);
        if (!CompareTag(VehicleTag) || !Halts(other.GameObject))
        {
            return;
        }
        otherObj = other.GameObject;
        SetMotion(false);
    }

    protected override void OnTriggerExit(Collider other) => Invoke(nameof(resumeMove), ResumeDelay);

    public void resumeMove()
    {
        if (CompareTag(VehicleTag) && otherObj.Alive() && Halts(otherObj))
        {
            SetMotion(true);
        }
    }

    private static bool Halts(GameObject other) => other.CompareTag(PlayerTag) || other.CompareTag(VehicleTag);

    private void SetMotion(bool on)
    {
        foreach (var motion in GetComponentsInChildren<ConstantMotion>())
        {
            motion.Enabled = on;
        }
    }
}
