/*
 * Walks the store from a price tag to the purchase sheet and checks that confirming saves the
 * goods at once, while cancelling or pressing back leaves the stored amounts alone. The consent
 * question has to be answered before the store can be used, and either way out of the sheet
 * returns to the open store.
 */
using IronTide.Game.Frontend;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Frontend;

/// <summary>The menu store's price tags: a test purchase is confirmed on a sheet that says nothing is charged, then saved.</summary>
public sealed class TestPurchaseTests : IDisposable
{
    private readonly MenuHost _menu = new();

    public void Dispose() => _menu.Dispose();

    /// <summary>
    /// Expected values are totals that include the starting stock: 2 medikits plus 3 make 5, and 3
    /// rockets plus 12 make 15. Cancelled rows keep the starting 3 rockets, or 0 for removeAds.
    /// </summary>
    [Theory]
    [InlineData("MediKitTab", "BuyMediKit3", "PurchaseConfirmButton", "healthPacks", 5)]
    [InlineData("MissileTab", "BuyRocket12", "PurchaseConfirmButton", "rocketCount", 15)]
    [InlineData("MissileTab", "BuyRocket1", "PurchaseCancelButton", "rocketCount", 3)]
    [InlineData("MediKitTab", "BuyRemoveAds", "PurchaseConfirmButton", "removeAds", 1)]
    [InlineData("MediKitTab", "BuyRemoveAds", "PurchaseCancelButton", "removeAds", 0)]
    public void A_price_tag_asks_first_and_a_confirmed_test_purchase_is_saved_at_once(string tab, string tag, string answer, string key, int expected)
    {
        _menu.Start();
        _menu.Click("AcceptButton");
        _menu.Click("StoreButton");
        _menu.Click(tab);
        _menu.Click(tag);

        Assert.True(_menu.Shown("PurchasePanel"));
        Assert.Equal(TestPurchase.Notice, _menu.World.Find("PurchaseNotice")!.GetComponent<Engine.UI.Text>()!.Content);
        _menu.Click(answer);

        Assert.False(_menu.Shown("PurchasePanel"));
        Assert.True(_menu.Shown("StorePanel"));
        Assert.Equal(expected, _menu.Prefs.GetInt(key, 0));
        Assert.False(_menu.Prefs.HasUnsavedChanges);
    }

    [Fact]
    public void The_back_key_cancels_the_sheet_and_leaves_the_store_open()
    {
        _menu.Start();
        _menu.Click("AcceptButton");
        _menu.Click("StoreButton");
        _menu.Click("BuyMediKit10");

        _menu.TapBack();
        _menu.Host.Step();

        Assert.False(_menu.Shown("PurchasePanel"));
        Assert.True(_menu.Shown("StorePanel"));
        // Still the starting 2; a purchase let through by the back key would have made it 12.
        Assert.Equal(2, _menu.Prefs.GetInt(GameConstants.healthPacks, 0));
    }
}
