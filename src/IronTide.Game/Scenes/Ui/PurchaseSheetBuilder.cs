using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Game.Frontend;

namespace IronTide.Game.Scenes.Ui;

/// <summary>
/// The hidden confirmation sheet of a store's price tags ("PurchasePanel"): the test-purchase notice, what
/// is bought, and "PurchaseConfirmButton" and "PurchaseCancelButton". Built after the store, so it draws
/// over it.
/// </summary>
public static class PurchaseSheetBuilder
{
    public static TestPurchase Build(World world, GameObject canvas)
    {
        var panel = UiKit.Modal(world, canvas, "PurchasePanel", new Vector2(640f, 400f), Vector2.Zero, "CONFIRM PURCHASE");
        var purchase = panel.Root.AddComponent<TestPurchase>();
        UiKit.Label(world, panel.Card, "PurchaseNotice", TestPurchase.Notice, UiFontSizes.Caption + 2f, UiKit.Top, new Vector2(0f, -104f),
            new Vector2(580f, 40f), bold: true, color: UiPalette.Danger);
        purchase.offerText = UiKit.Label(world, panel.Card, "PurchaseOffer", "", UiFontSizes.Heading, UiKit.Top, new Vector2(0f, -170f),
            new Vector2(580f, 60f), bold: true);
        UiKit.Row(world, panel.Card,
        [
            new ButtonPlan("PurchaseCancelButton", "CANCEL", "close", ButtonTone.Neutral, purchase.cancel),
            new ButtonPlan("PurchaseConfirmButton", "BUY (TEST)", "check", ButtonTone.Go, purchase.confirm),
        ], new Vector2(0f, -290f), new Vector2(250f, 66f), 24f);
        purchase.sheet = UiKit.Hidden(panel.Root);
        return purchase;
    }
}
