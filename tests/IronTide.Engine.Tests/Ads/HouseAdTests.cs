/*
 * Drives HouseAdMediation through a simulated 1280 by 720 UI and checks loading, overlays, the
 * banner, the native card, rewards and the request log. Time passes only when a test runs frames
 * through the fixture, so delays are counted in frames of 0.02 s. The usual order is to
 * initialise, request or wait for a load, run LoadFrames, then show. A Click takes two frames, one
 * for the press and one for the release, which matters wherever a test checks an exact moment.
 */
using System.Numerics;
using IronTide.Engine.Ads;
using IronTide.Engine.Core;
using IronTide.Engine.Tests.UI;
using IronTide.Engine.UI;

namespace IronTide.Engine.Tests.Ads;

public sealed class HouseAdTests
{
    /// <summary>
    /// An arbitrary placement number; availability is kept per placement, so tests must load and
    /// show the same one.
    /// </summary>
    private const int Rewarded = 7;

    // Frames of 0.02 s: 25 make the 0.5 s load, 100 the 2 s close delay, 250 the 5 s video.
    private const int LoadFrames = 25;

    private readonly UiFixture _ui = new();
    private readonly HouseAdMediation _ads;
    /// <summary>
    /// Counts completed events through the handler added in the constructor. xUnit builds a new
    /// instance for each test, so it starts at 0.
    /// </summary>
    private int _completed;

    public HouseAdTests()
    {
        _ads = _ui.World.AddSystem(new HouseAdMediation());
        _ads.RewardedVideoCompleted += () => _completed++;
    }

    /// <summary>
    /// Leaves a rewarded video loaded and ready to show, 25 frames after the request. A test that
    /// wants NoAds sets it before calling this.
    /// </summary>
    private void ReadyRewarded()
    {
        _ads.Initialise(true);
        _ads.LoadRewardedVideo(Rewarded);
        _ui.Frame(LoadFrames);
    }

    [Fact]
    public void Loads_complete_after_the_latency_and_not_before_the_sdk_is_initialised()
    {
        // Asked for before Initialise, the load makes no progress even in 60 frames (1.2 s). The
        // request is kept, though: it completes 25 frames after Initialise without being made
        // again.
        _ads.LoadRewardedVideo(Rewarded);
        _ui.Frame(60);
        Assert.False(_ads.IsRewardedVideoAvailable(Rewarded));

        _ads.Initialise(false);
        _ui.Frame(LoadFrames - 1);
        Assert.False(_ads.IsRewardedVideoAvailable(Rewarded));
        _ui.Frame();

        Assert.True(_ads.IsRewardedVideoAvailable(Rewarded));
        // Loading placement 7 does not make another placement available.
        Assert.False(_ads.IsRewardedVideoAvailable(3));
        // Consent holds the value passed to Initialise, here false, and loading works without it.
        Assert.False(_ads.ConsentGiven);
    }

    [Fact]
    public void An_interstitial_shows_once_loaded_and_cannot_be_closed_before_two_seconds()
    {
        _ads.Initialise(true);
        // Interstitials load by themselves after Initialise, and a show before that has finished
        // is dropped, not queued: after the load the overlay appears for placement 2, not 1.
        _ads.ShowInterstitial(1);
        Assert.Equal(AdOverlayKind.None, _ads.Overlay);
        _ui.Frame(LoadFrames);

        _ads.ShowInterstitial(2);
        Assert.Equal(AdOverlayKind.Interstitial, _ads.Overlay);
        Assert.Equal(2, _ads.OverlayPlacement);
        // 97 frames are 1.94 s, so the click that follows presses at 1.96 s and releases at 1.98
        // s, leaving the 0.02 s checked below.
        _ui.Frame(97);
        Assert.False(_ads.OverlayCanClose);
        Assert.False(_ads.PressClose());
        // Pressed at 1.96 s and released at 1.98 s: too early.
        _ui.Click(_ads.CloseButtonRect.Center);
        Assert.Equal(AdOverlayKind.Interstitial, _ads.Overlay);
        Assert.Equal(0.02f, _ads.OverlayTimeLeft, 3);

        // This second click presses at 2.00 s and releases at 2.02 s, when closing is allowed.
        _ui.Click(_ads.CloseButtonRect.Center);
        Assert.Equal(AdOverlayKind.None, _ads.Overlay);

        // The next one loads again before it can show.
        _ads.ShowInterstitial(3);
        Assert.Equal(AdOverlayKind.None, _ads.Overlay);
        _ui.Frame(LoadFrames);
        _ads.ShowInterstitial(3);
        Assert.Equal(AdOverlayKind.Interstitial, _ads.Overlay);
    }

