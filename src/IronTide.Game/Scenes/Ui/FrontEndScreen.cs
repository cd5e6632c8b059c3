using System.Numerics;
using IronTide.Engine.Audio;
using IronTide.Engine.Core;
using IronTide.Engine.UI;
using IronTide.Game.Ads;
using IronTide.Game.Scenes.MainMenu;

namespace IronTide.Game.Scenes.Ui;

/// <summary>What every front-end screen shares: its stage (ads, music, the menu's sea), its click sound and its title block.</summary>
public static class FrontEndScreen
{
    /// <summary>Binds the ads to this world and builds the music holder and the menu's sea backdrop.</summary>
    public static void Stage(World world)
    {
        Services(world);
        MenuBackdrop.Build(world);
    }

    /// <summary>Binds the ads to this world and builds the music holder and the failed-link toast: what every front-end screen needs besides its view.</summary>
    public static void Services(World world)
    {
        AdSdk.Use(world);
        MusicPrefab.Build(world);
        LinkToast.Build(world);
    }

    /// <summary>The buttons' click sound, on an object named "BtnSound" under <paramref name="parent"/>.</summary>
    public static AudioSource ClickSound(World world, Transform parent)
    {
        var click = world.CreateObject("BtnSound", parent).AddComponent<AudioSource>();
        click.Clip = AudioClips.Get(AudioClips.ButtonClick);
        return click;
    }

    /// <summary>A full-screen loading overlay, hidden: the card colour over everything and "LOADING…" in the middle.</summary>
    public static GameObject LoadingOverlay(World world, GameObject canvas)
    {
        var overlay = UiKit.Fill(world, canvas, "Loading");
        UiKit.Plate(overlay, UiPalette.Card);
        UiKit.Label(world, overlay, "LoadingText", "LOADING…", UiFontSizes.Title, UiKit.Centre, Vector2.Zero, new Vector2(600f, 60f), bold: true);
        return UiKit.Hidden(overlay);
    }

    /// <summary>The screen's title at the top left, with the accent rule and a tagline under it.</summary>
    public static void Title(World world, GameObject canvas, string title, string tagline)
    {
        var block = UiKit.Rect(world, canvas, "Title", UiKit.TopLeft, new Vector2(64f, -44f), new Vector2(640f, 120f));
        UiKit.Label(world, block, "TitleText", title, 64f, UiKit.TopLeft, Vector2.Zero, new Vector2(640f, 76f), TextAnchor.MiddleLeft, bold: true);
        UiKit.Backdrop(UiKit.Rect(world, block, "TitleRule", UiKit.TopLeft, new Vector2(4f, -80f), new Vector2(150f, 5f)), UiPalette.Accent, 2.5f);
        UiKit.Label(world, block, "Tagline", tagline, UiFontSizes.Body, UiKit.TopLeft, new Vector2(4f, -92f), new Vector2(640f, 28f),
            TextAnchor.MiddleLeft, bold: true);
    }
}
