using IronTide.Engine.Core;
using IronTide.Engine.Input;
using IronTide.Engine.UI;
using IronTide.Game.Level;
using IronTide.Game.State;

namespace IronTide.Game.Player;

/// <summary>
/// The HUD's medikit count as a button (and the H key in play): one saved health pack repairs
/// <see cref="Repair"/> of the hull, up to <see cref="FullHealth"/>, and is saved as used at once. The
/// button is switched off while no pack is left or the hull is whole.
/// </summary>
public sealed class MedikitUse : Component
{
    public const float Repair = 25f;

    public const float FullHealth = 100f;

    public GamePlayManager gpm = null!;

    public Button button = null!;

    public bool CanUse => Prefs.GetInt(GameConstants.healthPacks, 0) > 0 && gpm.healthBar.Value < FullHealth && gpm.healthBar.Value > 0f;

    protected override void Update()
    {
        button.Interactable = CanUse;
        if (Input.GetKeyDown(Key.H) && PlayState.IsRunning(gpm))
        {
            useMedikit();
        }
    }

    public void useMedikit()
    {
        if (!CanUse)
        {
            return;
        }
        gpm.healthBar.Value = MathF.Min(FullHealth, gpm.healthBar.Value + Repair);
        Prefs.SetInt(GameConstants.healthPacks, Prefs.GetInt(GameConstants.healthPacks, 0) - 1);
        Prefs.Save();
    }
}
