/*
 * Checks the row of promoted apps on the main menu: the icons its start puts on the buttons, the
 * store page behind each slot, and the refusal of addresses that are not web links. The tests call
 * marketingLink on the live component or press a tile, then read the links the platform was asked
 * to open and the log. Slots count from 1, while the app list counts from 0.
 */
using IronTide.Engine.Core;
using IronTide.Engine.UI;
using IronTide.Game.Frontend;
using IronTide.Game.Scenes.MainMenu;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Frontend;

/// <summary>The menu's cross-promotion row: icons on its buttons and store pages opened through the platform.</summary>
public sealed class MarketingTests : IDisposable
{
    private readonly MenuHost _menu = new();

    public void Dispose() => _menu.Dispose();

    private Marketing Row => _menu.World.FindObjectOfType<Marketing>()!;

    /// <summary>
    /// Slot 1 is the first app, so Page(2) is the store prefix followed by the identifier of
    /// Apps[1].
    /// </summary>
    private static string Page(int slot) => StoreSettings.AppDetailsAddress + PromotionRowBuilder.Apps[slot - 1].Identifier;

    private List<string> Lines() => _menu.Host.Log.Capture.Select(l => l.Text).ToList();

    [Fact]
    public void The_start_logs_its_slots_and_puts_each_apps_icon_on_its_button()
    {
        _menu.Start();

        var lines = Lines();
        int first = lines.IndexOf("asdf");
        // Were the first line missing, IndexOf would give -1, Skip would skip nothing, and the
        // comparison would still fail.
        Assert.Equal(["asdf", "0", "1", "2"], lines.Skip(first).Take(4));
        Assert.Equal(PromotionRowBuilder.Apps.Select(a => a.Icon),
            Enumerable.Range(1, 3).Select(n => _menu.World.Find("PromoButton" + n)!.GetComponent<Image>()!.Sprite));
    }

    [Fact]
    public void Without_icons_the_start_logs_only_its_first_line_and_changes_no_image()
    {
        var button = _menu.World.CreateObject("Button");
        var image = button.AddComponent<Image>();
        image.Sprite = "star";
        var row = _menu.World.CreateObject("Row").AddComponent<Marketing>();
        // A row of its own, outside the menu scene, with a button but no icons set. Its start runs
        // in the step that follows.
        row.buttons = [button.AddComponent<Button>()];
        _menu.Host.Step();

        Assert.Equal(["asdf"], Lines().Where(t => t is "asdf" or "0" or "1" or "2"));
        Assert.Equal("star", image.Sprite);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_slot_opens_the_store_page_of_its_app_with_no_ad(int slot)
    {
        _menu.Start();
        Row.marketingLink(slot);

        Assert.Equal([Page(slot)], _menu.Host.Urls.Opened);
        Assert.Empty(_menu.Ads.Requests);
        // Called directly, a slot makes no click sound; the sound comes with the press on a tile,
        // as a later test shows.
        Assert.Equal(0, _menu.ClickSounds());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(-1)]
    public void Any_other_slot_opens_nothing_and_says_so(int slot)
    {
        _menu.Start();
        Row.marketingLink(slot);

        Assert.Empty(_menu.Host.Urls.Opened);
        // Exactly one line per call, for slots on either side of the valid 1 to 3.
        Assert.Equal(1, _menu.Host.Log.Count("MarketingLink Default"));
    }

    [Fact]
    public void Pressing_a_tile_clicks_like_the_menu_and_opens_that_apps_page()
    {
        _menu.Start();
        _menu.Click("AcceptButton");
        // Accepting comes first so that the tile can be pressed, and the requests made up to then
        // are dropped.
        _menu.Ads.ClearRequests();
        _menu.PressAt("PromoButton2");

        Assert.Equal([Page(2)], _menu.Host.Urls.Opened);
        Assert.Equal(1, _menu.ClickSounds());
        Assert.Empty(_menu.Interstitials());
    }

    [Theory]
    [InlineData("file:///etc/")]
    [InlineData("javascript:alert(1)//")]
    [InlineData("ftp://store.irontide.example/apps/")]
    [InlineData("mailto:sales@irontide.example?subject=")]
    [InlineData("")]
    public void An_address_that_is_not_http_or_https_is_refused_and_logged(string prefix)
    {
        _menu.Start();
        // Replaced after the start, so the refusal depends on the prefix being read when a slot is
        // opened.
        Row.storePagePrefix = prefix;
        Row.marketingLink(1);

        Assert.Empty(_menu.Host.Urls.Opened);
        Assert.Contains(_menu.Host.Log.Capture, l => l.Level == LogLevel.Warning && l.Text.StartsWith("Refused to open", StringComparison.Ordinal));
    }
}
