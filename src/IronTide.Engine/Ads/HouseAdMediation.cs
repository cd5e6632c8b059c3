using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.UI;

namespace IronTide.Engine.Ads;

/// <summary>
/// The simulated SDK: serves the game's own "house" ads, on unscaled time (so also while the game is paused).
/// <list type="bullet">
/// <item>Nothing loads before <see cref="AdMediation.Initialise"/>; rewarded-video loads and a banner asked
///   for earlier are remembered and start then. Initialising starts loading an interstitial, a banner and
///   a native ad. Every load completes <see cref="LoadLatency"/> seconds after it starts.</item>
/// <item>An interstitial (any placement, when one is loaded and no full-screen ad is up) is a full-screen
///   card whose close button works after <see cref="InterstitialCloseDelay"/> seconds; closing starts
///   loading the next one.</item>
/// <item>A rewarded video (when loaded for its placement; showing uses it up) is a full-screen countdown
///   of <see cref="RewardedVideoLength"/> seconds: at the end it closes and the completed event is raised
///   once; closed early, no event.</item>
/// <item>The banner is a strip at the bottom centre from a show until a hide, once loaded.</item>
/// <item>The native ad is a card in its host object's rectangle while the host is active (and its
///   <see cref="NativeAdView"/>, if it has one, enabled), once loaded, until hidden or the host goes.</item>
/// </list>
/// Interstitials are paced as a real mediation layer paces them, when asked to: none in the first
/// <see cref="InterstitialQuietStart"/> seconds of the run, then at most one per
/// <see cref="InterstitialSpacing"/> seconds (both 0, no pacing, unless set). A request that pacing turns
/// away is still recorded like every other.
/// Up, the full-screen ads take every press; the banner and the native card take presses on themselves.
/// With <see cref="NoAds"/> the SDK answers and loads the same, but draws nothing, takes no press and
/// completes a rewarded video at once.
/// </summary>
public sealed class HouseAdMediation : AdMediation, IUiOverlay
{
    // Tolerance for float frame times summing to a deadline (25 frames of 0.02 s make 0.4999999 s).
    private const double Slack = 1e-4;

    private readonly Dictionary<int, double> _rewardedLoading = new();
    private readonly HashSet<int> _rewardedReady = new();
    private readonly HashSet<int> _rewardedWanted = new();
    private double? _interstitialReadyAt;
    private double? _bannerReadyAt;
    private double? _nativeReadyAt;
    private bool _bannerWanted;
    private GameObject? _nativeHost;
    private AdOverlayKind _overlay;
    private int _overlayPlacement = -1;
    private double _overlayShownAt;
    private bool _closePressed;
    private double? _lastInterstitialAt;

    public float LoadLatency { get; set; } = 0.5f;

    public float InterstitialCloseDelay { get; set; } = 2f;

    public float RewardedVideoLength { get; set; } = 5f;

    /// <summary>The banner's size in reference units (scaled like a default canvas).</summary>
    public Vector2 BannerSize { get; set; } = new(640f, 64f);

    /// <summary>The close button's side and its margin from the window's top-right corner, in reference units.</summary>
    public float CloseButtonSize { get; set; } = 56f;

    /// <summary>Seconds from the start of the run in which no interstitial is shown.</summary>
    public float InterstitialQuietStart { get; set; }

    /// <summary>Least seconds between the showing of one interstitial and the next.</summary>
    public float InterstitialSpacing { get; set; }

    /// <summary>Answer and load, but draw nothing and complete rewarded videos at once.</summary>
    public bool NoAds { get; set; }

    public string OverlayName => _overlay switch
    {
        AdOverlayKind.Interstitial => "interstitial ad",
        AdOverlayKind.RewardedVideo => "rewarded video",
        _ => "banner ad",
    };

    private double Now => World.Time.UnscaledTimeExact;

    private float Scale => CanvasScaling.DefaultScale(World.Input.ScreenSize);

    // ---- state for the host ----

    public override AdOverlayKind Overlay => NoAds ? AdOverlayKind.None : _overlay;

    public override int OverlayPlacement => Overlay == AdOverlayKind.None ? -1 : _overlayPlacement;

    public override float OverlayTimeLeft => Overlay switch
    {
        AdOverlayKind.Interstitial => Left(InterstitialCloseDelay),
        AdOverlayKind.RewardedVideo => Left(RewardedVideoLength),
        _ => 0f,
    };

    public override bool OverlayCanClose => Overlay switch
    {
        AdOverlayKind.Interstitial => Elapsed >= InterstitialCloseDelay - Slack,
        AdOverlayKind.RewardedVideo => true,
        _ => false,
    };

    public override UiRect CloseButtonRect
    {
        get
        {
            float side = CloseButtonSize * Scale;
            return new UiRect(World.Input.ScreenSize.X - 2f * side, side, side, side);
        }
    }

    public override bool BannerVisible => !NoAds && _bannerWanted && IsReady(_bannerReadyAt);

    public override UiRect BannerRect
    {
        get
        {
            var screen = World.Input.ScreenSize;
            var size = Vector2.Min(BannerSize * Scale, screen);
            return new UiRect((screen.X - size.X) * 0.5f, screen.Y - size.Y, size.X, size.Y);
        }
    }

