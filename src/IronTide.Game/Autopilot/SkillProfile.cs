namespace IronTide.Game.Autopilot;

/// <summary>
/// What a skill level means at the gun: how long the pilot takes to settle on a new target, how far its aim
/// wanders (degrees), how well it leads a moving target (0 aims where the target is, 1 where it will be),
/// how closely it must be on target before it fires, whether it picks the most dangerous enemy or the
/// nearest, and how close an aircraft must be for a rocket.
/// </summary>
public sealed record SkillProfile(float ReactionSeconds, float AimWander, float Lead, float FireTolerance, bool PicksThreats, float RocketRange)
{
    public static SkillProfile For(AutopilotSkill skill) => skill switch
    {
        AutopilotSkill.Weak => new(ReactionSeconds: 1.5f, AimWander: 4.5f, Lead: 0.1f, FireTolerance: 5f, PicksThreats: false, RocketRange: 0f),
        AutopilotSkill.Strong => new(ReactionSeconds: 0.12f, AimWander: 0.15f, Lead: 1f, FireTolerance: 0.9f, PicksThreats: true, RocketRange: 260f),
        _ => new(ReactionSeconds: 0.35f, AimWander: 0.45f, Lead: 1f, FireTolerance: 1.4f, PicksThreats: true, RocketRange: 200f),
    };
}
