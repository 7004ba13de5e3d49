/*
 * Paints one icon per call from circles, rings, rectangles, triangles and thick strokes. Draw
 * stores the centre, half-size and tint in static fields, then switches to the method for that
 * kind, which reads them through P, Box and Tint. Layers are painted back to front, so the order
 * of calls inside a shape decides what covers what. Because the state is shared, one icon must be
 * finished before the next starts, and the shape methods only make sense when reached through
 * Draw.
 */
using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Vestra.Desktop.Rendering;

/// <summary>
/// Draws the interface icons with Raylib shapes, each in its own colors multiplied by the image's
/// tint. Coordinates are laid out on a square of half-size 1 centred in the target rectangle.
/// </summary>
public static class IconPainter
{
    /// <summary>
    /// These palette colors are untinted. Each must pass through Tint once on its way to the
    /// screen: Stroke and ShieldShape do that themselves, while direct Raylib and Draw2D calls,
    /// Stroke2, StarShape and ArrowHeadOnCircle need a color already tinted.
    /// </summary>
    private static readonly RColor Green = ScreenColors.Accent;
    private static readonly RColor GreenDark = new(30, 150, 90, 255);
    private static readonly RColor Red = new(255, 90, 95, 255);
    private static readonly RColor Gold = new(255, 200, 61, 255);
    private static readonly RColor GoldDark = new(229, 150, 0, 255);
    private static readonly RColor GoldLight = new(255, 230, 140, 255);
    private static readonly RColor Steel = new(120, 132, 160, 255);

    /// <summary>
    /// Centre in pixels, half-size in pixels and tint of the icon being painted; Draw overwrites
    /// all three on every call.
    /// </summary>
    private static Vector2 _c;
    private static float _r;
    private static RColor _tint;

    public static void Draw(IconKind kind, Rectangle rect, RColor tint)
    {
        _c = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        // The shorter side sets the scale, so a rectangle that is not square gets a centred,
        // unstretched icon: 60 by 40 pixels gives a half-size of 20.
        _r = MathF.Min(rect.Width, rect.Height) / 2f;
        _tint = tint;
        // A kind without a case, such as None, Panel or Pill, falls through and paints nothing.
        switch (kind)
        {
            case IconKind.Tick: Tick(); break;
            case IconKind.Cross: Cross(); break;
            case IconKind.Coin: Coin(); break;
            case IconKind.Cash: Cash(); break;
            case IconKind.Heart: Heart(); break;
            case IconKind.Star: Star(); break;
            case IconKind.StarEmpty: StarEmpty(); break;
            case IconKind.Lock: Lock(); break;
            case IconKind.Video: Video(); break;
            case IconKind.ArrowRight: Arrow(0f); break;
            // Angles grow clockwise on screen because y points down, so 90 is down and 270 is up.
            case IconKind.ArrowDown: Arrow(90f); break;
            case IconKind.ArrowLeft: Arrow(180f); break;
            case IconKind.ArrowUp: Arrow(270f); break;
            case IconKind.Gear: Gear(); break;
            case IconKind.Sound: Sound(); break;
            case IconKind.Music: Music(); break;
            case IconKind.Vibration: Vibration(); break;
            case IconKind.Circle: Raylib.DrawCircleV(_c, _r, Tint(ScreenColors.White)); break;
            case IconKind.Pause: Pause(); break;
            case IconKind.Play: Play(); break;
            case IconKind.Home: Home(); break;
            case IconKind.Restart: Restart(); break;
            case IconKind.Back: Back(); break;
            case IconKind.Drone: Drone(); break;
            case IconKind.Lightning: Lightning(); break;
            case IconKind.Dress: Dress(); break;
            case IconKind.Bell: Bell(); break;
            case IconKind.Link: Link(); break;
            case IconKind.Shield: Shield(); break;
            case IconKind.Speed: Speed(); break;
            case IconKind.Gift: Gift(); break;
            case IconKind.Chat: Chat(); break;
            case IconKind.Trophy: Trophy(); break;
        }
    }

    private static void Tick()
    {
        // Both strokes share the point (-0.2, 0.45), where their round caps close the elbow.
        Stroke(new(-0.62f, 0.02f), new(-0.2f, 0.45f), 0.2f, Green);
        Stroke(new(-0.2f, 0.45f), new(0.65f, -0.45f), 0.2f, Green);
    }

