using Raylib_cs;
using Vestra.Platform;

namespace Vestra.Desktop.Presentation;

/// <summary>
/// Where the parts of each presentation sit in window pixels. Sizes are in density-independent
/// units (a phone's short side is about 411 of them), so banners keep their 320 x 50 look in
/// either orientation and at any window size.
/// </summary>
public static class PresentationLayout
{
    public const float PhoneShortSideDp = 411f;
    public const float SheetWidthDp = 340f;

    /// <summary>Window pixels per density-independent unit.</summary>
    public static float Dp(Rectangle screen) => MathF.Min(screen.Width, screen.Height) / PhoneShortSideDp;

    public static bool IsLandscape(Rectangle screen) => screen.Width > screen.Height;

    /// <summary>A banner or medium rectangle of the given size at its anchor, kept inside the screen.</summary>
    public static Rectangle View(ScreenAnchor anchor, float widthDp, float heightDp, Rectangle screen)
    {
        float dp = Dp(screen);
        float w = MathF.Min(widthDp * dp, screen.Width), h = MathF.Min(heightDp * dp, screen.Height);
        int column = (int)anchor % 3, row = (int)anchor / 3;
        float x = screen.X + column * (screen.Width - w) / 2f;
        float y = screen.Y + row * (screen.Height - h) / 2f;
        return new Rectangle(MathF.Round(x), MathF.Round(y), MathF.Round(w), MathF.Round(h));
    }

    /// <summary>A full-screen test ad: a header with the label and the close control, the creative, a call to action and the countdown bar.</summary>
    public readonly record struct Fullscreen(float Dp, Rectangle Header, Rectangle Close, Rectangle Creative, Rectangle Info, Rectangle Cta, Rectangle Progress);

    public static Fullscreen FullscreenAd(Rectangle screen)
    {
        float dp = Dp(screen), m = 16f * dp;
        var header = new Rectangle(screen.X, screen.Y, screen.Width, 56f * dp);
        float closeSize = 36f * dp;
        var close = new Rectangle(screen.X + screen.Width - m - closeSize, screen.Y + (header.Height - closeSize) / 2f, closeSize, closeSize);
        var progress = new Rectangle(screen.X, screen.Y + screen.Height - 5f * dp, screen.Width, 5f * dp);
        float top = header.Y + header.Height, bottom = progress.Y - m;
        float ctaHeight = 52f * dp;
        if (IsLandscape(screen))
        {
            float split = screen.X + screen.Width * 0.58f;
            var creative = new Rectangle(screen.X + m, top, split - screen.X - 1.5f * m, bottom - top);
            var column = new Rectangle(split + m / 2f, top, screen.X + screen.Width - m - split - m / 2f, bottom - top);
            var cta = new Rectangle(column.X, bottom - ctaHeight, column.Width, ctaHeight);
            return new Fullscreen(dp, header, close, creative, column with { Height = cta.Y - column.Y - m }, cta, progress);
        }
        var button = new Rectangle(screen.X + 2f * m, bottom - ctaHeight, screen.Width - 4f * m, ctaHeight);
        float infoHeight = 88f * dp;
        var info = new Rectangle(screen.X + m, button.Y - m - infoHeight, screen.Width - 2f * m, infoHeight);
        var body = new Rectangle(screen.X + m, top, screen.Width - 2f * m, info.Y - m - top);
        return new Fullscreen(dp, header, close, body, info, button, progress);
    }

    /// <summary>A centred card holding a title, content of the given height and one or two buttons (stacked in portrait, side by side in landscape).</summary>
    public readonly record struct Sheet(float Dp, Rectangle Card, Rectangle Content, Rectangle Primary, Rectangle Secondary);

    public static Sheet Card(Rectangle screen, float contentDp, int buttons)
    {
        float dp = Dp(screen), pad = 20f * dp, buttonHeight = 46f * dp, gap = 10f * dp;
        bool sideBySide = IsLandscape(screen) && buttons == 2;
        float width = MathF.Min(screen.Width - 2f * 16f * dp, (sideBySide ? 440f : SheetWidthDp) * dp);
        int rows = sideBySide ? 1 : buttons;
        float height = pad + contentDp * dp + pad + rows * buttonHeight + Math.Max(0, rows - 1) * gap + pad;
        height = MathF.Min(height, screen.Height - 2f * 12f * dp);
        var card = new Rectangle(screen.X + (screen.Width - width) / 2f, screen.Y + (screen.Height - height) / 2f, width, height);
        var content = new Rectangle(card.X + pad, card.Y + pad, width - 2f * pad, contentDp * dp);
        float firstRow = card.Y + card.Height - pad - rows * buttonHeight - Math.Max(0, rows - 1) * gap;
        Rectangle primary, secondary = default;
        if (sideBySide)
        {
            float half = (width - 2f * pad - gap) / 2f;
            secondary = new Rectangle(card.X + pad, firstRow, half, buttonHeight);
            primary = new Rectangle(card.X + pad + half + gap, firstRow, half, buttonHeight);
        }
        else
        {
            primary = new Rectangle(card.X + pad, firstRow, width - 2f * pad, buttonHeight);
            if (buttons == 2) secondary = primary with { Y = firstRow + buttonHeight + gap };
        }
        return new Sheet(dp, card, content, primary, secondary);
    }

    /// <summary>The five stars of the review sheet, centred in a row of the content.</summary>
    public static Rectangle Star(Rectangle row, int index)
    {
        float size = MathF.Min(row.Height, row.Width / 5.6f);
        float gap = size * 0.15f;
        float total = 5 * size + 4 * gap;
        return new Rectangle(row.X + (row.Width - total) / 2f + index * (size + gap), row.Y + (row.Height - size) / 2f, size, size);
    }
}
