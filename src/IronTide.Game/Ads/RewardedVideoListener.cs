using IronTide.Engine.Ads;

namespace IronTide.Game.Ads;

/// <summary>
/// Holds one handler on the SDK's rewarded-video-completed event: attached at most once, whatever the
/// number of requests, and detached from the same SDK it was attached to.
/// </summary>
public sealed class RewardedVideoListener(Action handler)
{
    private IAdMediation? _sdk;

    public bool IsAttached => _sdk is not null;

    /// <summary>Attaches the handler to the current SDK, unless it is attached already or there is no SDK.</summary>
    public void Attach()
    {
        if (_sdk is not null || AdSdk.Current is not { } sdk)
        {
            return;
        }
        sdk.RewardedVideoCompleted += handler;
        _sdk = sdk;
    }

    public void Detach()
    {
        if (_sdk is not null)
        {
            _sdk.RewardedVideoCompleted -= handler;
            _sdk = null;
        }
    }
}
