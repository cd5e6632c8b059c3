using IronTide.Engine.Core;
using IronTide.Game.Frontend;
using IronTide.Game.Level;
using IronTide.Game.Player;
using IronTide.Game.Scenes.Ui;
using IronTide.Game.Scenes.Ui.Options;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// The back key in a level, topmost panel first: the purchase sheet cancels, the revive offer and the rate-us offer go back, a key
/// capture on the settings is cancelled, the settings close, the store and the rocket offer close back to the battle, the pause menu resumes; the
/// briefing and the end-of-level panels wait for their own buttons. With none of them up, a running
/// battle pauses.
/// </summary>
public static class GamePlayBackKey
{
    public static BackKey Build(World world, GamePlayManager gpm)
    {
        var settings = world.FindObjectsOfType<Settings>(includeInactive: true).Single(s => s.isGP);
        var purchase = world.FindObjectOfType<TestPurchase>(includeInactive: true)!;
        var options = settings.settingsPanel.GetComponent<OptionsScreen>()!;
        var back = BackKey.Add(world)
            .Panel(purchase.sheet, purchase.cancel)
            .Panel(gpm.confirmPanel, "ConfirmBackButton")
            .Panel(gpm.rateUsPanel, "RateLaterButton")
            .When(() => options.Capturing is not null, options.CancelCapture)
            .Panel(settings.settingsPanel, "SettingsCloseButton")
            .Panel(gpm.storePanel, "StoreCloseButton")
            .Panel(gpm.storeSlider, "StoreSliderCloseButton")
            .Panel(gpm.pausePanel, gpm.resumeGame)
            .Panel(gpm.dialogScript.GameObject, () => { })
            .Panel(gpm.levelFailPanel, () => { })
            .Panel(gpm.levelCompletePanel, () => { });
        back.Otherwise = () =>
        {
            if (PlayState.IsRunning(gpm))
            {
                gpm.pauseGame();
            }
        };
        return back;
    }
}
