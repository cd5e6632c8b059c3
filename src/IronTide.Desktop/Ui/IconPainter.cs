/*
 * Turns an icon's name into a few filled shapes inside a given rectangle. Draw looks the name up
 * in one table and hands the painter method found there a Frame, which carries the rectangle and
 * the colour. The painters give their shapes in fractions of the rectangle, and Frame turns those
 * into pixels before calling raylib or UiDraw. Nothing is kept between calls, and a painter has
 * only the one colour, so inner detail comes from gaps left unpainted.
 */
using System.Numerics;
using IronTide.Engine.UI;
using Raylib_cs;

namespace IronTide.Desktop.Ui;

/// <summary>
/// Procedural icons for images that name a sprite, drawn from simple shapes into a rectangle in one
/// colour. Names are compared without case; several spellings reach the same icon.
/// </summary>
internal static class IconPainter
{
    /// <summary>Every name that draws an icon.</summary>
    public static IReadOnlyCollection<string> Names => Painters.Keys;

    /// <summary>
    /// Names exposes these keys, so an entry added here shows up there too. A key repeated in any
    /// casing would silently replace the earlier entry, because the initializer assigns through the
    /// indexer.
    /// </summary>
    private static readonly Dictionary<string, Action<Frame>> Painters = new(StringComparer.OrdinalIgnoreCase)
    {
        ["lock"] = Lock,
        ["locked"] = Lock,
        ["rocket"] = Rocket,
        ["missile"] = Rocket,
        ["health"] = Plus,
        ["plus"] = Plus,
        ["heart"] = Heart,
        ["star"] = Star,
        ["coin"] = Coin,
        ["currency"] = Coin,
        ["play"] = Play,
        ["pause"] = Pause,
        ["close"] = Cross,
        ["x"] = Cross,
        ["check"] = Check,
        ["tick"] = Check,
        ["settings"] = Gear,
        ["gear"] = Gear,
        ["sound"] = SoundOn,
        ["music"] = SoundOn,
        ["soundon"] = SoundOn,
        ["mute"] = SoundOff,
        ["soundoff"] = SoundOff,
        ["home"] = Home,
        ["menu"] = Home,
        ["restart"] = Restart,
        ["retry"] = Restart,
        ["back"] = ArrowLeft,
        ["left"] = ArrowLeft,
        ["next"] = ArrowRight,
        ["right"] = ArrowRight,
        ["fire"] = Crosshair,
        ["crosshair"] = Crosshair,
        ["video"] = Video,
        ["ad"] = Video,
    };

    /// <returns>False when no icon has that name (the caller draws a plain rectangle).</returns>
    public static bool Draw(string name, UiRect rect, Color color)
    {
        // Spaces around the name are ignored, so " Lock " finds the same painter as "lock"; the
        // name must not be null.
        if (!Painters.TryGetValue(name.Trim(), out var paint))
        {
            return false;
        }
        paint(new Frame(rect, color));
        return true;
    }

    /// <summary>Maps unit-square coordinates (0 to 1, y down) onto the icon's rectangle.</summary>
    private readonly record struct Frame(UiRect Rect, Color Color)
    {
        public Vector2 P(float x, float y) => new(Rect.X + x * Rect.Width, Rect.Y + y * Rect.Height);

        /// <summary>
        /// Lengths scale with the shorter side while positions stretch with both, so circles stay
        /// round: in a 200 by 100 rectangle S(0.2) is 20 pixels, though x = 0.2 lies 40 pixels in.
        /// </summary>
        public float S(float size) => size * MathF.Min(Rect.Width, Rect.Height);

        public UiRect R(float x, float y, float w, float h) => new(Rect.X + x * Rect.Width, Rect.Y + y * Rect.Height, w * Rect.Width, h * Rect.Height);

        public void Tri(float ax, float ay, float bx, float by, float cx, float cy) => Triangle(P(ax, ay), P(bx, by), P(cx, cy), Color);

        public void Circle(float x, float y, float r) => Raylib.DrawCircleV(P(x, y), S(r), Color);

        /// <summary>
        /// Angles are in degrees, with 0 to the right and growing clockwise on screen because y
        /// points down; 270 or -90 is straight up.
        /// </summary>
        public void Ring(float x, float y, float inner, float outer, float from = 0f, float to = 360f) =>
            Raylib.DrawRing(P(x, y), S(inner), S(outer), from, to, 40, Color);

        public void Line(float ax, float ay, float bx, float by, float width) => Raylib.DrawLineEx(P(ax, ay), P(bx, by), S(width), Color);

        public void Box(float x, float y, float w, float h, float corner = 0f) => UiDraw.Box(R(x, y, w, h), S(corner), Color);
    }

