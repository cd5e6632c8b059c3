using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Game.Frontend;
using IronTide.Game.Scenes.Ui;

namespace IronTide.Game.Scenes.MainMenu;

/// <summary>
/// The privacy-consent panel: what the consent is for, a link to the policy, accept and decline. It is
/// built shown; the consent gate hides it at once when consent is already on record.
/// </summary>
public static class ConsentPanelBuilder
{
    private const string Explanation =
        "Iron Tide is free because it shows ads. With your consent our ad partner may use data from this " +
        "device to choose ads that suit you. Without it you still get ads, just not personalised ones.";

    public static GameObject Build(World world, GameObject canvas, PrivacyPolicy consent)
    {
        var panel = UiKit.Modal(world, canvas, "PrivacyPanel", new Vector2(760f, 470f), Vector2.Zero, "YOUR PRIVACY");
        UiKit.Label(world, panel.Card, "PrivacyText", Explanation, UiFontSizes.Body, UiKit.Top, new Vector2(0f, -108f),
            new Vector2(680f, 130f));
        UiKit.Button(world, panel.Card, new ButtonPlan("PrivacyPolicyButton", "READ THE PRIVACY POLICY", "next", ButtonTone.Plain, consent.visitWebsite),
            UiKit.Top, new Vector2(0f, -258f), new Vector2(440f, 56f));
        UiKit.Row(world, panel.Card,
        [
            new ButtonPlan("DeclineButton", "NO, THANKS", "close", ButtonTone.Neutral, consent.declinePolicy),
            new ButtonPlan("AcceptButton", "ACCEPT", "check", ButtonTone.Go, consent.acceptPolicy),
        ], new Vector2(0f, -352f), new Vector2(280f, 70f), 28f);
        return panel.Root;
    }
}
