using System.Drawing;
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Game.Scenes.Ui;

namespace IronTide.Game.Scenes.GamePlay;

/// <summary>
/// The shared layout of the panels that can show with the native ad (level failed, revive, level complete,
/// rate us): a wide card with the buttons in its left column and a report box in its right column, where
/// the native ad is drawn over the report when one is served.
/// </summary>
public static class EndPanelLayout
{
    public static readonly Vector2 CardSize = new(900f, 500f);

    /// <summary>Centre x of the left column and of the right column, from the card's centre.</summary>
    public const float LeftX = -215f;

    public const float RightX = 215f;

    /// <summary>Where the columns start, from the card's top edge.</summary>
    public const float ColumnTop = -150f;

    public static readonly Vector2 ButtonSize = new(380f, 64f);

    public const float ButtonGap = 16f;

    public static readonly Vector2 ReportSize = new(380f, 300f);

    /// <summary>The report box's centre from the screen's centre, where the native-ad host lies.</summary>
    public static Vector2 ReportCentre => new(RightX, CardSize.Y * 0.5f + ColumnTop - ReportSize.Y * 0.5f);

    public static ModalParts Card(World world, GameObject canvas, string name, string title, string subtitle, Color? accent = null)
    {
        var panel = UiKit.Modal(world, canvas, name, CardSize, Vector2.Zero, title, accent);
        UiKit.Label(world, panel.Card, "Subtitle", subtitle, UiFontSizes.Body, UiKit.Top, new Vector2(0f, -100f),
            new Vector2(CardSize.X - 80f, 34f), color: UiPalette.InkMuted);
        return panel;
    }

    /// <summary>The right column's box with a heading; the caller fills it below y −56.</summary>
    public static GameObject Report(World world, GameObject card, string heading)
    {
        var box = UiKit.Rect(world, card, "Report", UiKit.Top, new Vector2(RightX, ColumnTop), ReportSize);
        UiKit.Backdrop(box, UiPalette.Inset, 16f, 1.5f, UiPalette.InsetOutline);
        UiKit.Label(world, box, "ReportHeading", heading, UiFontSizes.Caption, UiKit.Top, new Vector2(0f, -16f), new Vector2(ReportSize.X - 40f, 28f),
            bold: true, color: UiPalette.InkMuted);
        return box;
    }
}
