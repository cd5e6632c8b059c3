using System.Drawing;
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.UI;

namespace IronTide.Game.Scenes.Ui;

/// <summary>
/// Builds the widgets of the game's screens in one style: canvases, plates, labels, icons, buttons with
/// a darker lip under the face, and modal panels (a shade over the world and a card in the middle).
/// Positions and sizes are reference units (1280×720); anchors keep widgets in their corner or centre
/// whatever the window size.
/// </summary>
public static class UiKit
{
    /// <summary>Anchor and pivot at the top centre of the parent: how content is laid out inside cards.</summary>
    public static readonly Vector2 Top = new(0.5f, 1f);

    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static readonly Vector2 TopLeft = new(0f, 1f);

    public static readonly Vector2 TopRight = new(1f, 1f);

    public static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>The corner radius of cards.</summary>
    public const float CardCorner = 22f;

    /// <summary>The corner radius of buttons.</summary>
    public const float ButtonCorner = 18f;

    /// <summary>
    /// Reference units above the bottom edge that a widget near the bottom keeps clear: the ad banner has the
    /// strip below (64 units high, 640 wide, centred), with a margin.
    /// </summary>
    public const float AboveBanner = 80f;

    /// <summary>Height of the darker lip under a button's face.</summary>
    public const float ButtonLip = 6f;

    /// <summary>A canvas scaled with the window from the 1280×720 reference layout.</summary>
    public static GameObject Canvas(World world, string name, int sortOrder)
    {
        var go = world.CreateObject(name);
        go.AddComponent<Canvas>().SortOrder = sortOrder;
        return go;
    }

    /// <summary>A UI object pinned at <paramref name="anchor"/> of its parent (also its pivot), offset by <paramref name="position"/>.</summary>
    public static GameObject Rect(World world, GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = world.CreateObject(name, parent.Transform);
        go.AddComponent<RectTransform>().Pin(anchor, position, size);
        return go;
    }

    /// <summary>A UI object filling its parent, less <paramref name="inset"/> on every side.</summary>
    public static GameObject Fill(World world, GameObject parent, string name, float inset = 0f)
    {
        var go = world.CreateObject(name, parent.Transform);
        go.AddComponent<RectTransform>().Stretch(inset);
        return go;
    }

    /// <summary>Gives <paramref name="go"/> a coloured, optionally rounded and outlined, rectangle.</summary>
    public static Image Plate(GameObject go, Color color, float corner = 0f, float outline = 0f, Color? outlineColor = null)
    {
        var image = go.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = corner;
        image.OutlineWidth = outline;
        if (outlineColor is { } c)
        {
            image.OutlineColor = c;
        }
        return image;
    }

    /// <summary>A display-only plate: pointer presses go through it to what lies beneath.</summary>
    public static Image Backdrop(GameObject go, Color color, float corner = 0f, float outline = 0f, Color? outlineColor = null)
    {
        var image = Plate(go, color, corner, outline, outlineColor);
        image.RaycastTarget = false;
        return image;
    }

    public static Text Label(
        World world,
        GameObject parent,
        string name,
        string content,
        float fontSize,
        Vector2 anchor,
        Vector2 position,
        Vector2 size,
        TextAnchor alignment = TextAnchor.MiddleCenter,
        bool bold = false,
        Color? color = null)
    {
        var text = Rect(world, parent, name, anchor, position, size).AddComponent<Text>();
        text.Content = content;
        text.FontSize = Math.Max(fontSize, UiFontSizes.Small);
        text.Alignment = alignment;
        text.Bold = bold;
        text.Color = color ?? UiPalette.Ink;
        return text;
    }

    /// <summary>A label filling its parent, for text that sits on a plate or button.</summary>
    public static Text FillLabel(World world, GameObject parent, string name, string content, float fontSize, bool bold = false, Color? color = null, float inset = 0f)
    {
        var text = Fill(world, parent, name, inset).AddComponent<Text>();
        text.Content = content;
        text.FontSize = Math.Max(fontSize, UiFontSizes.Small);
        text.Bold = bold;
        text.Wrap = false;
        text.Color = color ?? UiPalette.Ink;
        return text;
    }

