using IronTide.Engine.Ads;
using IronTide.Engine.Core;

namespace IronTide.Engine.Tests.Ads;

public sealed class ScriptedAdTests
{
    private readonly World _world = new();
    private readonly ScriptedAdMediation _ads;
    private int _completed;

    public ScriptedAdTests()
    {
        _ads = _world.AddSystem(new ScriptedAdMediation());
        _ads.RewardedVideoCompleted += () => _completed++;
    }

    [Fact]
    public void The_world_uses_the_added_double_and_a_world_without_one_gets_house_ads()
    {
        Assert.Same(_ads, AdMediation.Of(_world));
        Assert.IsType<HouseAdMediation>(AdMediation.Of(new World()));
    }

    [Fact]
    public void The_request_history_keeps_the_latest_requests_and_counts_the_handlers()
    {
        // Placements run from 0 to the limit plus 49, so 50 requests more than the history holds
        // are made and the last one carries limit plus 49.
        for (int placement = 0; placement < AdMediation.RequestHistoryLimit + 50; placement++)
        {
            _ads.ShowBanner(placement);
        }
        Action extra = () => { };
        _ads.RewardedVideoCompleted += extra;

        // The range allows old entries to be dropped in blocks of up to a tenth of the limit
        // instead of one by one.
        Assert.InRange(_ads.Requests.Count, AdMediation.RequestHistoryLimit * 9 / 10, AdMediation.RequestHistoryLimit);
        Assert.Equal(AdMediation.RequestHistoryLimit + 49, _ads.Requests[^1].Placement);
        // One handler is from the constructor and one is the extra.
        Assert.Equal(2, _ads.RewardedVideoCompletedHandlers);
        _ads.RewardedVideoCompleted -= extra;
        Assert.Equal(1, _ads.RewardedVideoCompletedHandlers);
    }

    [Fact]
    public void An_available_video_that_completes_at_once_raises_the_event_in_the_next_pass_not_in_the_call()
    {
        _ads.ShowRewardedVideo(7);
        Assert.Equal(0, _completed);
        _world.Frame(0.02f);
        // A second frame shows that the event is not repeated.
        _world.Frame(0.02f);

        Assert.Equal(1, _completed);
        // Showing does not use the video up here, unlike with house ads, so a test can show it
        // again without loading.
        Assert.True(_ads.IsRewardedVideoAvailable(7));
    }

    [Fact]
    public void An_unavailable_video_shows_nothing_and_a_never_completing_one_waits_for_the_test()
    {
        _ads.RewardedAvailable = false;
        _ads.ShowRewardedVideo(7);
        _world.Frame(0.02f);
        Assert.False(_ads.IsRewardedVideoAvailable(7));
        // Finishing reports false when no video is showing; the refused show left nothing to
        // finish.
        Assert.False(_ads.FinishRewardedVideo());

        _ads.RewardedAvailable = true;
        _ads.Outcome = RewardedOutcome.NeverCompletes;
        _ads.ShowRewardedVideo(7);
        _world.Frame(0.02f);
        Assert.Equal(0, _completed);

        Assert.True(_ads.FinishRewardedVideo());
        // Finishing only queues the event, so a frame is needed before the count goes up.
        _world.Frame(0.02f);
        Assert.Equal(1, _completed);
        // Both shows are recorded, including the one refused as unavailable.
        Assert.Equal(2, _ads.RequestsOf(AdRequestKind.ShowRewardedVideo).Count);
    }

    [Fact]
    public void Banner_and_native_requests_are_tracked_for_assertions()
    {
        var host = _world.CreateObject("nativeAd");
        _ads.ShowBanner(0);
        _ads.ShowNativeAd(8, host);
        Assert.True(_ads.BannerShown);
        Assert.Same(host, _ads.NativeAdHost);

        _ads.HideBanner();
        _ads.HideNativeAd();

        Assert.False(_ads.BannerShown);
        Assert.Null(_ads.NativeAdHost);
        Assert.Equal(AdOverlayKind.None, _ads.Overlay);
    }
}