    [Fact]
    public void A_rewarded_video_completes_after_five_seconds_of_real_time_with_one_event_even_while_paused()
    {
        ReadyRewarded();
        // With game time stopped the countdown must still run, so the overlay has to count real
        // frame time.
        _ui.World.Time.TimeScale = 0f;

        _ads.ShowRewardedVideo(Rewarded);
        Assert.Equal(AdOverlayKind.RewardedVideo, _ads.Overlay);
        // Showing uses up the loaded video at once, not when it ends.
        Assert.False(_ads.IsRewardedVideoAvailable(Rewarded));
        // 249 frames are 4.98 s: one frame short, so there is no event yet and 0.02 s remain. The
        // next frame completes it.
        _ui.Frame(249);
        Assert.Equal(0, _completed);
        Assert.Equal(0.02f, _ads.OverlayTimeLeft, 3);
        _ui.Frame();

        Assert.Equal(1, _completed);
        Assert.Equal(AdOverlayKind.None, _ads.Overlay);
        // Another 6 s, longer than a whole video, would reveal a second event.
        _ui.Frame(300);
        Assert.Equal(1, _completed);
    }

    [Fact]
    public void A_rewarded_video_closed_early_raises_no_event()
    {
        ReadyRewarded();
        _ads.ShowRewardedVideo(Rewarded);
        // 100 frames are 2 s, so the close button works by the time of the click. The 300 frames
        // after it run well past the 5 s mark, where a video still counting in the background
        // would raise its event.
        _ui.Frame(100);

        _ui.Click(_ads.CloseButtonRect.Center);
        _ui.Frame(300);

        Assert.Equal(AdOverlayKind.None, _ads.Overlay);
        Assert.Equal(0, _completed);
    }

    /// <summary>Remembers the frame of its last Update.</summary>
    private sealed class UpdateProbe : Component
    {
        public long LastUpdateFrame { get; private set; }

        /// <summary>
        /// Comparing this number with the frame an event arrives in tells whether the updates had
        /// already run in that frame.
        /// </summary>
        protected override void Update() => LastUpdateFrame = Time.FrameCount;
    }

    [Fact]
    public void The_completed_event_is_raised_on_the_main_thread_inside_the_frame_after_the_updates()
    {
        var probe = _ui.World.CreateObject("Probe").AddComponent<UpdateProbe>();
        var calls = new List<(int Thread, long Frame, long ProbeFrame)>();
        // Records the thread, the current frame and the probe's last updated frame at the moment
        // of the event; checking them later keeps assertions out of the handler.
        _ads.RewardedVideoCompleted += () => calls.Add((Environment.CurrentManagedThreadId, _ui.World.Time.FrameCount, probe.LastUpdateFrame));
        // Without ads the reward is due on the next frame, so the test need not wait out a 5 s
        // video.
        _ads.NoAds = true;
        ReadyRewarded();

        _ads.ShowRewardedVideo(Rewarded);
        // The event must not be raised inside the show call, or callers would be re-entered before
        // it returns.
        Assert.Empty(calls);
        long frameBefore = _ui.World.Time.FrameCount;
        _ui.Frame();

        var call = Assert.Single(calls);
        Assert.Equal(Environment.CurrentManagedThreadId, call.Thread);
        Assert.Equal(frameBefore + 1, call.Frame);
        // Equal numbers mean the probe had updated in this frame before the event; an event raised
        // ahead of the updates would see the frame before.
        Assert.Equal(call.Frame, call.ProbeFrame);
    }

