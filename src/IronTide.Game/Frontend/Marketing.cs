using System.Globalization;
using IronTide.Engine.Core;
using IronTide.Engine.UI;
using IronTide.Game.State;

namespace IronTide.Game.Frontend;

/// <summary>
/// A row of up to three cross-promotion buttons: when the scene starts each button takes its app's icon,
/// and a press opens that app's page in the store (the store's app-page address followed by the app's
/// identifier). Slots are numbered 1 to 3 by the buttons. No click is played and no ad requested.
/// </summary>
public sealed class Marketing : Component
{
    /// <summary>The promotion buttons, in slot order.</summary>
    public Button[] buttons = [];

    /// <summary>The icon (a sprite id) of each slot, same order.</summary>
    public string[] icons = [];

    /// <summary>The store identifier of each promoted app, same order.</summary>
    public string[] links = [];

    /// <summary>The store's app-page address the identifiers are appended to; a build setting.</summary>
    public string storePagePrefix = StoreSettings.AppDetailsAddress;

    protected override void Start()
    {
        Log.Info("asdf");
        for (int i = 0; i < icons.Length; i++)
        {
            Log.Info(i.ToString(CultureInfo.InvariantCulture));
            buttons[i].GetComponent<Image>()!.Sprite = icons[i];
        }
    }

    /// <summary>Opens the store page of the app in slot <paramref name="val"/> (1 to 3); any other slot opens nothing.</summary>
    public void marketingLink(int val)
    {
        if (val is >= 1 and <= 3)
        {
            // The platform opens http and https addresses only, and refuses the rest in the log.
            Platform.OpenUrl(storePagePrefix + links[val - 1]);
        }
        else
        {
            Log.Info("MarketingLink Default");
        }
    }
}
