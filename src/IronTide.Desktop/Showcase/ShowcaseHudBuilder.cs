/*
 * Creates the HUD as a tree of objects under one canvas, each made by Widget and then given its
 * visual component. The hull slider, its label, the reload image and the status text are handed to
 * a ShowcaseHud on the canvas object, which updates them every frame or at intervals. Target
 * objects outside the canvas also get minimap markers, so the target list must be filled before
 * Build runs.
 */
using System.Drawing;
using System.Numerics;
using IronTide.Engine.Core;
using IronTide.Engine.UI;

namespace IronTide.Desktop.Showcase;

/// <summary>Builds the Showcase's HUD: title panel, hull bar, minimap, joystick, fire button and reload gauge.</summary>
internal static class ShowcaseHudBuilder
{
    private static readonly Color PanelColor = Color.FromArgb(150, 10, 18, 30);
    private static readonly Color Ink = Color.FromArgb(255, 240, 244, 250);

    /// <summary>
    /// The objects count is only passed on for the status line; the targets are modified, each
    /// gaining a MinimapMarker.
    /// </summary>
    public static void Build(World world, int objects, List<Transform> targets)
    {
        var canvasObject = world.CreateObject("HUD");
        canvasObject.AddComponent<Canvas>();
        var hud = canvasObject.AddComponent<ShowcaseHud>();
        hud.ObjectCount = objects;

        // Anchors are fractions of the parent, with y = 1 at the top, so widgets pinned to the top
        // or right use negative offsets to move inward.
        var panel = Widget(world, canvasObject, "Title panel", new Vector2(0f, 1f), new Vector2(16f, -16f), new Vector2(430f, 116f));
        var panelImage = panel.AddComponent<Image>();
        panelImage.Color = PanelColor;
        panelImage.CornerRadius = 12f;
        Label(world, panel, "Title", "IRON TIDE", new Vector2(0f, 1f), new Vector2(18f, -12f), new Vector2(400f, 44f), 36f, true, TextAnchor.MiddleLeft);
        Label(world, panel, "Subtitle", "Renderer showcase — primitives, sky, sea, particles", new Vector2(0f, 1f), new Vector2(18f, -56f), new Vector2(400f, 24f), 17f, false, TextAnchor.MiddleLeft);
        // Starts empty because ShowcaseHud writes the text on its first Update.
        hud.Status = Label(world, panel, "Status", "", new Vector2(0f, 1f), new Vector2(18f, -82f), new Vector2(400f, 24f), 16f, false, TextAnchor.MiddleLeft);

        var hullBar = Widget(world, canvasObject, "Hull bar", new Vector2(0.5f, 1f), new Vector2(0f, -26f), new Vector2(360f, 22f));
        var slider = hullBar.AddComponent<Slider>();
        slider.Color = Color.FromArgb(170, 20, 28, 40);
        slider.FillColor = Color.FromArgb(255, 70, 200, 90);
        slider.ShowHandle = false;
        // ShowcaseHud overwrites the value every frame, so the bar is display only and takes no
        // dragging.
        slider.Interactable = false;
        hud.Hull = slider;
        // A child of the canvas rather than of the bar, so its offset is measured from the top of
        // the screen. The word HULL stands only until the first Update adds the percentage.
        hud.HullLabel = Label(world, canvasObject, "Hull label", "HULL", new Vector2(0.5f, 1f), new Vector2(0f, -52f), new Vector2(360f, 26f), 18f, true, TextAnchor.MiddleCenter);

        var map = Widget(world, canvasObject, "Minimap", new Vector2(1f, 1f), new Vector2(-20f, -20f), new Vector2(170f, 170f));
        var minimap = map.AddComponent<Minimap>();
        minimap.Color = Color.FromArgb(160, 12, 40, 60);
        // Wider than the 80-unit limit within which ShowcaseFill adds patrol boats to the targets.
        minimap.WorldRadius = 120f;
        for (int i = 0; i < targets.Count; i++)
        {
            var marker = targets[i].GameObject.AddComponent<MinimapMarker>();
            // List order matters here: the first two targets get large red markers and the rest
            // small yellow ones, so whatever should stand out must be added to the list before
            // ShowcaseFill appends its boats.
            marker.Color = i < 2 ? Color.FromArgb(255, 255, 90, 70) : Color.FromArgb(255, 255, 220, 80);
            marker.Size = i < 2 ? 14f : 9f;
        }

        var stick = Widget(world, canvasObject, "Joystick", new Vector2(0f, 0f), new Vector2(40f, 40f), new Vector2(170f, 170f));
        var joystick = stick.AddComponent<OnScreenJoystick>();
        joystick.Color = Color.FromArgb(90, 255, 255, 255);

        var fire = Widget(world, canvasObject, "Fire", new Vector2(1f, 0f), new Vector2(-40f, 40f), new Vector2(130f, 130f));
        var fireBack = fire.AddComponent<Image>();
        fireBack.Color = Color.FromArgb(200, 200, 40, 36);
        // Half of the 130-unit side, which rounds the square into a circle; change both together.
        // The gauge's track (48 of 96) and centre (37 of 74) follow the same rule.
        fireBack.CornerRadius = 65f;
        fire.AddComponent<Button>();
        var fireIcon = Widget(world, fire, "Fire icon", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80f, 80f));
        fireIcon.AddComponent<Image>().Sprite = "crosshair";