    /// <summary>A filled triangle whatever the order of its corners (raylib culls one winding).</summary>
    private static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        // With y down, a positive cross product means the corners run clockwise on screen, which
        // raylib culls, so two are swapped. Play's corners give 0 * 0.32 - 0.64 * 0.54, which is
        // negative, and are kept; Heart's triangle gives 0.72 * 0.43, which is positive, and is
        // swapped.
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0f)
        {
            (b, c) = (c, b);
        }
        Raylib.DrawTriangle(a, b, c, color);
    }

    private static void Lock(Frame f)
    {
        // 180 to 360 degrees is the upper half of the ring; the two small boxes carry its ends
        // down into the body.
        f.Ring(0.5f, 0.46f, 0.13f, 0.2f, 180f, 360f);
        f.Box(0.3f, 0.44f, 0.08f, 0.06f);
        f.Box(0.62f, 0.44f, 0.08f, 0.06f);
        f.Box(0.22f, 0.46f, 0.56f, 0.42f, 0.06f);
    }

    private static void Rocket(Frame f)
    {
        f.Box(0.4f, 0.3f, 0.2f, 0.45f, 0.04f);
        // The nose's base at 0.31 lies just inside the body, which starts at 0.3, so no seam shows
        // between them.
        f.Tri(0.4f, 0.31f, 0.6f, 0.31f, 0.5f, 0.08f);
        f.Tri(0.4f, 0.55f, 0.4f, 0.78f, 0.26f, 0.84f);
        f.Tri(0.6f, 0.55f, 0.6f, 0.78f, 0.74f, 0.84f);
        f.Tri(0.44f, 0.78f, 0.56f, 0.78f, 0.5f, 0.95f);
    }

    private static void Plus(Frame f)
    {
        f.Box(0.38f, 0.14f, 0.24f, 0.72f, 0.04f);
        f.Box(0.14f, 0.38f, 0.72f, 0.24f, 0.04f);
    }

    private static void Heart(Frame f)
    {
        // The lobes reach x = 0.53 and x = 0.47, so they overlap in the middle, and the triangle
        // starts at 0.45, inside both.
        f.Circle(0.33f, 0.38f, 0.2f);
        f.Circle(0.67f, 0.38f, 0.2f);
        f.Tri(0.14f, 0.45f, 0.86f, 0.45f, 0.5f, 0.88f);
    }

    private static void Star(Frame f)
    {
        for (int i = 0; i < 5; i++)
        {
            // Starts at -90 degrees so the first point is straight up, at (0.5, 0.08); the others
            // follow every 72 degrees. l and r lie 36 degrees to either side, so neighbouring
            // points share a base corner.
            float a = -MathF.PI / 2f + i * MathF.Tau / 5f;
            float l = a - MathF.PI / 5f, r = a + MathF.PI / 5f;
            f.Tri(0.5f + 0.45f * MathF.Cos(a), 0.53f + 0.45f * MathF.Sin(a),
                0.5f + 0.18f * MathF.Cos(l), 0.53f + 0.18f * MathF.Sin(l),
                0.5f + 0.18f * MathF.Cos(r), 0.53f + 0.18f * MathF.Sin(r));
        }
        // The five triangles leave a pentagon open in the middle; at 0.19 the disc reaches just
        // past their base corners at 0.18 and fills it when the rectangle is square.
        f.Circle(0.5f, 0.53f, 0.19f);
    }

    private static void Coin(Frame f)
    {
        f.Ring(0.5f, 0.5f, 0.34f, 0.44f);
        f.Circle(0.5f, 0.5f, 0.27f);
    }

    private static void Play(Frame f) => f.Tri(0.3f, 0.18f, 0.3f, 0.82f, 0.84f, 0.5f);

    private static void Pause(Frame f)
    {
        f.Box(0.26f, 0.18f, 0.17f, 0.64f, 0.03f);
        f.Box(0.57f, 0.18f, 0.17f, 0.64f, 0.03f);
    }

    private static void Cross(Frame f)
    {
        f.Line(0.2f, 0.2f, 0.8f, 0.8f, 0.14f);
        f.Line(0.8f, 0.2f, 0.2f, 0.8f, 0.14f);
    }

    private static void Check(Frame f)
    {
        f.Line(0.16f, 0.52f, 0.42f, 0.78f, 0.14f);
        // Starts slightly left of where the first stroke ends, so the two thick strokes overlap at
        // the corner.
        f.Line(0.4f, 0.78f, 0.86f, 0.24f, 0.14f);
    }

    private static void Gear(Frame f)
    {
        for (int i = 0; i < 8; i++)
        {
            // Eight teeth, 45 degrees apart. They begin at 0.22, within the band of the ring drawn
            // afterwards (0.14 to 0.33), so they join it without reaching into the hole.
            float a = i * MathF.Tau / 8f;
            f.Line(0.5f + 0.22f * MathF.Cos(a), 0.5f + 0.22f * MathF.Sin(a), 0.5f + 0.44f * MathF.Cos(a), 0.5f + 0.44f * MathF.Sin(a), 0.14f);
        }
        f.Ring(0.5f, 0.5f, 0.14f, 0.33f);
    }

    private static void Speaker(Frame f)
    {
        // Shared by SoundOn and SoundOff. It must stay left of x = 0.5, since the waves or the
        // cross are drawn in the right half.
        f.Box(0.12f, 0.38f, 0.18f, 0.24f);
        f.Tri(0.28f, 0.38f, 0.28f, 0.62f, 0.5f, 0.5f);
        f.Tri(0.28f, 0.38f, 0.5f, 0.2f, 0.5f, 0.5f);
        f.Tri(0.28f, 0.62f, 0.5f, 0.8f, 0.5f, 0.5f);
        f.Box(0.44f, 0.2f, 0.06f, 0.6f);
    }

    private static void SoundOn(Frame f)
    {
        Speaker(f);
        // Both arcs are centred on the speaker's mouth and open 50 degrees above and below the
        // rightward direction.
        f.Ring(0.5f, 0.5f, 0.14f, 0.2f, -50f, 50f);
        f.Ring(0.5f, 0.5f, 0.28f, 0.34f, -50f, 50f);
    }

    private static void SoundOff(Frame f)
    {
        Speaker(f);
        f.Line(0.62f, 0.36f, 0.88f, 0.64f, 0.08f);
        f.Line(0.88f, 0.36f, 0.62f, 0.64f, 0.08f);
    }

    private static void Home(Frame f)
    {
        f.Tri(0.1f, 0.5f, 0.9f, 0.5f, 0.5f, 0.14f);
        f.Box(0.22f, 0.48f, 0.56f, 0.38f);
    }

    private static void Restart(Frame f)
    {
        // The arc covers 300 degrees and leaves a 60 degree gap centred on the top. The arrowhead
        // sits on the end at -60 degrees, near (0.65, 0.27).
        f.Ring(0.5f, 0.52f, 0.24f, 0.34f, -60f, 240f);
        f.Tri(0.62f, 0.08f, 0.62f, 0.4f, 0.86f, 0.22f);
    }

    private static void ArrowLeft(Frame f)
    {
        // The shaft starts at 0.46, inside the head that ends at 0.5, so they join; ArrowRight is
        // the same shape with each x mirrored.
        f.Tri(0.14f, 0.5f, 0.5f, 0.18f, 0.5f, 0.82f);
        f.Box(0.46f, 0.4f, 0.4f, 0.2f);
    }

    private static void ArrowRight(Frame f)
    {
        f.Tri(0.86f, 0.5f, 0.5f, 0.18f, 0.5f, 0.82f);
        f.Box(0.14f, 0.4f, 0.4f, 0.2f);
    }

    private static void Crosshair(Frame f)
    {
        f.Ring(0.5f, 0.5f, 0.26f, 0.32f);
        // Each arm ends at 0.3 from its edge, within the ring's band, so it touches the ring
        // without entering the open centre.
        f.Line(0.5f, 0.06f, 0.5f, 0.3f, 0.06f);
        f.Line(0.5f, 0.7f, 0.5f, 0.94f, 0.06f);
        f.Line(0.06f, 0.5f, 0.3f, 0.5f, 0.06f);
        f.Line(0.7f, 0.5f, 0.94f, 0.5f, 0.06f);
        f.Circle(0.5f, 0.5f, 0.05f);
    }

    private static void Video(Frame f)
    {
        f.Ring(0.5f, 0.5f, 0.38f, 0.45f);
        // The corners' mean x is about 0.51, so the triangle looks centred though its box sits
        // right of the middle.
        f.Tri(0.4f, 0.3f, 0.4f, 0.7f, 0.72f, 0.5f);
    }
}
