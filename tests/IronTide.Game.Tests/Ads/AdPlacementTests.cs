/*
 * Checks which advertising requests the game sends, with which placement number, and when. Calls
 * on the static QelAdHandler go through the SDK held by AdSdk and end up as recorded requests in
 * the test host's Ads object. The first tests call the handler directly; the later ones play the
 * gameplay scene and trigger its moments. Because the holder is static, a test that rebinds or
 * clears it affects whatever uses it next.
 */
using IronTide.Engine.Ads;
using IronTide.Engine.Core;
using IronTide.Game.Ads;
using IronTide.Game.State;
using IronTide.Game.Tests.Fixtures;

namespace IronTide.Game.Tests.Ads;

public sealed class AdPlacementTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance for each case, so the request list starts empty
    /// and Assert.Single counts only what that case sent.
    /// </summary>
    private readonly GameTestHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Attribute arguments must be constants and cannot carry delegates, so test rows name an
    /// operation and look it up here. The same table lets the test without an SDK run through these
    /// operations.
    /// </summary>
    private static readonly Dictionary<string, Action> FacadeOperations = new()
    {
        ["showBanner"] = QelAdHandler.showBanner,
        ["hideBanner"] = QelAdHandler.hideBanner,
        ["showPlayButtonInterstitial"] = QelAdHandler.showPlayButtonInterstitial,
        ["showSuccessInterstitial"] = QelAdHandler.showSuccessInterstitial,
        ["showFailureInterstitial"] = QelAdHandler.showFailureInterstitial,
        ["showPauseRestartInterstitial"] = QelAdHandler.showPauseRestartInterstitial,
        ["showPauseMenuInterstitial"] = QelAdHandler.showPauseMenuInterstitial,
        ["showExitInterstitial"] = QelAdHandler.showExitInterstitial,
    };

    [Theory]
    [InlineData("showBanner", AdRequestKind.ShowBanner, 0)]
    [InlineData("hideBanner", AdRequestKind.HideBanner, -1)]
    [InlineData("showPlayButtonInterstitial", AdRequestKind.ShowInterstitial, 1)]
    [InlineData("showSuccessInterstitial", AdRequestKind.ShowInterstitial, 2)]
    [InlineData("showFailureInterstitial", AdRequestKind.ShowInterstitial, 3)]
    [InlineData("showPauseRestartInterstitial", AdRequestKind.ShowInterstitial, 4)]
    [InlineData("showPauseMenuInterstitial", AdRequestKind.ShowInterstitial, 5)]
    [InlineData("showExitInterstitial", AdRequestKind.ShowInterstitial, 6)]
    public void Each_moment_goes_to_the_sdk_with_its_placement(string operation, AdRequestKind kind, int placement)
    {
        FacadeOperations[operation]();
        var request = Assert.Single(_game.Ads.Requests);
        Assert.Equal((kind, placement), (request.Kind, request.Placement));
    }

    /// <summary>
    /// A refusal must still start the SDK; only the recorded consent answer differs.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Initialising_passes_the_consent_answer_and_starts_the_sdk_either_way(bool consent)
    {
        QelAdHandler.initializeSDK(consent);
        Assert.True(_game.Ads.IsInitialised);
        Assert.Equal(consent, _game.Ads.ConsentGiven);
    }

    /// <summary>
    /// When a video is ready no request is expected, so the placement check passes on an empty
    /// list. Otherwise one load goes out with placement 7.
    /// </summary>
    [Theory]
    [InlineData(true, new AdRequestKind[0])]
    [InlineData(false, new[] { AdRequestKind.LoadRewardedVideo })]
    public void A_rewarded_video_is_loaded_only_when_none_is_ready(bool ready, AdRequestKind[] expected)
    {
        _game.Ads.RewardedAvailable = ready;
        QelAdHandler.loadConsoliRewaredVideo();
        Assert.Equal(expected, _game.Ads.Requests.Select(r => r.Kind));
        Assert.All(_game.Ads.Requests, r => Assert.Equal(7, r.Placement));
        Assert.Equal(ready, QelAdHandler.isConsoliRewardedAvailable());
    }

    /// <summary>
    /// Either way exactly one request with placement 7 goes out: a show when a video is ready, a
    /// load when it is not.
    /// </summary>
    [Theory]
    [InlineData(true, AdRequestKind.ShowRewardedVideo)]
    [InlineData(false, AdRequestKind.LoadRewardedVideo)]
    public void Showing_a_rewarded_video_that_is_not_ready_requests_one_instead(bool ready, AdRequestKind expected)
    {
        _game.Ads.RewardedAvailable = ready;
        QelAdHandler.showConsoliRewardedVideo();
        var request = Assert.Single(_game.Ads.Requests);
        Assert.Equal((expected, 7), (request.Kind, request.Placement));
    }

    [Fact]
    public void With_no_sdk_bound_every_placement_is_skipped_silently()
    {
        // The host's Ads object still exists but is no longer bound, so an empty request list at
        // the end shows that nothing reached it by another route.
        AdSdk.Clear();
        foreach (var operation in FacadeOperations.Values)
        {
            operation();
        }
        QelAdHandler.initializeSDK(true);
        QelAdHandler.loadConsoliRewaredVideo();
        QelAdHandler.showConsoliRewardedVideo();

        Assert.False(QelAdHandler.isConsoliRewardedAvailable());
        Assert.Empty(_game.Ads.Requests);
    }

    [Fact]
    public void The_holder_fetches_the_worlds_sdk_afresh_on_every_use()
    {
        var world = new World();
        // The world is bound before it has an ad system. The banner request arrives only if the
        // SDK is looked up at the time of use; a lookup stored at this point would have found
        // none.
        AdSdk.Use(world);
        var added = world.AddSystem(new ScriptedAdMediation());
        QelAdHandler.showBanner();
        Assert.Single(added.Requests);
    }

    [Fact]
    public void The_gameplay_scene_asks_for_each_placement_at_its_moment()
    {
        // Makes entering the scene ask for a rewarded video; with one ready, the load would be
        // left out of the first expected list.
        _game.Ads.RewardedAvailable = false;
        var scene = _game.Play(1);
        Assert.Equal(
            new[] { (AdRequestKind.LoadRewardedVideo, 7), (AdRequestKind.HideBanner, -1) },
            _game.Ads.Requests.Select(r => (r.Kind, r.Placement)));

        AssertMoment(() => _game.Click("PauseButton"), (AdRequestKind.ShowBanner, 0));
        AssertMoment(() => _game.Click("ResumeButton"), (AdRequestKind.HideBanner, -1));
        AssertMoment(scene.Manager.GameOver,
            (AdRequestKind.ShowInterstitial, 3), (AdRequestKind.ShowBanner, 0), (AdRequestKind.ShowNativeAd, 8));
        Assert.Same(scene.NativeAd, _game.Ads.NativeAdHost);
        AssertMoment(scene.Manager.LevelComplete,
            (AdRequestKind.ShowInterstitial, 2), (AdRequestKind.ShowBanner, 0), (AdRequestKind.ShowNativeAd, 8));
        AssertMoment(scene.Manager.restartGameWithAd, (AdRequestKind.ShowInterstitial, 4));
        AssertMoment(scene.Manager.toMainMenuWithAd, (AdRequestKind.ShowInterstitial, 5));
        // No expected pairs are passed, so these plain variants must send nothing, unlike the two
        // WithAd calls above.
        AssertMoment(scene.Manager.restartGame);
        AssertMoment(scene.Manager.toMainMenu);
        AssertMoment(scene.Manager.gotoLevelSelection);
    }

    /// <summary>
    /// Only the value 1 suppresses the native ad; 0 and 2 both let it through. The interstitial and
    /// the banner go out in every row, and the native view's Enabled follows the same rule.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_native_ad_is_skipped_when_ads_were_removed_while_the_other_placements_go_out(int removeAds, bool native)
    {
        // Stored before the scene starts, so the setting is in place whenever the scene reads it.
        _game.Prefs.SetInt(GameConstants.removeAds, removeAds);
        var scene = _game.Play(1);
        var view = scene.NativeAd.GetComponent<NativeAdView>()!;

        foreach (var moment in new Action[] { scene.Manager.GameOver, scene.Manager.LevelComplete })
        {
            _game.Ads.ClearRequests();
            moment();
            Assert.Equal(native, _game.Ads.RequestsOf(AdRequestKind.ShowNativeAd).Count == 1);
            Assert.Single(_game.Ads.RequestsOf(AdRequestKind.ShowInterstitial));
            Assert.Single(_game.Ads.RequestsOf(AdRequestKind.ShowBanner));
            Assert.Equal(native, view.Enabled);
        }
    }

    /// <summary>
    /// Clears the log first, so only requests sent by this moment count. The comparison covers
    /// order and number as well as content: an extra, missing or swapped request fails.
    /// </summary>
    private void AssertMoment(Action moment, params (AdRequestKind Kind, int Placement)[] expected)
    {
        _game.Ads.ClearRequests();
        moment();
        Assert.Equal(expected, _game.Ads.Requests.Select(r => (r.Kind, r.Placement)));
    }
}