    private static void Cross()
    {
        Stroke(new(-0.5f, -0.5f), new(0.5f, 0.5f), 0.2f, Red);
        Stroke(new(-0.5f, 0.5f), new(0.5f, -0.5f), 0.2f, Red);
    }

    private static void Coin()
    {
        // The dark disc sits 0.06 lower than the gold one painted over it, so only a crescent
        // shows below as the coin's edge.
        Raylib.DrawCircleV(P(0f, 0.06f), _r * 0.9f, Tint(GoldDark));
        Raylib.DrawCircleV(_c, _r * 0.9f, Tint(Gold));
        Raylib.DrawRing(_c, _r * 0.62f, _r * 0.72f, 0f, 360f, 48, Tint(GoldDark));
        // The highlight runs from 200 to 290 degrees, which is from the left side over the top, as
        // 180 is left and 270 is up.
        Raylib.DrawRing(_c, _r * 0.72f, _r * 0.82f, 200f, 290f, 24, Tint(GoldLight));
        Raylib.DrawRectangleRounded(Box(-0.11f, -0.4f, 0.22f, 0.8f), 1f, 8, Tint(GoldDark));
    }

    private static void Cash()
    {
        Raylib.DrawRectangleRounded(Box(-0.8f, -0.62f, 1.55f, 0.95f), 0.2f, 8, Tint(GreenDark));
        // The front note covers most of the darker one, which shows above it and a little to its
        // left. The portrait circles sit at the front note's middle: -0.38 + 0.95 / 2 = 0.095.
        Raylib.DrawRectangleRounded(Box(-0.75f, -0.38f, 1.55f, 0.95f), 0.2f, 8, Tint(Green));
        Raylib.DrawRectangleRoundedLinesEx(Box(-0.64f, -0.27f, 1.33f, 0.73f), 0.25f, 8, _r * 0.05f, Tint(new RColor(190, 245, 210, 255)));
        Raylib.DrawCircleV(P(0.02f, 0.095f), _r * 0.22f, Tint(new RColor(190, 245, 210, 255)));
        Raylib.DrawCircleV(P(0.02f, 0.095f), _r * 0.13f, Tint(GreenDark));
    }

    private static void Heart()
    {
        var col = Tint(ScreenColors.Pink);
        Raylib.DrawCircleV(P(-0.4f, -0.28f), _r * 0.44f, col);
        Raylib.DrawCircleV(P(0.4f, -0.28f), _r * 0.44f, col);
        // The large triangle runs from the outer flanks of the two lobes to the point, and the
        // next one fills the notch between the lobes. The two have opposite windings, so
        // Draw2D.Triangle has to accept both.
        Draw2D.Triangle(P(-0.82f, -0.14f), P(0f, 0.82f), P(0.82f, -0.14f), col);
        Draw2D.Triangle(P(-0.5f, -0.4f), P(0.5f, -0.4f), P(0f, 0.2f), col);
        Raylib.DrawCircleV(P(-0.5f, -0.38f), _r * 0.12f, Tint(new RColor(255, 190, 205, 255)));
    }

    private static void Star()
    {
        StarShape(_c + new Vector2(0f, _r * 0.06f), _r * 0.95f, Tint(GoldDark));
        StarShape(_c, _r * 0.95f, Tint(Gold));
        // The small light star is shifted up and left, opposite to the dark one below, which reads
        // as light from the upper left.
        StarShape(_c - new Vector2(_r * 0.05f, _r * 0.07f), _r * 0.4f, Tint(GoldLight));
    }

    /// <summary>An unlit star in the tint's colour, so a row of them reads as "not chosen" beside gold ones.</summary>
    private static void StarEmpty()
    {
        // Same offsets and radii as Star, so lit and unlit stars line up in a row.
        StarShape(_c + new Vector2(0f, _r * 0.06f), _r * 0.95f, Tint(new RColor(200, 196, 210, 255)));
        StarShape(_c, _r * 0.95f, Tint(ScreenColors.White));
    }

