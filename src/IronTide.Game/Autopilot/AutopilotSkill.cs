namespace IronTide.Game.Autopilot;

/// <summary>How well the autopilot plays.</summary>
public enum AutopilotSkill
{
    Weak,
    Fair,
    Strong,
}
