using IronTide.Engine.Core;
using IronTide.Engine.Input;
using IronTide.Engine.Platform;
using IronTide.Engine.Tweening;
using IronTide.Game.Scenes;
using IronTide.Game.State;

namespace IronTide.Game.Frontend;

/// <summary>
/// The main menu's entrance and its sliding exit dialog. When the scene starts the logo spins three turns
/// as it slides into place and the play and rate-us buttons slide in, one bouncing, one elastic. While the
/// back key is held the dialog slides up into view; until its no button sends it down again, the play
/// and developer-page buttons do nothing. The objects are found by name: "logo", "Play", "RateUs" and
/// "Dialog". No operation here plays a sound or requests an ad.
/// </summary>
public sealed class MainMenuEfftecs : Component
{
    public const string LogoName = "logo";
    public const string PlayName = "Play";
    public const string RateUsName = "RateUs";
    public const string DialogName = "Dialog";

    /// <summary>Length of each entrance tween, seconds.</summary>
    public const float IntroSeconds = 1.5f;

    /// <summary>Where the logo ends along its local x, and the angle its spin ends at (three turns from 0).</summary>
    public const float LogoX = 0f;

    public const float LogoTurn = 1080f;

    /// <summary>Where the play and rate-us buttons end along their local x.</summary>
    public const float ButtonsX = -2.53f;

    /// <summary>Length of a dialog slide, seconds, and the dialog's local y up and down.</summary>
    public const float DialogSeconds = 0.5f;

    public const float DialogUpY = 0f;

    public const float DialogDownY = -6f;

    /// <summary>True while the exit dialog has been raised and not dismissed.</summary>
    public bool btnPress;

    protected override void Start()
    {
        Time.TimeScale = 1f;
        Platform.AudioPaused = false;
        var logo = Named(LogoName);
        logo.MoveLocalX(LogoX, IntroSeconds).SetEase(Ease.Linear);
        logo.RotateLocalZ(LogoTurn, IntroSeconds).SetEase(Ease.Linear);
        Named(PlayName).MoveLocalX(ButtonsX, IntroSeconds).SetEase(Ease.OutBounce);
        Named(RateUsName).MoveLocalX(ButtonsX, IntroSeconds).SetEase(Ease.OutElastic);
    }

    protected override void Update()
    {
        Platform.Orientation = ScreenOrientation.LandscapeLeft;
        // Held, not released: every frame the key is down asks for the same raise.
        if (Input.GetKey(Key.Escape))
        {
            Named(DialogName).MoveLocalY(DialogUpY, DialogSeconds).SetEase(Ease.Linear);
            btnPress = true;
        }
    }

    /// <summary>Opens level selection, by its lower-case name, unless the exit dialog is up.</summary>
    public void btnPlay()
    {
        if (!btnPress)
        {
            Scenes.LoadScene(SceneNames.LevelSelectionLowerCase);
        }
    }

    /// <summary>Opens the maker's developer page in the store, unless the exit dialog is up.</summary>
    public void btnFun()
    {
        if (!btnPress)
        {
            Platform.OpenUrl(StoreSettings.DeveloperPageAddress);
        }
    }

    public void btnYes() => Platform.Quit();

    public void btnNo()
    {
        btnPress = false;
        Named(DialogName).MoveLocalY(DialogDownY, DialogSeconds).SetEase(Ease.Linear);
    }

    private Transform Named(string name) => World.Find(name)!.Transform;
}
