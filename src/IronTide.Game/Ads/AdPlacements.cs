namespace IronTide.Game.Ads;

/// <summary>The placement indices of the ad mediation SDK, one per moment of the game.</summary>
public static class AdPlacements
{
    public const int Banner = 0;

    /// <summary>A front-end play or selection button was pressed.</summary>
    public const int PlayButtonInterstitial = 1;

    public const int SuccessInterstitial = 2;

    public const int FailureInterstitial = 3;

    /// <summary>Restart from the pause menu.</summary>
    public const int PauseRestartInterstitial = 4;

    /// <summary>Main menu from the pause menu.</summary>
    public const int PauseMenuInterstitial = 5;

    /// <summary>The exit dialog opens.</summary>
    public const int ExitInterstitial = 6;

    public const int RewardedVideo = 7;

    public const int NativeAd = 8;
}