        var gauge = Widget(world, canvasObject, "Reload gauge", new Vector2(1f, 0f), new Vector2(-190f, 50f), new Vector2(96f, 96f));
        var track = gauge.AddComponent<Image>();
        track.Color = Color.FromArgb(140, 10, 18, 30);
        track.CornerRadius = 48f;
        // The gauge is layered: this fill covers the track, and the smaller centre disc hides its
        // middle, leaving a ring (96 - 74) / 2 = 11 units wide. The creation order of these
        // siblings sets the layering, so keep the fill before the centre and the icon after it.
        var fill = Widget(world, gauge, "Reload fill", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(96f, 96f));
        var radial = fill.AddComponent<Image>();
        radial.Color = Color.FromArgb(200, 255, 186, 60);
        // Radial filling turns the FillAmount that ShowcaseHud sets into a sweep starting at the
        // top.
        radial.FillMethod = ImageFillMethod.Radial360;
        radial.FillOrigin = FillOrigin.Top;
        hud.Reload = radial;
        var hole = Widget(world, gauge, "Reload centre", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(74f, 74f));
        var holeImage = hole.AddComponent<Image>();
        holeImage.Color = Color.FromArgb(230, 16, 24, 36);
        holeImage.CornerRadius = 37f;
        var rocket = Widget(world, gauge, "Rocket icon", new Vector2(0.5f, 0.5f), new Vector2(0f, 6f), new Vector2(44f, 44f));
        var rocketImage = rocket.AddComponent<Image>();
        rocketImage.Sprite = "rocket";
        rocketImage.Color = Ink;
        Label(world, gauge, "Rocket count", "×3", new Vector2(0.5f, 0.5f), new Vector2(0f, -24f), new Vector2(60f, 22f), 18f, true, TextAnchor.MiddleCenter);

        var aim = Widget(world, canvasObject, "Crosshair", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(48f, 48f));
        var aimImage = aim.AddComponent<Image>();
        aimImage.Sprite = "crosshair";
        aimImage.Color = Color.FromArgb(200, 255, 255, 255);
        // The crosshair sits in mid-screen, so it is kept out of pointer hit tests to avoid
        // catching presses meant for what lies beneath.
        aimImage.RaycastTarget = false;
    }

    /// <summary>
    /// Creates a child of parent and pins it; position is an offset from the anchor, which is
    /// relative to that parent, so moving a parent carries its children along.
    /// </summary>
    private static GameObject Widget(World world, GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = world.CreateObject(name, parent.Transform);
        go.AddComponent<RectTransform>().Pin(anchor, position, size);
        return go;
    }

    /// <summary>
    /// Builds on Widget and returns the Text, so that Build can hand the changing labels to
    /// ShowcaseHud. Wrapping is off, which keeps each label on one line even when its content
    /// outgrows the given size.
    /// </summary>
    private static Text Label(World world, GameObject parent, string name, string content, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, bool bold, TextAnchor alignment)
    {
        var text = Widget(world, parent, name, anchor, position, size).AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Bold = bold;
        text.Alignment = alignment;
        text.Color = Ink;
        text.Wrap = false;
        return text;
    }
}
