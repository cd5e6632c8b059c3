/*
 * Checks that a privacy link the platform fails to open is shown as text in a toast that goes away
 * by itself, and that a link that opens shows no toast.
 */
using IronTide.Engine.Platform;
using IronTide.Engine.UI;
using IronTide.Game.Scenes.Ui;

namespace IronTide.Game.Tests.Frontend;

public sealed class LinkToastTests : IDisposable
{
    private readonly MenuHost _menu = new();

    public void Dispose() => _menu.Dispose();

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_link_that_cannot_be_opened_shows_its_address_for_a_few_seconds(bool fails, bool toast)
    {
        _menu.Start();
        ((RecordingUrlOpener)_menu.World.Platform.UrlOpener).Fails = fails;
        _menu.Click("PrivacyPolicyButton");

        Assert.Equal(toast, _menu.Shown("LinkToast"));
        if (toast)
        {
            Assert.Contains(_menu.Consent.privacyLink, _menu.World.Find("LinkToastText")!.GetComponent<Text>()!.Content, StringComparison.Ordinal);
            // Steps a little past the toast's own duration, so that rounding in the summed frame
            // times cannot leave it up.
            _menu.Host.StepSeconds(LinkToast.Seconds + 0.1f);
            Assert.False(_menu.Shown("LinkToast"));
        }
    }
}
