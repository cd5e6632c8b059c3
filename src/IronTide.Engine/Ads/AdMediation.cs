using IronTide.Engine.Core;
using IronTide.Engine.UI;

namespace IronTide.Engine.Ads;

/// <summary>
/// Base of the ad mediation SDKs a world can carry, as a world service: it logs every request, holds
/// the rewarded-video-completed event and raises it in the frame loop (the systems' after-update pass,
/// on the main thread), and tells the host what to draw (overlay, banner and native card state; none by
/// default). One instance serves the whole run, across scene loads: find it with <see cref="Of"/>, or
/// add a particular one (a <see cref="ScriptedAdMediation"/> in tests) with <see cref="World.AddSystem{T}"/>
/// before anything asks for it.
/// </summary>
public abstract class AdMediation : WorldSystem, IAdMediation
{
    /// <summary>How many of the latest requests <see cref="Requests"/> keeps; a long session would otherwise pile them up.</summary>
    public const int RequestHistoryLimit = 1000;

    // The history's room made at once, so that a request in play (the level's end) makes nothing.
    private readonly List<AdRequest> _requests = new(RequestHistoryLimit);
    private int _completionsDue;

    /// <summary>The world's SDK; a <see cref="HouseAdMediation"/> is added when it has none.</summary>
    public static AdMediation Of(World world) => world.GetSystem<AdMediation>() ?? world.AddSystem(new HouseAdMediation());

    public bool IsInitialised { get; private set; }

    public bool ConsentGiven { get; private set; }

    public IReadOnlyList<AdRequest> Requests => _requests;

    public event Action? RewardedVideoCompleted;

    /// <summary>How many handlers are attached to <see cref="RewardedVideoCompleted"/> now.</summary>
    public int RewardedVideoCompletedHandlers => RewardedVideoCompleted?.GetInvocationList().Length ?? 0;

    // ---- what the host draws (nothing unless an SDK draws) ----

    public virtual AdOverlayKind Overlay => AdOverlayKind.None;

    /// <summary>The placement of the full-screen ad showing, or -1.</summary>
    public virtual int OverlayPlacement => -1;

    /// <summary>Seconds of unscaled time until the interstitial can be closed or the rewarded video completes.</summary>
    public virtual float OverlayTimeLeft => 0f;

    /// <summary>Whether the overlay's close button works now.</summary>
    public virtual bool OverlayCanClose => false;

    /// <summary>The overlay's close button in window pixels.</summary>
    public virtual UiRect CloseButtonRect => default;

    public virtual bool BannerVisible => false;

    /// <summary>The banner's strip in window pixels.</summary>
    public virtual UiRect BannerRect => default;

    public virtual bool NativeAdVisible => false;

    /// <summary>The native card's rectangle (its host's) in window pixels.</summary>
    public virtual UiRect NativeAdRect => default;

    /// <summary>Presses the overlay's close button; returns whether the overlay closed.</summary>
    public virtual bool PressClose() => false;

    // ---- the SDK's operations ----

    public void Initialise(bool consentGiven)
    {
        Record(AdRequestKind.Initialise, -1);
        IsInitialised = true;
        ConsentGiven = consentGiven;
        OnInitialise();
    }

    public void ShowBanner(int placement)
    {
        Record(AdRequestKind.ShowBanner, placement);
        OnShowBanner(placement);
    }

    public void HideBanner()
    {
        Record(AdRequestKind.HideBanner, -1);
        OnHideBanner();
    }

    public void ShowInterstitial(int placement)
    {
        Record(AdRequestKind.ShowInterstitial, placement);
        OnShowInterstitial(placement);
    }

    public abstract bool IsRewardedVideoAvailable(int placement);

    public void LoadRewardedVideo(int placement)
    {
        Record(AdRequestKind.LoadRewardedVideo, placement);
        OnLoadRewardedVideo(placement);
    }

    public void ShowRewardedVideo(int placement)
    {
        Record(AdRequestKind.ShowRewardedVideo, placement);
        OnShowRewardedVideo(placement);
    }

    public void ShowNativeAd(int placement, GameObject host)
    {
        Record(AdRequestKind.ShowNativeAd, placement);
        OnShowNativeAd(placement, host);
    }

    public void HideNativeAd()
    {
        Record(AdRequestKind.HideNativeAd, -1);
        OnHideNativeAd();
    }

    /// <summary>The requests of one kind, oldest first.</summary>
    public List<AdRequest> RequestsOf(AdRequestKind kind) => _requests.FindAll(r => r.Kind == kind);

    public void ClearRequests() => _requests.Clear();

    protected virtual void OnInitialise()
    {
    }

    protected abstract void OnShowBanner(int placement);

    protected abstract void OnHideBanner();

    protected abstract void OnShowInterstitial(int placement);

    protected abstract void OnLoadRewardedVideo(int placement);

    protected abstract void OnShowRewardedVideo(int placement);

    protected abstract void OnShowNativeAd(int placement, GameObject host);

    protected abstract void OnHideNativeAd();

    /// <summary>Advances the SDK's own work by the frame, on unscaled time; runs before due completions are raised.</summary>
    protected virtual void Tick()
    {
    }

    /// <summary>A rewarded video was watched to the end: the event is raised in this frame's after-update pass, or the next one.</summary>
    protected void CompleteRewardedVideo() => _completionsDue++;

    protected internal sealed override void AfterUpdate()
    {
        Tick();
        while (_completionsDue > 0)
        {
            _completionsDue--;
            RaiseCompleted();
        }
    }

    private void RaiseCompleted()
    {
        var handlers = RewardedVideoCompleted;
        if (handlers is null)
        {
            return;
        }
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action)handler)();
            }
            catch (Exception ex) when (!World.RethrowComponentErrors)
            {
                World.Log.Error($"A rewarded-video-completed handler failed: {ex}");
            }
        }
    }

    private void Record(AdRequestKind kind, int placement)
    {
        if (_requests.Count == RequestHistoryLimit)
        {
            _requests.RemoveRange(0, RequestHistoryLimit / 10);
        }
        _requests.Add(new AdRequest(World?.Time.FrameCount ?? 0, kind, placement));
    }
}