    private static void Lock()
    {
        // Upper half of a ring for the shackle. Its thickness, 0.5 - 0.34 = 0.16, is the width of
        // the two legs below, which start slightly inside the ring and end behind the body painted
        // next.
        Raylib.DrawRing(P(0f, -0.2f), _r * 0.34f, _r * 0.5f, 180f, 360f, 24, Tint(Steel));
        Raylib.DrawRectangleRounded(Box(-0.5f, -0.22f, 0.16f, 0.3f), 0.3f, 4, Tint(Steel));
        Raylib.DrawRectangleRounded(Box(0.34f, -0.22f, 0.16f, 0.3f), 0.3f, 4, Tint(Steel));
        Raylib.DrawRectangleRounded(Box(-0.68f, 0f, 1.36f, 0.9f), 0.25f, 8, Tint(Gold));
        // DrawRectangle takes whole pixels, so the strip's place and size are truncated. At a
        // half-size of 12 its height is 0.96, which becomes 0, and the strip is not seen.
        Raylib.DrawRectangle((int)P(-0.68f, 0.12f).X, (int)P(0f, 0.12f).Y, (int)(1.36f * _r), (int)(0.08f * _r), Tint(GoldLight));
        Raylib.DrawCircleV(P(0f, 0.38f), _r * 0.14f, Tint(ScreenColors.Ink));
        Raylib.DrawRectangleRounded(Box(-0.06f, 0.4f, 0.12f, 0.28f), 0.5f, 4, Tint(ScreenColors.Ink));
    }

    private static void Video()
    {
        Raylib.DrawRectangleRounded(Box(-0.9f, -0.62f, 1.8f, 1.24f), 0.35f, 10, Tint(ScreenColors.Purple));
        Draw2D.Triangle(P(-0.24f, -0.36f), P(-0.24f, 0.36f), P(0.4f, 0f), Tint(ScreenColors.White));
    }

    /// <summary>An arrow pointing along <paramref name="degrees"/> (0 right, 90 down on screen).</summary>
    private static void Arrow(float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
        // The direction turned by a quarter, used to spread the head's base to both sides of the
        // shaft.
        var side = new Vector2(-dir.Y, dir.X);
        var col = Tint(ScreenColors.White);
        // The shaft ends at 0.25, past the head's base at 0.05, so its round cap is buried in the
        // head and no gap shows.
        Stroke2(_c - dir * _r * 0.7f, _c + dir * _r * 0.25f, 0.3f, col);
        var tip = _c + dir * _r * 0.85f;
        var back = _c + dir * _r * 0.05f;
        Draw2D.Triangle(tip, back + side * _r * 0.55f, back - side * _r * 0.55f, col);
    }

    private static void Gear()
    {
        var col = Tint(Steel);
        for (int i = 0; i < 8; i++)
        {
            float deg = i * 45f;
            // The rectangle's position is where the origin point lands, and the origin is half the
            // bar's size, so each bar turns about the icon's centre. A bar is 1.8 half-sizes long
            // and sticks out of the ring at both ends.
            Raylib.DrawRectanglePro(new Rectangle(_c.X, _c.Y, _r * 0.34f, _r * 1.8f), new Vector2(_r * 0.17f, _r * 0.9f), deg, col);
        }
        Raylib.DrawRing(_c, _r * 0.3f, _r * 0.7f, 0f, 360f, 40, col);
    }

    private static void Sound()
    {
        var col = Tint(ScreenColors.Ink);
        Raylib.DrawRectangleRounded(Box(-0.8f, -0.25f, 0.36f, 0.5f), 0.25f, 4, col);
        // Two triangles split the cone, a four-cornered shape that widens from the box toward the
        // right.
        Draw2D.Triangle(P(-0.5f, -0.25f), P(-0.1f, -0.62f), P(-0.1f, 0.62f), col);
        Draw2D.Triangle(P(-0.5f, -0.25f), P(-0.1f, 0.62f), P(-0.5f, 0.25f), col);
        // Arcs from -50 to 50 degrees open around 0, so the sound waves face right.
        Raylib.DrawRing(P(-0.05f, 0f), _r * 0.3f, _r * 0.42f, -50f, 50f, 16, col);
        Raylib.DrawRing(P(-0.05f, 0f), _r * 0.6f, _r * 0.72f, -50f, 50f, 20, col);
    }

