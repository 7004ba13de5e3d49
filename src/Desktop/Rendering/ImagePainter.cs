using Raylib_cs;
using Vestra.Engine;
using Image = Vestra.Engine.Image;
using RColor = Raylib_cs.Color;

namespace Vestra.Desktop.Rendering;

/// <summary>
/// Draws interface images: flat or rounded panels, pills, circles and the procedural icons, with
/// the three kinds of fill. Linear fills clip with a scissor inside the canvas's own clip, which
/// they put back afterwards; radial fills cut the shape as a fan.
/// </summary>
public sealed class ImagePainter
{
    /// <summary>Corner radius of panels, in canvas units.</summary>
    public const float PanelRadius = 36f;

    private readonly Vector2[] _fan = new Vector2[40];
    private readonly IconAtlas _atlas;

    public ImagePainter(IconAtlas atlas) => _atlas = atlas;

    /// <param name="canvasClip">The scissor the canvas is drawn in; null when it covers the whole window.</param>
    /// <summary>A plain shape in a fully opaque colour, drawn whole: every pixel it covers ends up its colour.</summary>
    public static bool IsOpaqueFill(Image image) =>
        image.DrawColor.A >= 1f && IconNames.IsShape(IconNames.Lookup(image.Sprite)) && (image.Type != ImageType.Filled || image.FillAmount >= 1f);

    public void Draw(Image image, in UiFrame frame, float canvasScale, in ClipRect? canvasClip)
    {
        var color = image.DrawColor;
        if (color.A <= 0f) return;
        var kind = IconNames.Lookup(image.Sprite);
        var tint = Palette.ToRaylib(color);
        bool filled = image.Type == ImageType.Filled;
        if (filled && image.FillAmount <= 0f) return;
        if (filled && image.FillAmount < 1f && image.FillMethod is FillMethod.Radial90 or FillMethod.Radial180 or FillMethod.Radial360)
        {
            Radial(image, kind, frame, tint, canvasScale);
            return;
        }
        if (!filled || image.FillAmount >= 1f)
        {
            Paint(kind, frame, tint, canvasScale, image.PreserveAspect);
            return;
        }
        var clip = ClipRect.OfFill(frame.Window, image.FillMethod, image.FillOrigin, image.FillAmount);
        if (canvasClip is { } outer) clip = clip.Intersect(outer);
        if (clip.IsEmpty) return;
        ClipRect.Apply(clip);
        try { Paint(kind, frame, tint, canvasScale, image.PreserveAspect); }
        finally { ClipRect.Apply(canvasClip); }
    }

    private void Paint(IconKind kind, in UiFrame frame, RColor tint, float canvasScale, bool preserveAspect)
    {
        frame.Begin();
        if (IconNames.IsShape(kind) || !FromAtlas(kind, frame, tint)) Paint(kind, frame.Local, tint, canvasScale, preserveAspect);
        UiFrame.End();
    }

    /// <summary>A picture as one quad from the atlas, on whole pixels when it is not turned so it stays as sharp as painted.</summary>
    private bool FromAtlas(IconKind kind, in UiFrame frame, RColor tint)
    {
        float side = MathF.Min(frame.Width, frame.Height);
        if (!_atlas.TryGet(kind, side, out var source)) return false;
        float x = -side / 2f, y = -side / 2f;
        if (!frame.Rotated)
        {
            x = MathF.Round(frame.Centre.X + x) - frame.Centre.X;
            y = MathF.Round(frame.Centre.Y + y) - frame.Centre.Y;
        }
        Raylib.DrawTexturePro(_atlas.Texture, source, new Rectangle(x, y, side, side), Vector2.Zero, 0f, tint);
        return true;
    }

    private static void Paint(IconKind kind, Rectangle r, RColor tint, float canvasScale, bool preserveAspect)
    {
        switch (kind)
        {
            case IconKind.None:
                Raylib.DrawRectangleRec(r, tint);
                break;
            case IconKind.Panel:
                Raylib.DrawRectangleRounded(r, Roundness(r, PanelRadius * canvasScale), Draw2D.AutoSegments, tint);
                break;
            case IconKind.Pill:
                Raylib.DrawRectangleRounded(r, 1f, Draw2D.AutoSegments, tint);
                break;
            case IconKind.Circle:
                if (preserveAspect) Draw2D.Circle(Vector2.Zero, MathF.Min(r.Width, r.Height) / 2f, tint);
                else Draw2D.Ellipse(Vector2.Zero, r.Width / 2f, r.Height / 2f, tint);
                break;
            default:
                IconPainter.Draw(kind, r, tint);
                break;
        }
    }

    /// <summary>Raylib's roundness: the corner radius as a fraction of half the shorter side.</summary>
    private static float Roundness(Rectangle r, float radius) => Math.Clamp(radius * 2f / MathF.Max(1f, MathF.Min(r.Width, r.Height)), 0f, 1f);

    /// <summary>
    /// The covered wedge of the rectangle (of the ellipse for a circle filled all the way round),
    /// drawn as a fan from the pivot the fill method turns about. Pictures cannot be cut into a
    /// wedge by Raylib's shapes, so they show whole while any part is covered.
    /// </summary>
    private void Radial(Image image, IconKind kind, in UiFrame frame, RColor tint, float canvasScale)
    {
        if (!IconNames.IsShape(kind))
        {
            Paint(kind, frame, tint, canvasScale, image.PreserveAspect);
            return;
        }
        var sweep = RadialFill.Sweep(image.FillMethod, image.FillOrigin, image.FillClockwise, image.FillAmount);
        int n = kind == IconKind.Circle && image.FillMethod == FillMethod.Radial360
            ? RadialFill.EllipseFan(sweep, _fan)
            : RadialFill.RectFan(sweep, _fan);
        var size = new Vector2(frame.Width, -frame.Height);
        var pivot = sweep.Pivot * size;
        frame.Begin();
        for (int i = 0; i + 1 < n; i++) Draw2D.Triangle(pivot, _fan[i] * size, _fan[i + 1] * size, tint);
        UiFrame.End();
    }
}