    public override bool NativeAdVisible =>
        !NoAds && IsReady(_nativeReadyAt) && _nativeHost.Alive() && _nativeHost.ActiveInHierarchy
        && _nativeHost.GetComponent<NativeAdView>() is not { Enabled: false };

    public override UiRect NativeAdRect => _nativeHost.Alive() ? UiLayout.Place(_nativeHost).ScreenRect : default;

    /// <summary>The host object of the native ad asked for last, while it exists.</summary>
    public GameObject? NativeAdHost => _nativeHost.Alive() ? _nativeHost : null;

    private float Elapsed => (float)(Now - _overlayShownAt);

    private float Left(float length) => MathF.Max(0f, length - Elapsed);

    public override bool PressClose()
    {
        if (_overlay == AdOverlayKind.None || (_overlay == AdOverlayKind.Interstitial && !OverlayCanClose))
        {
            return false;
        }
        if (_overlay == AdOverlayKind.Interstitial)
        {
            _interstitialReadyAt = Now + LoadLatency;
        }
        _overlay = AdOverlayKind.None;
        _overlayPlacement = -1;
        return true;
    }

    // ---- requests ----

    public override bool IsRewardedVideoAvailable(int placement) => _rewardedReady.Contains(placement);

    protected internal override void Attached() => World.System<UiSystem>().AddOverlay(this);

    protected override void OnInitialise()
    {
        _interstitialReadyAt ??= Now + LoadLatency;
        _bannerReadyAt ??= Now + LoadLatency;
        _nativeReadyAt ??= Now + LoadLatency;
        foreach (int placement in _rewardedWanted)
        {
            StartRewardedLoad(placement);
        }
        _rewardedWanted.Clear();
    }

    protected override void OnShowBanner(int placement) => _bannerWanted = true;

    protected override void OnHideBanner() => _bannerWanted = false;

    protected override void OnShowInterstitial(int placement)
    {
        if (_overlay != AdOverlayKind.None || !IsReady(_interstitialReadyAt) || Paced())
        {
            return;
        }
        _interstitialReadyAt = null;
        _lastInterstitialAt = Now;
        if (NoAds)
        {
            _interstitialReadyAt = Now + LoadLatency;
            return;
        }
        Open(AdOverlayKind.Interstitial, placement);
    }

    /// <summary>True while pacing holds interstitials back: early in the run, or too soon after the last one.</summary>
    private bool Paced() =>
        Now < InterstitialQuietStart - Slack
        || (_lastInterstitialAt is { } last && Now - last < InterstitialSpacing - Slack);

    protected override void OnLoadRewardedVideo(int placement)
    {
        if (!IsInitialised)
        {
            _rewardedWanted.Add(placement);
            return;
        }
        StartRewardedLoad(placement);
    }

    protected override void OnShowRewardedVideo(int placement)
    {
        if (_overlay != AdOverlayKind.None || !_rewardedReady.Remove(placement))
        {
            return;
        }
        if (NoAds)
        {
            CompleteRewardedVideo();
            return;
        }
        Open(AdOverlayKind.RewardedVideo, placement);
    }

    protected override void OnShowNativeAd(int placement, GameObject host) => _nativeHost = host;

    protected override void OnHideNativeAd() => _nativeHost = null;

    /// <summary>Lets go of the native ad's host as it is destroyed: kept, it would hold its whole scene after a scene load.</summary>
    protected internal override void ComponentDestroyed(Component component)
    {
        if (_nativeHost is { IsDestroyRequested: true } host && component.GameObject == host)
        {
            _nativeHost = null;
        }
    }

    protected override void Tick()
    {
        foreach (var (placement, readyAt) in _rewardedLoading.ToArray())
        {
            if (IsReady(readyAt))
            {
                _rewardedLoading.Remove(placement);
                _rewardedReady.Add(placement);
            }
        }
        if (_overlay == AdOverlayKind.RewardedVideo && Elapsed >= RewardedVideoLength - Slack)
        {
            _overlay = AdOverlayKind.None;
            _overlayPlacement = -1;
            CompleteRewardedVideo();
        }
        if (!_nativeHost.Alive())
        {
            _nativeHost = null;
        }
    }

    // ---- pointer ----

    public bool TakesPointer(Vector2 point) => Overlay != AdOverlayKind.None
        || (BannerVisible && BannerRect.Contains(point))
        || (NativeAdVisible && NativeAdRect.Contains(point));

    public void OnOverlayPointerDown(Vector2 point) => _closePressed = Overlay != AdOverlayKind.None && CloseButtonRect.Contains(point);

    public void OnOverlayPointerUp(Vector2 point)
    {
        if (_closePressed && Overlay != AdOverlayKind.None && CloseButtonRect.Contains(point))
        {
            PressClose();
        }
        _closePressed = false;
    }

    private void Open(AdOverlayKind kind, int placement)
    {
        _overlay = kind;
        _overlayPlacement = placement;
        _overlayShownAt = Now;
        _closePressed = false;
    }

    private void StartRewardedLoad(int placement)
    {
        if (!_rewardedReady.Contains(placement) && !_rewardedLoading.ContainsKey(placement))
        {
            _rewardedLoading[placement] = Now + LoadLatency;
        }
    }

    private bool IsReady(double? readyAt) => readyAt is { } at && Now >= at - Slack;
}