    private static void Music()
    {
        var col = Tint(ScreenColors.Ink);
        Draw2D.Ellipse(P(-0.45f, 0.5f), _r * 0.26f, _r * 0.2f, col);
        Draw2D.Ellipse(P(0.45f, 0.35f), _r * 0.26f, _r * 0.2f, col);
        // Each stem ends at the height of its note head's centre: -0.55 + 1.05 = 0.5 on the left
        // and -0.7 + 1.05 = 0.35 on the right. Moving a head means moving its stem and the beam
        // too.
        Raylib.DrawRectangleRec(Box(-0.25f, -0.55f, 0.11f, 1.05f), col);
        Raylib.DrawRectangleRec(Box(0.65f, -0.7f, 0.11f, 1.05f), col);
        Draw2D.Triangle(P(-0.25f, -0.55f), P(0.76f, -0.5f), P(0.76f, -0.75f), col);
        Draw2D.Triangle(P(-0.25f, -0.55f), P(-0.25f, -0.32f), P(0.76f, -0.5f), col);
    }

    private static void Vibration()
    {
        var col = Tint(ScreenColors.Ink);
        Raylib.DrawRectangleRoundedLinesEx(Box(-0.3f, -0.68f, 0.6f, 1.36f), 0.25f, 8, _r * 0.1f, col);
        Raylib.DrawRectangleRounded(Box(-0.08f, 0.46f, 0.16f, 0.08f), 1f, 4, col);
        // Runs for s = -1 and s = 1 to mirror the zigzag to both sides of the phone, swinging
        // between 0.55 and 0.71 from the centre.
        for (int s = -1; s <= 1; s += 2)
        {
            float x = s * 0.55f;
            // Passes the plain ink color, not col, because Stroke applies the tint and would
            // otherwise apply it twice.
            Stroke(new(x, -0.4f), new(x + s * 0.16f, -0.2f), 0.07f, ScreenColors.Ink);
            Stroke(new(x + s * 0.16f, -0.2f), new(x, 0f), 0.07f, ScreenColors.Ink);
            Stroke(new(x, 0f), new(x + s * 0.16f, 0.2f), 0.07f, ScreenColors.Ink);
            Stroke(new(x + s * 0.16f, 0.2f), new(x, 0.4f), 0.07f, ScreenColors.Ink);
        }
    }

    // Control glyphs are white like the arrow, so a button's tint gives them its colour.
    private static void Pause()
    {
        var col = Tint(ScreenColors.White);
        Raylib.DrawRectangleRounded(Box(-0.52f, -0.66f, 0.36f, 1.32f), 0.4f, 6, col);
        Raylib.DrawRectangleRounded(Box(0.16f, -0.66f, 0.36f, 1.32f), 0.4f, 6, col);
    }

    private static void Play()
    {
        var col = Tint(ScreenColors.White);
        // The corners average to x = -0.04, so the triangle looks centred although its tip reaches
        // further than its base.
        Draw2D.Triangle(P(-0.42f, -0.7f), P(-0.42f, 0.7f), P(0.72f, 0f), col);
    }

    private static void Home()
    {
        var col = Tint(ScreenColors.White);
        Draw2D.Triangle(P(-0.9f, -0.02f), P(0f, -0.86f), P(0.9f, -0.02f), col);
        Raylib.DrawRectangleRec(Box(-0.62f, -0.1f, 1.24f, 0.86f), col);
        Raylib.DrawRectangleRec(Box(0.36f, -0.78f, 0.2f, 0.4f), col);
        // Black stays black under any tint, so the half-transparent door only darkens the wall.
        // With an opaque tint, white goes to about 255 - 110 = 145.
        Raylib.DrawRectangleRounded(Box(-0.17f, 0.26f, 0.34f, 0.5f), 0.3f, 4, Tint(new RColor(0, 0, 0, 110)));
    }

    /// <summary>A ring arrow turning clockwise, its head at the upper right.</summary>
    private static void Restart()
    {
        var col = Tint(ScreenColors.White);
        Raylib.DrawRing(_c, _r * 0.48f, _r * 0.74f, 20f, 290f, 36, col);
        // The head sits where the arc ends, at radius 0.61, the middle of the ring's 0.48 and
        // 0.74. The open quarter from 290 round to 20 degrees leaves room for it.
        ArrowHeadOnCircle(290f, 0.61f, col);
    }

