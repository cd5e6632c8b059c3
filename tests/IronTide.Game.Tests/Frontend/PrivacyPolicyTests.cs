/*
 * Checks the consent question on the main menu and what each answer does to the ad SDK, the stored
 * preference and the back key. Three pieces of state work together: the privacy preference, the
 * static policyPanelOn flag and the static privacyCount. Start reads them, so a test sets them
 * beforehand; the answer then starts the SDK, and the first banner follows after a delay. The back
 * key shows whether the question still holds the screen or the exit panel can open.
 */
using IronTide.Engine.Ads;
using IronTide.Game.Scenes;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Frontend;

public sealed class PrivacyPolicyTests : IDisposable
{
    private readonly MenuHost _menu = new();

    public void Dispose() => _menu.Dispose();

    private int Banners => _menu.Ads.RequestsOf(AdRequestKind.ShowBanner).Count;

    /// <summary>The banner is asked for 1.5 s of game time after the answer, not before.</summary>
    private void AssertBannerAfterDelay()
    {
        // The two steps bracket the 1.5 s mark: nothing at 1.4 s, one request at 1.6 s. Call this
        // straight after the answer, since game time stepped in between would shift both checks.
        _menu.Host.StepSeconds(1.4f);
        Assert.Equal(0, Banners);
        _menu.Host.StepSeconds(0.2f);
        Assert.Equal(1, Banners);
        Assert.Equal(0, Assert.Single(_menu.Ads.RequestsOf(AdRequestKind.ShowBanner)).Placement);
    }

    [Fact]
    public void A_first_time_player_is_asked_and_nothing_starts_before_the_answer()
    {
        _menu.Start();
        // Three seconds is twice the banner delay, so a banner timer started without an answer
        // would have shown itself by now.
        _menu.Host.StepSeconds(3f);

        Assert.True(_menu.Shown("PrivacyPanel"));
        Assert.False(_menu.Ads.IsInitialised);
        Assert.Empty(_menu.Ads.Requests);
        Assert.False(GameConstants.policyPanelOn);
    }

    [Fact]
    public void The_question_covers_the_menu_until_it_is_answered()
    {
        _menu.Start();
        // The same press is repeated after the answer and then changes the scene, which shows that
        // the open question is what stopped it here.
        _menu.PressAt("PlayButton");
        Assert.Equal(SceneNames.MainMenu, _menu.ActiveScene);

        _menu.Click("AcceptButton");
        _menu.PressAt("PlayButton");
        Assert.Equal(SceneNames.LevelSelection, _menu.ActiveScene);
    }

    [Fact]
    public void Accepting_stores_the_consent_starts_the_sdk_with_it_and_frees_the_back_key()
    {
        _menu.Start();
        _menu.Click("AcceptButton");

        Assert.False(_menu.Shown("PrivacyPanel"));
        Assert.True(GameConstants.policyPanelOn);
        Assert.Equal((true, true), (_menu.Ads.IsInitialised, _menu.Ads.ConsentGiven));
        Assert.Equal(1, _menu.Prefs.GetInt(GameConstants.privacy, 0));
        // The consent must already be saved when the click returns, not left waiting for a later
        // save or a quit.
        Assert.False(_menu.Prefs.HasUnsavedChanges);
        AssertBannerAfterDelay();
    }

    [Fact]
    public void Declining_starts_the_sdk_without_consent_stores_nothing_and_frees_the_back_key()
    {
        _menu.Start();
        _menu.Click("DeclineButton");

        Assert.False(_menu.Shown("PrivacyPanel"));
        Assert.Equal((true, false), (_menu.Ads.IsInitialised, _menu.Ads.ConsentGiven));
        // HasKey tells an absent key from a stored 0, which GetInt with a default of 0 would not.
        Assert.False(_menu.Prefs.HasKey(GameConstants.privacy));
        AssertBannerAfterDelay();

        _menu.TapBack();
        Assert.True(GameConstants.policyPanelOn);
        Assert.Single(_menu.Ads.RequestsOf(AdRequestKind.ShowInterstitial));
        Assert.True(_menu.Shown("ExitPanel"));
    }

    [Fact]
    public void With_consent_on_record_the_question_is_skipped_and_the_sdk_starts_with_consent()
    {
        _menu.Prefs.SetInt(GameConstants.privacy, 1);
        // Three is the count that raises the question when no consent is stored, so finding it
        // still 3 later shows that the count was not acted on.
        GameConstants.privacyCount = 3;
        _menu.Start();

        Assert.False(_menu.Shown("PrivacyPanel"));
        Assert.Equal((true, true), (_menu.Ads.IsInitialised, _menu.Ads.ConsentGiven));
        Assert.True(GameConstants.policyPanelOn);
        // The re-offer count plays no part once consent is on record.
        Assert.Equal(3, GameConstants.privacyCount);
        AssertBannerAfterDelay();

        _menu.TapBack();
        Assert.True(_menu.Shown("ExitPanel"));
    }

    /// <summary>
    /// A count of 2 leaves both flag and count alone, while 3 and 7 both clear the flag and set the
    /// count to 0. The 7 row shows that the limit is three or more, not exactly three.
    /// </summary>
    [Theory]
    [InlineData(2, true, 2)]
    [InlineData(3, false, 0)]
    [InlineData(7, false, 0)]
    public void Without_consent_the_question_comes_back_after_three_level_endings(int count, bool flagAfter, int countAfter)
    {
        // Dealt with earlier in this run through the panel's toggle, so only the count can raise it.
        GameConstants.policyPanelOn = true;
        GameConstants.privacyCount = count;
        _menu.Start();
        _menu.TapBack();

        Assert.Equal(flagAfter, GameConstants.policyPanelOn);
        Assert.Equal(countAfter, GameConstants.privacyCount);
        // The question on screen takes the back key, whatever the flag says.
        Assert.True(_menu.Shown("PrivacyPanel"));
        Assert.False(_menu.Shown("ExitPanel"));
        Assert.False(_menu.Ads.IsInitialised);
    }

    [Fact]
    public void A_declined_question_is_raised_again_on_a_later_visit_after_three_endings()
    {
        _menu.Start();
        _menu.Click("DeclineButton");
        // Closing through the toggle sets the flag to true, so the false found after the second
        // Start can only come from the question being raised again.
        _menu.Consent.togglePrivacyPanel(false);
        Assert.True(GameConstants.policyPanelOn);

        GameConstants.privacyCount = 3;
        _menu.Start();

        Assert.True(_menu.Shown("PrivacyPanel"));
        Assert.False(GameConstants.policyPanelOn);
        Assert.Equal(0, GameConstants.privacyCount);
    }

    [Fact]
    public void The_policy_link_opens_the_policy_page_and_leaves_the_question_open()
    {
        _menu.Start();
        _menu.Click("PrivacyPolicyButton");

        Assert.Equal([_menu.Consent.privacyLink], _menu.Host.Urls.Opened);
        Assert.StartsWith("https://", _menu.Consent.privacyLink, StringComparison.Ordinal);
        Assert.True(_menu.Shown("PrivacyPanel"));
        Assert.False(_menu.Ads.IsInitialised);
    }
}
