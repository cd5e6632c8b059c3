using System.Drawing;
using System.Numerics;
using IronTide.Engine.Ads;
using IronTide.Engine.Core;
using IronTide.Engine.UI;
using IronTide.Game.Scenes.Ui;
using LevelController = IronTide.Game.Frontend.LevelSelection;

namespace IronTide.Game.Scenes.LevelSelection;

/// <summary>
/// The hidden loading overlay ("Loading"): a full-screen card with the loading caption, the native-ad host
/// ("NativeAd", its view disabled until the ad is asked for), the progress bar ("LoadSlider", 0 to 1) and a
/// ring beside the caption ("RadialLoadingBar").
/// </summary>
public static class LoadingOverlayBuilder
{
    public static void Build(World world, GameObject canvas, LevelController controller)
    {
        var overlay = UiKit.Fill(world, canvas, "Loading");
        UiKit.Plate(overlay, UiPalette.Card);
        UiKit.Label(world, overlay, "LoadingText", "LOADING…", UiFontSizes.Title, UiKit.Top, new Vector2(0f, -70f), new Vector2(600f, 60f), bold: true);

        var ad = UiKit.Rect(world, overlay, "NativeAd", UiKit.Centre, new Vector2(0f, 10f), new Vector2(560f, 300f));
        UiKit.Backdrop(ad, UiPalette.Inset, UiKit.CardCorner, 1.5f, UiPalette.InsetOutline);
        ad.AddComponent<NativeAdView>().Enabled = false;
        controller.nativeAd = ad;

        var bar = UiKit.Rect(world, overlay, "LoadSlider", new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(640f, 24f));
        var slider = bar.AddComponent<Slider>();
        slider.MinValue = 0f;
        slider.MaxValue = 1f;
        slider.Value = 0f;
        slider.Interactable = false;
        slider.ShowHandle = false;
        slider.RaycastTarget = false;
        slider.Color = Color.FromArgb(200, 30, 40, 56);
        slider.FillColor = UiPalette.Accent;
        controller.loadslider = slider;

        // A ring beside the caption; the bar's component only holds its settings, the slider shows the progress.
        var ring = UiKit.Rect(world, overlay, "RadialLoadingBar", UiKit.Top, new Vector2(-175f, -72f), new Vector2(48f, 48f));
        var face = ring.AddComponent<Image>();
        face.FillMethod = ImageFillMethod.Radial360;
        face.FillAmount = 0.75f;
        face.Color = UiPalette.Accent;
        face.RaycastTarget = false;
        ring.AddComponent<Frontend.RadialLoadingBar>().loadingBar = ring.Transform;

        controller.loading = UiKit.Hidden(overlay);
    }
}
