using IronTide.Engine.Core;
using IronTide.Game.Ads;
using IronTide.Game.State;

namespace IronTide.Game.Frontend;

/// <summary>
/// The privacy-consent gate of the menu: owns the consent panel, remembers an accepted consent, starts the
/// ad SDK with the user's answer and shows the banner a moment later, and raises the question again after
/// three counted level endings while consent is not on record. It keeps
/// <see cref="GameConstants.policyPanelOn"/>, which lets the menu's back key work once the question has
/// been dealt with.
/// </summary>
public sealed class PrivacyPolicy : Component
{
    /// <summary>Counted level endings after which the question comes back.</summary>
    public const int ReofferCount = 3;

    /// <summary>Game-time delay between the answer and the banner.</summary>
    public const float BannerDelay = 1.5f;

    /// <summary>The consent panel with its accept, decline and read-the-policy buttons.</summary>
    public GameObject privacyPanel = null!;

    /// <summary>The address of the privacy-policy page.</summary>
    public string privacyLink = "https://irontide.example/privacy-policy";

    protected override void Start()
    {
        if (Prefs.GetInt(GameConstants.privacy, 0) == 1)
        {
            GameConstants.policyPanelOn = true;
            acceptPolicy();
            privacyPanel.SetActive(false);
        }
        else if (GameConstants.privacyCount >= ReofferCount)
        {
            GameConstants.policyPanelOn = false;
            togglePrivacyPanel(true);
            GameConstants.privacyCount = 0;
        }
        // Otherwise the panel keeps the state the scene gave it and the SDK waits for an answer.
    }

    public void acceptPolicy()
    {
        privacyPanel.SetActive(false);
        GameConstants.policyPanelOn = true;
        QelAdHandler.initializeSDK(true);
        Invoke(nameof(banner), BannerDelay);
        Prefs.SetInt(GameConstants.privacy, 1);
        Prefs.Save();
    }

    /// <summary>Starts the SDK without consent for this run; nothing is stored, so the question can come back.</summary>
    public void declinePolicy()
    {
        privacyPanel.SetActive(false);
        GameConstants.policyPanelOn = true;
        QelAdHandler.initializeSDK(false);
        Invoke(nameof(banner), BannerDelay);
    }

    public void togglePrivacyPanel(bool val)
    {
        privacyPanel.SetActive(val);
        GameConstants.policyPanelOn = !val;
    }

    public void banner() => QelAdHandler.showBanner();

    /// <summary>Opens the privacy-policy page; the panel stays open.</summary>
    public void visitWebsite() => Platform.OpenUrl(privacyLink);
}
