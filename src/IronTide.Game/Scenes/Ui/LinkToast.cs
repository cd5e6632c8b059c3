using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.UI;

namespace IronTide.Game.Scenes.Ui;

/// <summary>
/// A short message at the bottom of the screen ("LinkToast") when a link could not be opened (no browser):
/// it shows the address, so the player can open it by hand, for <see cref="Seconds"/> of real time.
/// </summary>
public sealed class LinkToast : Component
{
    public const float Seconds = 5f;

    public Text label = null!;

    public GameObject plate = null!;

    private float _left;

    protected override void Awake() => Platform.UrlOpenFailed += Show;

    protected override void OnDestroy() => Platform.UrlOpenFailed -= Show;

    protected override void Update()
    {
        if (_left > 0f)
        {
            _left -= Time.UnscaledDeltaTime;
            if (_left <= 0f)
            {
                plate.SetActive(false);
            }
        }
    }

    private void Show(string address)
    {
        label.Content = "No browser could be opened. The address is " + address;
        plate.SetActive(true);
        _left = Seconds;
    }

    /// <summary>The toast on a canvas of its own above every panel, hidden until a link fails.</summary>
    public static LinkToast Build(World world)
    {
        var canvas = UiKit.Canvas(world, "Toast Canvas", 30);
        var toast = canvas.AddComponent<LinkToast>();
        toast.plate = UiKit.Rect(world, canvas, "LinkToast", new Vector2(0.5f, 0f), new Vector2(0f, 96f), new Vector2(1000f, 64f));
        UiKit.Backdrop(toast.plate, UiPalette.HudPlate, 16f, 1.5f, UiPalette.Danger);
        toast.label = UiKit.FillLabel(world, toast.plate, "LinkToastText", "", UiFontSizes.Caption, bold: true, inset: 12f);
        UiKit.Hidden(toast.plate);
        return toast;
    }
}