    /// <summary>A procedural icon (a sprite id the painter draws) that lets presses through.</summary>
    public static Image Icon(World world, GameObject parent, string name, string sprite, Vector2 anchor, Vector2 position, float size, Color? color = null)
    {
        var image = Rect(world, parent, name, anchor, position, new Vector2(size)).AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? UiPalette.Ink;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// A large rounded button: a darker lip, the face in the tone's colour (tinted by the button's state),
    /// an icon at the left when given, and a bold centred label. The object carrying the
    /// <see cref="Button"/> is named <see cref="ButtonPlan.Name"/>.
    /// </summary>
    public static Button Button(World world, GameObject parent, ButtonPlan plan, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = Rect(world, parent, plan.Name, anchor, position, size);
        var tone = UiPalette.For(plan.Tone);
        Plate(go, UiPalette.Darker(tone, 0.45f), ButtonCorner);
        var face = Rect(world, go, "Face", Top, Vector2.Zero, new Vector2(size.X, size.Y - ButtonLip));
        var faceImage = Plate(face, tone, ButtonCorner, 1.5f, UiPalette.WithAlpha(Color.White, 70));
        faceImage.RaycastTarget = false;
        float iconSize = MathF.Min(40f, (size.Y - ButtonLip) * 0.6f);
        float labelInset = 0f;
        if (plan.Icon is { Length: > 0 } icon)
        {
            Icon(world, face, "Icon", icon, new Vector2(0f, 0.5f), new Vector2(18f, 0f), iconSize);
            labelInset = iconSize * 0.5f + 6f;
        }
        var label = FillLabel(world, face, "Label", plan.Label, UiFontSizes.Button, bold: true);
        label.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(labelInset, 0f);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = faceImage;
        button.OnClick.Add(plan.OnClick);
        return button;
    }

    /// <summary>A round HUD button: a disc in the tone's colour with an icon and an optional caption under it.</summary>
    public static Button RoundButton(World world, GameObject parent, string name, string sprite, string? caption, ButtonTone tone, Vector2 anchor, Vector2 position, float diameter)
    {
        var go = Rect(world, parent, name, anchor, position, new Vector2(diameter));
        Plate(go, UiPalette.For(tone), diameter * 0.5f, 2f, UiPalette.WithAlpha(Color.White, 120));
        float iconSize = caption is null ? diameter * 0.5f : diameter * 0.46f;
        Icon(world, go, "Icon", sprite, Centre, new Vector2(0f, caption is null ? 0f : diameter * 0.08f), iconSize);
        if (caption is not null)
        {
            Label(world, go, "Caption", caption, UiFontSizes.Small, new Vector2(0.5f, 0f), new Vector2(0f, diameter * 0.1f),
                new Vector2(diameter, 22f), bold: true);
        }
        return go.AddComponent<Button>();
    }

    /// <summary>
    /// A modal panel: a full-screen shade and a card of <paramref name="cardSize"/> centred on the screen
    /// (moved by <paramref name="cardOffset"/>), with a bold title and an accent line under it at the top.
    /// Content goes about 100 units below the card's top edge.
    /// </summary>
    public static ModalParts Modal(World world, GameObject parent, string name, Vector2 cardSize, Vector2 cardOffset, string title, Color? accent = null)
    {
        var root = Fill(world, parent, name);
        Plate(root, UiPalette.Shade);
        var card = Rect(world, root, "Card", Centre, cardOffset, cardSize);
        TitledCard(card, title, accent);
        return new ModalParts(root, card);
    }

    /// <summary>Makes <paramref name="card"/> a panel's card: the card plate, a bold title and an accent line under it at the top.</summary>
    public static GameObject TitledCard(GameObject card, string title, Color? accent = null)
    {
        var world = card.World;
        var size = card.GetComponent<RectTransform>()!.SizeDelta;
        Plate(card, UiPalette.Card, CardCorner, 2f, UiPalette.CardOutline);
        Label(world, card, "Title", title, UiFontSizes.Title, Top, new Vector2(0f, -24f), new Vector2(size.X - 48f, 54f), bold: true);
        Backdrop(Rect(world, card, "TitleRule", Top, new Vector2(0f, -84f), new Vector2(96f, 4f)), accent ?? UiPalette.Accent, 2f);
        return card;
    }

    /// <summary>Buttons stacked from <paramref name="top"/> (top centre, in the parent's top-anchored space) downwards.</summary>
    public static List<Button> Column(World world, GameObject parent, IEnumerable<ButtonPlan> plans, Vector2 top, Vector2 buttonSize, float gap)
    {
        var buttons = new List<Button>();
        float y = top.Y;
        foreach (var plan in plans)
        {
            buttons.Add(Button(world, parent, plan, Top, new Vector2(top.X, y), buttonSize));
            y -= buttonSize.Y + gap;
        }
        return buttons;
    }

    /// <summary>Buttons side by side, centred on <paramref name="top"/> (top centre, in the parent's top-anchored space).</summary>
    public static List<Button> Row(World world, GameObject parent, IReadOnlyList<ButtonPlan> plans, Vector2 top, Vector2 buttonSize, float gap)
    {
        var buttons = new List<Button>();
        float width = plans.Count * buttonSize.X + (plans.Count - 1) * gap;
        float x = top.X - width * 0.5f + buttonSize.X * 0.5f;
        foreach (var plan in plans)
        {
            buttons.Add(Button(world, parent, plan, Top, new Vector2(x, top.Y), buttonSize));
            x += buttonSize.X + gap;
        }
        return buttons;
    }

    /// <summary>Deactivates <paramref name="go"/> and returns it (panels start hidden).</summary>
    public static GameObject Hidden(GameObject go)
    {
        go.SetActive(false);
        return go;
    }
}