    [Fact]
    public void A_detached_handler_is_not_called()
    {
        int other = 0;
        void Handler() => other++;
        _ads.RewardedVideoCompleted += Handler;
        // Removing works although each use of Handler may create a new delegate, because delegates
        // compare by target and method.
        _ads.RewardedVideoCompleted -= Handler;
        _ads.NoAds = true;
        ReadyRewarded();

        _ads.ShowRewardedVideo(Rewarded);
        _ui.Frame();

        Assert.Equal(0, other);
        // The constructor's handler did run, so the zero above comes from detaching and not from
        // an event that was never raised.
        Assert.Equal(1, _completed);
    }

    [Fact]
    public void A_full_screen_ad_takes_every_press_and_scripted_clicks_until_it_closes()
    {
        var clicks = new List<string>();
        // The button fills the screen on a canvas with a high sort order, so the ad has to win
        // over it by more than drawing order.
        var canvas = _ui.Canvas(sortOrder: 100);
        _ui.Button("Play", canvas, Vector2.Zero, new Vector2(1280, 720), clicks);
        _ads.Initialise(true);
        _ui.Frame(LoadFrames);
        _ads.ShowInterstitial(1);

        _ui.Press(new Vector2(640, 360));
        Assert.True(_ui.Input.PointerOverUi);
        _ui.Release(new Vector2(640, 360));
        // Scripted clicks go by name and skip the pointer, so they need their own block; it
        // throws, naming the ad, instead of silently doing nothing.
        var error = Assert.Throws<InvalidOperationException>(() => _ui.Ui.ClickByName("Play"));
        Assert.Contains("interstitial", error.Message);
        Assert.Empty(clicks);

        _ui.Frame(100);
        Assert.True(_ads.PressClose());
        // The same point that was swallowed before now reaches the button, which shows that
        // closing gives input back.
        _ui.Click(new Vector2(640, 360));
        Assert.Equal(["Play"], clicks);
    }

    [Fact]
    public void The_banner_is_a_strip_at_the_bottom_that_takes_presses_only_on_itself()
    {
        var clicks = new List<string>();
        _ui.Button("Back", _ui.Canvas(), Vector2.Zero, new Vector2(1280, 720), clicks);
        // Requested before Initialise, the banner stays hidden but the request is remembered: it
        // appears one load time after Initialise.
        _ads.ShowBanner(0);
        _ui.Frame(LoadFrames);
        Assert.False(_ads.BannerVisible);

        _ads.Initialise(true);
        _ui.Frame(LoadFrames);
        Assert.True(_ads.BannerVisible);
        // Centred along the bottom with y counted from the top: (1280 - 640) / 2 = 320 and 720 -
        // 64 = 656.
        Assert.Equal(new UiRect(320, 656, 640, 64), _ads.BannerRect);
        // y 700 falls inside the strip (656 to 720) and is taken by it; y 600 is above it and
        // reaches the button, hence a single click.
        _ui.Click(new Vector2(640, 700));
        _ui.Click(new Vector2(640, 600));
        Assert.Equal(["Back"], clicks);

        _ads.HideBanner();
        _ui.Click(new Vector2(640, 700));
        Assert.False(_ads.BannerVisible);
        Assert.Equal(["Back", "Back"], clicks);
    }

    [Fact]
    public void The_native_card_fills_its_host_while_the_host_and_its_view_are_on()
    {
        var canvas = _ui.Canvas();
        var host = _ui.Rect("nativeAd", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 300));
        var view = host.GameObject.AddComponent<NativeAdView>();
        // The ad loads while its view is off, so the first check separates being loaded from being
        // visible.
        view.Enabled = false;
        _ads.Initialise(true);
        _ads.ShowNativeAd(8, host.GameObject);
        _ui.Frame(LoadFrames);
        Assert.False(_ads.NativeAdVisible);

        view.Enabled = true;
        // No frame runs after the view is switched on, so visibility follows the current state of
        // host and view rather than a value stored per frame.
        Assert.True(_ads.NativeAdVisible);
        // The card takes the rectangle of its centred host: (1280 - 400) / 2 = 440 and (720 - 300)
        // / 2 = 210.
        Assert.Equal(new UiRect(440, 210, 400, 300), _ads.NativeAdRect);
        host.GameObject.SetActive(false);
        Assert.False(_ads.NativeAdVisible);
        host.GameObject.SetActive(true);
        _ads.HideNativeAd();
        Assert.False(_ads.NativeAdVisible);

