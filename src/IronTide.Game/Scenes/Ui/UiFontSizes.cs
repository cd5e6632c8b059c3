namespace IronTide.Game.Scenes.Ui;

/// <summary>
/// Type sizes in reference units (pixels at 1280×720). Nothing is set smaller than <see cref="Small"/>,
/// so every label stays readable at the reference size.
/// </summary>
public static class UiFontSizes
{
    /// <summary>A panel's title.</summary>
    public const float Title = 42f;

    /// <summary>Headings inside a panel and big HUD numbers.</summary>
    public const float Heading = 28f;

    /// <summary>Button labels.</summary>
    public const float Button = 26f;

    /// <summary>Running text.</summary>
    public const float Body = 24f;

    /// <summary>Captions and secondary lines.</summary>
    public const float Caption = 20f;

    /// <summary>The smallest size used anywhere.</summary>
    public const float Small = 18f;
}