    /// <summary>A return arrow: a head pointing left over a bar that turns back underneath.</summary>
    private static void Back()
    {
        var col = Tint(ScreenColors.White);
        Raylib.DrawRectangleRec(Box(-0.38f, -0.48f, 0.62f, 0.26f), col);
        // The half ring joins the two bars flush: around y = 0.04 its radii 0.26 and 0.52 span
        // -0.48 to -0.22 above and 0.3 to 0.56 below, exactly the bars' edges, and both bars end
        // at its centre x of 0.24.
        Raylib.DrawRing(P(0.24f, 0.04f), _r * 0.26f, _r * 0.52f, -90f, 90f, 20, col);
        Raylib.DrawRectangleRec(Box(-0.5f, 0.3f, 0.74f, 0.26f), col);
        Draw2D.Triangle(P(-0.88f, -0.35f), P(-0.3f, -0.8f), P(-0.3f, 0.1f), col);
    }

    private static void Drone()
    {
        var steel = Tint(Steel);
        // Mirrors arm, leg and rotor to both sides. The arms start inside the body, which is
        // painted afterwards and hides their inner ends.
        for (int s = -1; s <= 1; s += 2)
        {
            Stroke(new(s * 0.2f, -0.05f), new(s * 0.62f, -0.36f), 0.12f, Steel);
            Stroke(new(s * 0.22f, 0.18f), new(s * 0.36f, 0.5f), 0.08f, Steel);
            Draw2D.Ellipse(P(s * 0.62f, -0.44f), _r * 0.34f, _r * 0.09f, Tint(ScreenColors.Ink));
            Raylib.DrawCircleV(P(s * 0.62f, -0.4f), _r * 0.07f, steel);
        }
        Raylib.DrawRectangleRounded(Box(-0.36f, -0.2f, 0.72f, 0.42f), 0.5f, 8, Tint(ScreenColors.Sky));
        Raylib.DrawCircleV(P(0f, 0.22f), _r * 0.13f, Tint(ScreenColors.Ink));
        Raylib.DrawCircleV(P(-0.12f, -0.06f), _r * 0.06f, Tint(ScreenColors.White));
    }

    private static void Lightning()
    {
        // The first pass paints a dark copy shifted right and down by 0.06, the second the gold
        // bolt over it. The two triangles overlap between y = -0.12 and 0.12, which makes the
        // kink.
        for (int layer = 0; layer < 2; layer++)
        {
            var col = Tint(layer == 0 ? GoldDark : Gold);
            var o = layer == 0 ? new Vector2(0.06f, 0.06f) : Vector2.Zero;
            Draw2D.Triangle(P(0.22f + o.X, -0.92f + o.Y), P(-0.52f + o.X, 0.12f + o.Y), P(0.08f + o.X, 0.12f + o.Y), col);
            Draw2D.Triangle(P(-0.08f + o.X, -0.12f + o.Y), P(0.52f + o.X, -0.12f + o.Y), P(-0.22f + o.X, 0.92f + o.Y), col);
        }
    }

    /// <summary>A dress on a hanger.</summary>
    private static void Dress()
    {
        var pink = Tint(ScreenColors.Pink);
        // The hook sweeps 270 degrees, from the left over the top and right to the bottom, and
        // stays open at the lower left.
        Raylib.DrawRing(P(0f, -0.8f), _r * 0.08f, _r * 0.15f, 180f, 450f, 12, Tint(Steel));
        Stroke(new(-0.55f, -0.5f), new(0f, -0.72f), 0.08f, Steel);
        Stroke(new(0f, -0.72f), new(0.55f, -0.5f), 0.08f, Steel);
        Stroke(new(-0.55f, -0.5f), new(0.55f, -0.5f), 0.08f, Steel);
        Stroke(new(-0.2f, -0.5f), new(-0.22f, -0.3f), 0.07f, ScreenColors.Pink);
        Stroke(new(0.2f, -0.5f), new(0.22f, -0.3f), 0.07f, ScreenColors.Pink);
        // Two triangles make the bodice and two the flared skirt. They meet at y = 0.02, where the
        // belt painted last covers the seam.
        Draw2D.Triangle(P(-0.28f, -0.32f), P(0.28f, -0.32f), P(0.2f, 0.02f), pink);
        Draw2D.Triangle(P(-0.28f, -0.32f), P(0.2f, 0.02f), P(-0.2f, 0.02f), pink);
        Draw2D.Triangle(P(-0.2f, 0.02f), P(0.2f, 0.02f), P(0.68f, 0.86f), pink);
        Draw2D.Triangle(P(-0.2f, 0.02f), P(0.68f, 0.86f), P(-0.68f, 0.86f), pink);
        Raylib.DrawRectangleRec(Box(-0.22f, -0.04f, 0.44f, 0.1f), Tint(new RColor(255, 190, 205, 255)));
    }