        _ads.ShowNativeAd(8, host.GameObject);
        // A destroyed host must also be let go: after the next frame the mediation holds no
        // reference to it.
        _ui.World.Destroy(host.GameObject);
        _ui.Frame();
        Assert.False(_ads.NativeAdVisible);
        Assert.Null(_ads.NativeAdHost);
    }

    [Fact]
    public void With_no_ads_the_sdk_answers_but_draws_nothing_takes_no_press_and_rewards_at_once()
    {
        var clicks = new List<string>();
        _ui.Button("Play", _ui.Canvas(), Vector2.Zero, new Vector2(1280, 720), clicks);
        _ads.NoAds = true;
        ReadyRewarded();
        _ads.ShowBanner(0);
        _ads.ShowInterstitial(1);

        Assert.Equal(AdOverlayKind.None, _ads.Overlay);
        Assert.False(_ads.BannerVisible);
        // This point would lie on the banner if one were shown, so the click reaching the button
        // proves that nothing takes the press.
        _ui.Click(new Vector2(640, 700));
        Assert.Equal(["Play"], clicks);

        Assert.True(_ads.IsRewardedVideoAvailable(Rewarded));
        _ads.ShowRewardedVideo(Rewarded);
        _ui.Frame();
        Assert.Equal(1, _completed);
        // The video is used up by showing it even when nothing was drawn.
        Assert.False(_ads.IsRewardedVideoAvailable(Rewarded));
    }

    [Fact]
    public void Every_request_is_logged_with_its_frame_kind_and_placement()
    {
        _ui.Frame(3);
        _ads.Initialise(true);
        _ads.ShowBanner(0);
        _ui.Frame();
        _ads.ShowInterstitial(6);
        _ads.IsRewardedVideoAvailable(Rewarded);
        _ads.HideBanner();

        // Requests without a placement are logged with -1. The availability question asked above
        // leaves no entry, since it requests nothing.
        Assert.Equal(
            [
                new AdRequest(3, AdRequestKind.Initialise, -1),
                new AdRequest(3, AdRequestKind.ShowBanner, 0),
                new AdRequest(4, AdRequestKind.ShowInterstitial, 6),
                new AdRequest(4, AdRequestKind.HideBanner, -1),
            ],
            _ads.Requests);
        Assert.Same(_ads, AdMediation.Of(_ui.World));
    }

    [Fact]
    public void Paced_interstitials_wait_out_the_quiet_start_then_come_at_most_once_a_spacing_yet_every_request_is_recorded()
    {
        // Quiet start is measured from the start of the run and spacing from one interstitial to
        // the next; both are in seconds.
        _ads.InterstitialQuietStart = 30f;
        _ads.InterstitialSpacing = 60f;
        _ads.Initialise(true);
        _ui.Frame(LoadFrames);

        // 0.5 s into the run: too early.
        _ads.ShowInterstitial(1);
        Assert.Equal(AdOverlayKind.None, _ads.Overlay);

        // 1500 frames add 30 s, which makes 30.5 s in all and passes the quiet start.
        _ui.Frame(50 * 30);
        _ads.ShowInterstitial(2);
        Assert.Equal(AdOverlayKind.Interstitial, _ads.Overlay);
        _ui.Frame(100);
        Assert.True(_ads.PressClose());
        _ui.Frame(LoadFrames);

        // Loaded again, but 2.5 s after the last one.
        _ads.ShowInterstitial(3);
        Assert.Equal(AdOverlayKind.None, _ads.Overlay);
        // 2900 frames add 58 s to the 2.5 s already gone, so 60.5 s have passed since the last ad
        // was shown but just 58.5 s since it closed: spacing counts from the showing.
        _ui.Frame(50 * 58);
        _ads.ShowInterstitial(4);
        Assert.Equal(AdOverlayKind.Interstitial, _ads.Overlay);
        Assert.Equal(4, _ads.OverlayPlacement);

        // Requests 1 and 3 were refused yet still appear, in call order.
        Assert.Equal([1, 2, 3, 4], _ads.Requests.Where(r => r.Kind == AdRequestKind.ShowInterstitial).Select(r => r.Placement));
    }
}
