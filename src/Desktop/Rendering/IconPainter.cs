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
    private static readonly RColor Green = ScreenColors.Accent;
    private static readonly RColor GreenDark = new(30, 150, 90, 255);
    private static readonly RColor Red = new(255, 90, 95, 255);
    private static readonly RColor Gold = new(255, 200, 61, 255);
    private static readonly RColor GoldDark = new(229, 150, 0, 255);
    private static readonly RColor GoldLight = new(255, 230, 140, 255);
    private static readonly RColor Steel = new(120, 132, 160, 255);

    private static Vector2 _c;
    private static float _r;
    private static RColor _tint;

    public static void Draw(IconKind kind, Rectangle rect, RColor tint)
    {
        _c = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        _r = MathF.Min(rect.Width, rect.Height) / 2f;
        _tint = tint;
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
            case IconKind.ArrowDown: Arrow(90f); break;
            case IconKind.ArrowLeft: Arrow(180f); break;
            case IconKind.ArrowUp: Arrow(270f); break;
            case IconKind.Gear: Gear(); break;
            case IconKind.Sound: Sound(); break;
            case IconKind.Music: Music(); break;
            case IconKind.Vibration: Vibration(); break;
            case IconKind.Circle: Raylib.DrawCircleV(_c, _r, Tint(ScreenColors.White)); break;
        }
    }

    private static void Tick()
    {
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
        Raylib.DrawCircleV(P(0f, 0.06f), _r * 0.9f, Tint(GoldDark));
        Raylib.DrawCircleV(_c, _r * 0.9f, Tint(Gold));
        Raylib.DrawRing(_c, _r * 0.62f, _r * 0.72f, 0f, 360f, 48, Tint(GoldDark));
        Raylib.DrawRing(_c, _r * 0.72f, _r * 0.82f, 200f, 290f, 24, Tint(GoldLight));
        Raylib.DrawRectangleRounded(Box(-0.11f, -0.4f, 0.22f, 0.8f), 1f, 8, Tint(GoldDark));
    }

    private static void Cash()
    {
        Raylib.DrawRectangleRounded(Box(-0.8f, -0.62f, 1.55f, 0.95f), 0.2f, 8, Tint(GreenDark));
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
        Draw2D.Triangle(P(-0.82f, -0.14f), P(0f, 0.82f), P(0.82f, -0.14f), col);
        Draw2D.Triangle(P(-0.5f, -0.4f), P(0.5f, -0.4f), P(0f, 0.2f), col);
        Raylib.DrawCircleV(P(-0.5f, -0.38f), _r * 0.12f, Tint(new RColor(255, 190, 205, 255)));
    }

    private static void Star()
    {
        StarShape(_c + new Vector2(0f, _r * 0.06f), _r * 0.95f, Tint(GoldDark));
        StarShape(_c, _r * 0.95f, Tint(Gold));
        StarShape(_c - new Vector2(_r * 0.05f, _r * 0.07f), _r * 0.4f, Tint(GoldLight));
    }

    /// <summary>An unlit star in the tint's colour, so a row of them reads as "not chosen" beside gold ones.</summary>
    private static void StarEmpty()
    {
        StarShape(_c + new Vector2(0f, _r * 0.06f), _r * 0.95f, Tint(new RColor(200, 196, 210, 255)));
        StarShape(_c, _r * 0.95f, Tint(ScreenColors.White));
    }

    private static void Lock()
    {
        Raylib.DrawRing(P(0f, -0.2f), _r * 0.34f, _r * 0.5f, 180f, 360f, 24, Tint(Steel));
        Raylib.DrawRectangleRounded(Box(-0.5f, -0.22f, 0.16f, 0.3f), 0.3f, 4, Tint(Steel));
        Raylib.DrawRectangleRounded(Box(0.34f, -0.22f, 0.16f, 0.3f), 0.3f, 4, Tint(Steel));
        Raylib.DrawRectangleRounded(Box(-0.68f, 0f, 1.36f, 0.9f), 0.25f, 8, Tint(Gold));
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
        var side = new Vector2(-dir.Y, dir.X);
        var col = Tint(ScreenColors.White);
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
            Raylib.DrawRectanglePro(new Rectangle(_c.X, _c.Y, _r * 0.34f, _r * 1.8f), new Vector2(_r * 0.17f, _r * 0.9f), deg, col);
        }
        Raylib.DrawRing(_c, _r * 0.3f, _r * 0.7f, 0f, 360f, 40, col);
    }

    private static void Sound()
    {
        var col = Tint(ScreenColors.Ink);
        Raylib.DrawRectangleRounded(Box(-0.8f, -0.25f, 0.36f, 0.5f), 0.25f, 4, col);
        Draw2D.Triangle(P(-0.5f, -0.25f), P(-0.1f, -0.62f), P(-0.1f, 0.62f), col);
        Draw2D.Triangle(P(-0.5f, -0.25f), P(-0.1f, 0.62f), P(-0.5f, 0.25f), col);
        Raylib.DrawRing(P(-0.05f, 0f), _r * 0.3f, _r * 0.42f, -50f, 50f, 16, col);
        Raylib.DrawRing(P(-0.05f, 0f), _r * 0.6f, _r * 0.72f, -50f, 50f, 20, col);
    }

    private static void Music()
    {
        var col = Tint(ScreenColors.Ink);
        Draw2D.Ellipse(P(-0.45f, 0.5f), _r * 0.26f, _r * 0.2f, col);
        Draw2D.Ellipse(P(0.45f, 0.35f), _r * 0.26f, _r * 0.2f, col);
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
        for (int s = -1; s <= 1; s += 2)
        {
            float x = s * 0.55f;
            Stroke(new(x, -0.4f), new(x + s * 0.16f, -0.2f), 0.07f, ScreenColors.Ink);
            Stroke(new(x + s * 0.16f, -0.2f), new(x, 0f), 0.07f, ScreenColors.Ink);
            Stroke(new(x, 0f), new(x + s * 0.16f, 0.2f), 0.07f, ScreenColors.Ink);
            Stroke(new(x + s * 0.16f, 0.2f), new(x, 0.4f), 0.07f, ScreenColors.Ink);
        }
    }

    private static void StarShape(Vector2 centre, float radius, RColor col)
    {
        Span<Vector2> rim = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = (-90f + i * 36f) * MathF.PI / 180f;
            float r = i % 2 == 0 ? radius : radius * 0.45f;
            rim[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        for (int i = 0; i < 10; i++) Draw2D.Triangle(centre, rim[i], rim[(i + 1) % 10], col);
    }

    /// <summary>A thick line with round caps, in icon units.</summary>
    private static void Stroke(Vector2 a, Vector2 b, float width, RColor col) => Stroke2(P(a.X, a.Y), P(b.X, b.Y), width, Tint(col));

    private static void Stroke2(Vector2 a, Vector2 b, float width, RColor tinted) => Draw2D.Stroke(a, b, width * _r, tinted);

    private static Vector2 P(float x, float y) => _c + new Vector2(x, y) * _r;

    private static Rectangle Box(float x, float y, float w, float h) => new(_c.X + x * _r, _c.Y + y * _r, w * _r, h * _r);

    private static RColor Tint(RColor c) => new(
        (byte)(c.R * _tint.R / 255), (byte)(c.G * _tint.G / 255), (byte)(c.B * _tint.B / 255), (byte)(c.A * _tint.A / 255));
}