    private static void Bell()
    {
        var gold = Tint(Gold);
        Raylib.DrawCircleV(P(0f, -0.7f), _r * 0.12f, Tint(GoldDark));
        // The dome's radius equals half the body's width, 0.46, so its sides run straight into the
        // rectangle, whose top is at the dome's centre.
        Raylib.DrawCircleV(P(0f, -0.2f), _r * 0.46f, gold);
        Raylib.DrawRectangleRec(Box(-0.46f, -0.2f, 0.92f, 0.7f), gold);
        Draw2D.Triangle(P(-0.46f, 0.2f), P(-0.72f, 0.5f), P(-0.46f, 0.5f), gold);
        Draw2D.Triangle(P(0.46f, 0.2f), P(0.46f, 0.5f), P(0.72f, 0.5f), gold);
        // Covers the lower edge of the body and of the two flares, which all end at y = 0.5.
        Raylib.DrawRectangleRounded(Box(-0.76f, 0.44f, 1.52f, 0.16f), 1f, 6, Tint(GoldDark));
        Raylib.DrawCircleV(P(0f, 0.7f), _r * 0.15f, Tint(GoldDark));
        Raylib.DrawRectangleRounded(Box(-0.3f, -0.45f, 0.12f, 0.55f), 1f, 4, Tint(GoldLight));
    }

    /// <summary>Two chain links, tilted.</summary>
    private static void Link()
    {
        var col = Tint(ScreenColors.Sky);
        // The links are laid out around the origin, then turned and moved to the icon's centre by
        // the matrix. P and Box would add the centre a second time, so they are not used here. The
        // pop restores the matrix for whatever is drawn next.
        Rlgl.PushMatrix();
        Rlgl.Translatef(_c.X, _c.Y, 0f);
        Rlgl.Rotatef(-45f, 0f, 0f, 1f);
        float w = _r * 0.95f, h = _r * 0.5f, line = _r * 0.15f;
        // The links span -0.9w to 0.1w and -0.1w to 0.9w, so they overlap by a fifth of their
        // length around the centre.
        Raylib.DrawRectangleRoundedLinesEx(new Rectangle(-w * 0.9f, -h / 2f, w, h), 1f, 12, line, col);
        Raylib.DrawRectangleRoundedLinesEx(new Rectangle(-w * 0.1f, -h / 2f, w, h), 1f, 12, line, col);
        Rlgl.PopMatrix();
    }

    private static void Shield()
    {
        ShieldShape(1f, ScreenColors.Purple);
        // The same outline at 0.72 size leaves the darker shield visible as a border.
        ShieldShape(0.72f, new RColor(170, 140, 255, 255));
        Stroke(new(-0.28f, -0.08f), new(-0.06f, 0.16f), 0.14f, ScreenColors.White);
        Stroke(new(-0.06f, 0.16f), new(0.32f, -0.26f), 0.14f, ScreenColors.White);
    }

