namespace IronTide.Engine.Ads;

/// <summary>What a scripted rewarded video does once shown.</summary>
public enum RewardedOutcome
{
    /// <summary>It completes in the frame loop right after the show (this frame's after-update pass, or the next frame's).</summary>
    CompletesAtOnce,

    /// <summary>It never completes by itself (a test may call <see cref="ScriptedAdMediation.FinishRewardedVideo"/>).</summary>
    NeverCompletes,
}
