using Vestra.Engine;

namespace Vestra.Desktop.Rendering;

/// <summary>How much of the viewport an interface image spans as a plain sheet (a dim, a backdrop).</summary>
public static class SheetCover
{
    /// <summary>A sheet that spans at least this share of the viewport keeps what lies beneath it as a still picture.</summary>
    public const float StillShare = 0.75f;

    /// <summary>
    /// The share of <paramref name="viewport"/> the image covers, from 0 to 1, counting only a plain,
    /// unturned rectangle that is drawn whole (a rounded panel leaves its corners open, a partial fill its rest).
    /// </summary>
    public static float Share(Image image, in CanvasPlacement placement, in ClipRect viewport)
    {
        if (viewport.IsEmpty || IconNames.Lookup(image.Sprite) != IconKind.None || image.DrawColor.A <= 0f) return 0f;
        if (image.Type == ImageType.Filled && image.FillAmount < 1f) return 0f;
        var frame = UiFrame.Of(image.RectTransform, placement);
        if (frame.Rotated) return 0f;
        var w = frame.Window;
        // Edges on the nearest whole pixels, as the letterbox's.
        int left = (int)MathF.Round(w.X), top = (int)MathF.Round(w.Y);
        var spanned = new ClipRect(left, top, (int)MathF.Round(w.X + w.Width) - left, (int)MathF.Round(w.Y + w.Height) - top).Intersect(viewport);
        if (spanned.IsEmpty) return 0f;
        return spanned == viewport ? 1f : spanned.Width * (float)spanned.Height / (viewport.Width * (float)viewport.Height);
    }

    /// <summary>
    /// The whole pixels an opaque plain or rounded panel paints over whatever lies beneath it (its
    /// rectangle less its corner radius on every side), or null for any other image.
    /// </summary>
    public static ClipRect? SolidCore(Image image, in CanvasPlacement placement)
    {
        var kind = IconNames.Lookup(image.Sprite);
        if (kind is not (IconKind.None or IconKind.Panel) || !ImagePainter.IsOpaqueFill(image)) return null;
        var frame = UiFrame.Of(image.RectTransform, placement);
        if (frame.Rotated) return null;
        var w = frame.Window;
        float inset = kind == IconKind.Panel ? MathF.Min(ImagePainter.PanelRadius * placement.Scale, MathF.Min(w.Width, w.Height) / 2f) : 0f;
        int left = (int)MathF.Ceiling(w.X + inset), top = (int)MathF.Ceiling(w.Y + inset);
        int right = (int)MathF.Floor(w.X + w.Width - inset), bottom = (int)MathF.Floor(w.Y + w.Height - inset);
        return right > left && bottom > top ? new ClipRect(left, top, right - left, bottom - top) : null;
    }
}
