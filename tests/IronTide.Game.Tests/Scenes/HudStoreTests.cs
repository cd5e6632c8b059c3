/*
 * Checks a store purchase and the medikit button against both the saved preferences and the HUD of
 * a live level 1. Steps after each change let the HUD catch up before it is read.
 */
using IronTide.Engine.UI;
using IronTide.Game.State;

namespace IronTide.Game.Tests.Scenes;

/// <summary>In a level: the store's test purchases and the HUD's medikit button.</summary>
public sealed class HudStoreTests : IDisposable
{
    private readonly GamePlaySceneRun _run = new(level: 1);

    public void Dispose() => _run.Dispose();

    private Engine.Prefs.IPreferences Prefs => _run.World.Prefs;

    [Fact]
    public void A_rocket_pack_bought_in_the_level_store_is_saved_and_counted_on_the_hud()
    {
        _run.Play();
        // Read before buying, so the test checks a gain of 5 and not a fixed total.
        int before = Prefs.GetInt(GameConstants.rocketCount, 0);
        _run.Click("StoreButton");
        _run.Click("MissileTab");
        _run.Click("BuyRocket5");
        _run.Click("PurchaseConfirmButton");
        _run.Host.Step();

        Assert.Equal(before + 5, Prefs.GetInt(GameConstants.rocketCount, 0));
        Assert.False(Prefs.HasUnsavedChanges);
        Assert.Equal((before + 5).ToString(System.Globalization.CultureInfo.InvariantCulture), _run.Manager.rocketAmount.Content);
    }

    [Theory]
    [InlineData(2, 50f, 75f, 1)]
    [InlineData(2, 90f, 100f, 1)]
    [InlineData(0, 50f, 50f, 0)]
    [InlineData(3, 100f, 100f, 3)]
    public void The_medikit_button_repairs_25_up_to_full_and_uses_one_saved_pack(int packs, float health, float healthAfter, int packsAfter)
    {
        _run.Play();
        Prefs.SetInt(GameConstants.healthPacks, packs);
        // Health of 50 becomes 75, while 90 stops at 100 and still costs a pack. With no packs, or
        // at full health, nothing changes.
        _run.Manager.healthBar.Value = health;
        _run.Host.Step();
        var button = _run.World.Find("MedikitPanel")!.GetComponent<Button>()!;
        Assert.Equal(packs > 0 && health < 100f, button.Interactable);

        // The result is dropped because two rows expect a disabled button; the asserts below check
        // what was spent.
        _run.Ui.TryClick(button, out _);
        _run.Host.Step();

        Assert.Equal(healthAfter, _run.Manager.healthBar.Value);
        Assert.Equal(packsAfter, Prefs.GetInt(GameConstants.healthPacks, 0));
    }
}