    /// <summary>A shield scaled about the centre: flat top, straight sides, curving to a point below.</summary>
    private static void ShieldShape(float k, RColor col)
    {
        var tinted = Tint(col);
        Raylib.DrawRectangleRec(Box(-0.66f * k, -0.72f * k, 1.32f * k, 0.72f * k), tinted);
        Span<Vector2> rim = stackalloc Vector2[5];
        for (int i = 0; i < rim.Length; i++)
        {
            // Dividing by the last index makes t reach 1, so the curve starts at the side's foot
            // (0.66, 0) and ends at the point (0, 0.88), in steps of 22.5 degrees.
            float t = i / (rim.Length - 1f);
            // A quarter ellipse from the side's foot to the point.
            float a = t * MathF.PI / 2f;
            rim[i] = new Vector2(0.66f * MathF.Cos(a), 0.88f * MathF.Sin(a)) * k;
        }
        for (int i = 0; i + 1 < rim.Length; i++)
        {
            // A fan from the centre fills the right half, and the negated x fills the left.
            // Mirroring flips the winding of the second triangle.
            Draw2D.Triangle(_c, P(rim[i].X, rim[i].Y), P(rim[i + 1].X, rim[i + 1].Y), tinted);
            Draw2D.Triangle(_c, P(-rim[i].X, rim[i].Y), P(-rim[i + 1].X, rim[i + 1].Y), tinted);
        }
    }

    /// <summary>A speedometer with its needle far over to the right.</summary>
    private static void Speed()
    {
        var hub = P(0f, 0.22f);
        // The three bands form the upper half circle, with gaps of 2 degrees between the colors.
        Raylib.DrawRing(hub, _r * 0.6f, _r * 0.86f, 180f, 250f, 16, Tint(Green));
        Raylib.DrawRing(hub, _r * 0.6f, _r * 0.86f, 252f, 300f, 12, Tint(Gold));
        Raylib.DrawRing(hub, _r * 0.6f, _r * 0.86f, 302f, 360f, 12, Tint(Red));
        // -30 degrees is the same direction as 330, which lies inside the red band.
        float a = -30f * MathF.PI / 180f;
        // Stroke2 is used because the hub is already in pixels and the color already tinted.
        Stroke2(hub, hub + new Vector2(MathF.Cos(a), MathF.Sin(a)) * _r * 0.72f, 0.12f, Tint(ScreenColors.Ink));
        Raylib.DrawCircleV(hub, _r * 0.16f, Tint(ScreenColors.Ink));
        Raylib.DrawRectangleRounded(Box(-0.86f, 0.42f, 1.72f, 0.14f), 1f, 6, Tint(Steel));
    }

    private static void Gift()
    {
        var gold = Tint(Gold);
        Raylib.DrawRectangleRec(Box(-0.68f, -0.12f, 1.36f, 0.92f), Tint(ScreenColors.Pink));
        Raylib.DrawRectangleRec(Box(-0.8f, -0.4f, 1.6f, 0.32f), Tint(new RColor(230, 55, 100, 255)));
        // Painted after box and lid, the ribbon runs over both, from the lid's top at -0.4 to the
        // box's bottom at 0.8.
        Raylib.DrawRectangleRec(Box(-0.11f, -0.4f, 0.22f, 1.2f), gold);
        Raylib.DrawRing(P(-0.24f, -0.58f), _r * 0.08f, _r * 0.2f, 0f, 360f, 16, gold);
        Raylib.DrawRing(P(0.24f, -0.58f), _r * 0.08f, _r * 0.2f, 0f, 360f, 16, gold);
    }

    private static void Chat()
    {
        var sky = Tint(ScreenColors.Sky);
        Raylib.DrawRectangleRounded(Box(-0.86f, -0.72f, 1.72f, 1.18f), 0.45f, 10, sky);
        // The tail's upper corners lie inside the bubble, whose bottom is at 0.46, so the two join
        // without a seam.
        Draw2D.Triangle(P(-0.5f, 0.3f), P(-0.1f, 0.4f), P(-0.62f, 0.84f), sky);
        for (int i = -1; i <= 1; i++) Raylib.DrawCircleV(P(i * 0.4f, -0.13f), _r * 0.12f, Tint(ScreenColors.White));
    }

