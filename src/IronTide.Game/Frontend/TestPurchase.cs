using System.Globalization;
using IronTide.Engine.Core;
using IronTide.Engine.UI;

namespace IronTide.Game.Frontend;

/// <summary>
/// The store's purchases, simulated: a price tag opens the confirmation sheet for its offer, clearly a
/// test purchase that charges nothing; confirming adds the offer's items to their saved count (or sets
/// the saved flag an offer sets) and saves at once; cancelling closes the sheet and changes nothing.
/// </summary>
public sealed class TestPurchase : Component
{
    public const string Notice = "TEST PURCHASE — nothing is charged";

    /// <summary>The confirmation sheet.</summary>
    public GameObject sheet = null!;

    /// <summary>Where the sheet names what is bought.</summary>
    public Text offerText = null!;

    /// <summary>The offer the sheet is open for, or null.</summary>
    public StoreOffer? Pending { get; private set; }

    /// <summary>Opens the sheet for <paramref name="offer"/>.</summary>
    public void open(StoreOffer offer)
    {
        Pending = offer;
        offerText.Content = offer.Title + (offer.SetsFlag ? "" : string.Create(CultureInfo.InvariantCulture, $"  (+{offer.Amount})"));
        sheet.SetActive(true);
    }

    /// <summary>Completes the pending offer and saves.</summary>
    public void confirm()
    {
        if (Pending is { } offer)
        {
            int now = offer.SetsFlag ? offer.Amount : Prefs.GetInt(offer.Key, 0) + offer.Amount;
            Prefs.SetInt(offer.Key, now);
            Prefs.Save();
            Log.Info($"Test purchase: {offer.Title}, {offer.Key} now {now.ToString(CultureInfo.InvariantCulture)}");
        }
        cancel();
    }

    public void cancel()
    {
        Pending = null;
        sheet.SetActive(false);
    }
}