    private static void Trophy()
    {
        var gold = Tint(Gold);
        var dark = Tint(GoldDark);
        // The handles come first so that the cup covers their inner parts.
        Raylib.DrawRing(P(-0.5f, -0.38f), _r * 0.16f, _r * 0.27f, 90f, 270f, 12, dark);
        Raylib.DrawRing(P(0.5f, -0.38f), _r * 0.16f, _r * 0.27f, -90f, 90f, 12, dark);
        Raylib.DrawRectangleRec(Box(-0.56f, -0.8f, 1.12f, 0.2f), gold);
        // Angles 0 to 180 give the lower half disc. Its radius of 0.56 matches half the width of
        // the rim bar above.
        Raylib.DrawCircleSector(P(0f, -0.62f), _r * 0.56f, 0f, 180f, 24, gold);
        Raylib.DrawRectangleRec(Box(-0.09f, -0.1f, 0.18f, 0.42f), dark);
        Raylib.DrawRectangleRounded(Box(-0.38f, 0.3f, 0.76f, 0.16f), 0.4f, 4, gold);
        Raylib.DrawRectangleRounded(Box(-0.52f, 0.44f, 1.04f, 0.34f), 0.3f, 6, dark);
        StarShape(P(0f, -0.42f), _r * 0.22f, Tint(GoldLight));
    }

    /// <summary>An arrow head on a circle around the centre at <paramref name="degrees"/>, pointing clockwise.</summary>
    private static void ArrowHeadOnCircle(float degrees, float radius, RColor col)
    {
        float a = degrees * MathF.PI / 180f;
        var radial = new Vector2(MathF.Cos(a), MathF.Sin(a));
        // The radius turned a quarter clockwise, the way the angle grows. At 290 degrees it is
        // about (0.94, 0.34), to the right and slightly down.
        var along = new Vector2(-radial.Y, radial.X);
        var at = _c + radial * _r * radius;
        // The tip lies 0.4 ahead along the tangent; the base lies 0.04 behind, 0.32 to either side
        // of the circle.
        Draw2D.Triangle(at + along * _r * 0.4f, at - along * _r * 0.04f + radial * _r * 0.32f, at - along * _r * 0.04f - radial * _r * 0.32f, col);
    }

    /// <summary>
    /// Takes centre and radius in pixels and a tinted color, unlike Stroke, which takes icon units.
    /// </summary>
    private static void StarShape(Vector2 centre, float radius, RColor col)
    {
        Span<Vector2> rim = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Ten points 36 degrees apart, starting straight up at -90. Even ones are the tips,
            // odd ones the notches at 0.45 of the radius.
            float a = (-90f + i * 36f) * MathF.PI / 180f;
            float r = i % 2 == 0 ? radius : radius * 0.45f;
            rim[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        // The remainder joins the last point, 9, back to point 0 and closes the star.
        for (int i = 0; i < 10; i++) Draw2D.Triangle(centre, rim[i], rim[(i + 1) % 10], col);
    }

    /// <summary>A thick line with round caps, in icon units.</summary>
    private static void Stroke(Vector2 a, Vector2 b, float width, RColor col) => Stroke2(P(a.X, a.Y), P(b.X, b.Y), width, Tint(col));

    /// <summary>
    /// Only the width is in icon units here; the end points are in pixels and the color is final.
    /// </summary>
    private static void Stroke2(Vector2 a, Vector2 b, float width, RColor tinted) => Draw2D.Stroke(a, b, width * _r, tinted);

    /// <summary>
    /// Icon units to pixels, with y pointing down. For a centre of (120, 70) and a half-size of 20,
    /// (0.5, -0.5) becomes (130, 60).
    /// </summary>
    private static Vector2 P(float x, float y) => _c + new Vector2(x, y) * _r;

    /// <summary>
    /// x and y are the top-left corner in icon units, not the middle, so a box centred across needs
    /// x = -w / 2.
    /// </summary>
    private static Rectangle Box(float x, float y, float w, float h) => new(_c.X + x * _r, _c.Y + y * _r, w * _r, h * _r);

    /// <summary>
    /// Multiplies channel by channel, alpha included. The products are computed as int, so they do
    /// not overflow a byte, and the division drops the fraction: 200 under a tint of 128 gives
    /// 25600 / 255 = 100. A white opaque tint leaves the color unchanged.
    /// </summary>
    private static RColor Tint(RColor c) => new(
        (byte)(c.R * _tint.R / 255), (byte)(c.G * _tint.G / 255), (byte)(c.B * _tint.B / 255), (byte)(c.A * _tint.A / 255));
}
