/*
 * Each sheet method starts with SheetFrame, which takes the layout from PresentationHits, draws
 * the scrim and card, and returns the layout for the content and buttons that go on top. Distances
 * are multiplied by the sheet's Dp. Hovering arrives as a key and is only compared here to pick a
 * look; no input is handled. The debugger's rows are kept between frames and refilled through the
 * callback by RefreshRows.
 */
using Raylib_cs;
using Vestra.Desktop.Rendering;
using Vestra.Platform;
using C = Vestra.Desktop.Rendering.ScreenColors;

namespace Vestra.Desktop.Presentation;

/// <summary>Draws the platform's sheets over a scrim: the consent form, the review sheet, the update flow and the debugger.</summary>
public sealed class SheetPainter
{
    /// <summary>How often the debugger's unit list is rebuilt while it is open.</summary>
    public const double RowsRefreshSeconds = 0.3;

    /// <summary>
    /// Indexed by the number of stars. Slot 0 only keeps index and count equal, since Review shows
    /// the request's own text while nothing is chosen.
    /// </summary>
    private static readonly string[] StarTexts = ["", "1 of 5 stars", "2 of 5 stars", "3 of 5 stars", "4 of 5 stars", "5 of 5 stars"];

    private readonly ScreenPainter _paint;
    private readonly Action<List<SheetRow>>? _unitRows;
    private readonly List<SheetRow> _rows = new();
    private int _rowsRequest;
    /// <summary>
    /// Negative infinity makes the first refresh overdue at any clock value, even if the first
    /// request's id equals the default 0 above.
    /// </summary>
    private double _rowsAt = double.NegativeInfinity;

    /// <param name="unitRows">Writes the debugger's unit list; called a few times a second while it is open.</param>
    public SheetPainter(ScreenPainter paint, Action<List<SheetRow>>? unitRows = null)
    {
        _paint = paint;
        _unitRows = unitRows;
    }

    private PresentationLayout.Sheet SheetFrame(PresentationRequest r, Rectangle screen, string caption)
    {
        var s = PresentationHits.Sheet(r, screen);
        Raylib.DrawRectangleRec(screen, C.Scrim);
        // The same shape 4 dp lower, drawn before the card, so only its bottom edge shows as a
        // shadow.
        ScreenPainter.Panel(s.Card with { Y = s.Card.Y + 4f * s.Dp }, 20f * s.Dp, C.Fade(C.Night, 0.35f));
        ScreenPainter.Panel(s.Card, 20f * s.Dp, C.Card);
        var tag = _paint.Measure(caption, 10f * s.Dp);
        // The caption is right-aligned by its measured width, ending 14 dp inside the card's edge.
        _paint.Text(caption, s.Card.X + s.Card.Width - tag.X - 14f * s.Dp, s.Card.Y + 10f * s.Dp, 10f * s.Dp, C.Muted);
        return s;
    }

    public void Consent(PresentationRequest r, Rectangle screen, long hover)
    {
        var s = SheetFrame(r, screen, "Test consent form");
        float dp = s.Dp;
        var c = s.Content;
        IconPainter.Draw(IconKind.Lock, new Rectangle(c.X, c.Y, 30f * dp, 30f * dp), C.Purple);
        _paint.Text(r.Title, c.X + 40f * dp, c.Y + 4f * dp, 20f * dp, C.Ink, bold: true);
        _paint.Wrapped(r.Text, new Rectangle(c.X, c.Y + 44f * dp, c.Width, c.Height - 44f * dp), 15f * dp, C.Ink);
        _paint.Button(s.Primary, "Consent", C.Purple, C.White, 16f * dp, PresentationHits.Is(hover, r, PresentationAction.Accept));
        _paint.Button(s.Secondary, "Do not consent", C.Purple, C.Purple, 16f * dp, PresentationHits.Is(hover, r, PresentationAction.Decline), outlined: true);
    }

    /// <summary>The review sheet with the stars chosen so far.</summary>
    public void Review(PresentationRequest r, Rectangle screen, long hover, Vector2 pointer, int chosen)
    {
        var s = SheetFrame(r, screen, "Test review sheet");
        float dp = s.Dp;
        var c = s.Content;
        _paint.TextIn(r.Title, c with { Height = 28f * dp }, 20f * dp, C.Ink, bold: true);
        var row = PresentationHits.StarRow(s);
        // A hover key from another request counts as no star.
        int hoverStar = PresentationHits.RequestOf(hover) == r.Id ? PresentationHits.StarOf(hover) : 0;
        for (int i = 0; i < 5; i++)
        {
            // Hovering previews a higher rating but never dims the chosen one: chosen 2 with hover
            // 4 lights four stars, chosen 4 with hover 2 still lights four.
            bool lit = i < Math.Max(chosen, hoverStar);
            ScreenPainter.Star(PresentationLayout.Star(row, i), lit ? C.Sun : C.Line);
        }
        _paint.TextIn(chosen > 0 ? StarTexts[Math.Min(chosen, 5)] : r.Text, new Rectangle(c.X, row.Y + row.Height + 12f * dp, c.Width, 22f * dp), 15f * dp, C.Muted);
        // Both buttons carry the Close key, so the key alone would light them together; the
        // pointer's position tells which one is hovered.
        bool primaryHover = hover == PresentationHits.Key(r.Id, PresentationAction.Close) && PresentationHits.Contains(s.Primary, pointer);
        _paint.Button(s.Primary, "Submit", C.Purple, C.White, 16f * dp, primaryHover);
        _paint.Button(s.Secondary, "Not now", C.Purple, C.Purple, 16f * dp, hover == PresentationHits.Key(r.Id, PresentationAction.Close) && PresentationHits.Contains(s.Secondary, pointer), outlined: true);
    }

    public void Update(PresentationRequest r, Rectangle screen, long hover)
    {
        var s = SheetFrame(r, screen, "Test update flow");
        float dp = s.Dp;
        var c = s.Content;
        float icon = 44f * dp;
        var badge = new Rectangle(c.X + (c.Width - icon) / 2f, c.Y, icon, icon);
        ScreenPainter.Panel(badge, icon / 2f, C.Accent);
        // An inset of 0.2 on each side leaves 0.6 of the badge for the arrow, which centres it.
        IconPainter.Draw(IconKind.ArrowDown, new Rectangle(badge.X + icon * 0.2f, badge.Y + icon * 0.2f, icon * 0.6f, icon * 0.6f), C.White);
        _paint.TextIn(r.Title, new Rectangle(c.X, c.Y + icon + 10f * dp, c.Width, 28f * dp), 20f * dp, C.Ink, bold: true);
        _paint.Wrapped(r.Text, new Rectangle(c.X, c.Y + icon + 44f * dp, c.Width, 50f * dp), 15f * dp, C.Muted, centre: true);
        _paint.Button(s.Primary, "Update", C.Accent, C.White, 16f * dp, PresentationHits.Is(hover, r, PresentationAction.Accept));
        _paint.Button(s.Secondary, "Later", C.Ink, C.Ink, 16f * dp, PresentationHits.Is(hover, r, PresentationAction.Decline), outlined: true);
    }

    public void Debugger(PresentationRequest r, Rectangle screen, long hover, double now)
    {
        // Must come before the rows are drawn, or a newly opened debugger would show the previous
        // one's list for a frame.
        RefreshRows(r, now);
        var s = SheetFrame(r, screen, "Test debugger");
        float dp = s.Dp;
        var c = s.Content;
        _paint.Text(r.Title, c.X, c.Y, 20f * dp, C.Ink, bold: true);
        _paint.Text(r.Text, c.X, c.Y + 30f * dp, 13f * dp, C.Muted);
        float y = c.Y + 62f * dp, line = 22f * dp;
        _paint.Text("Ad units", c.X, y, 14f * dp, C.Ink, bold: true);
        y += line;
        foreach (var row in _rows)
        {
            // Stops at the first row that would not fit whole. Rows start 84 dp down and take 22
            // dp each, so content 270 dp high shows eight.
            if (y + line > c.Y + c.Height) break;
            var rowRect = new Rectangle(c.X, y, c.Width, line - 3f * dp);
            ScreenPainter.Panel(rowRect, 6f * dp, C.Tile);
            // Left-aligned text depends on X and right-aligned text on the right edge, so each
            // rectangle is moved in by 8 dp on the side that counts.
            _paint.TextIn(row.Name, rowRect with { X = rowRect.X + 8f * dp }, 11f * dp, C.Ink, align: 0);
            _paint.TextIn(row.State, rowRect with { Width = rowRect.Width - 8f * dp }, 11f * dp, row.Tint, bold: true, align: 2);
            y += line;
        }
        _paint.Button(s.Primary, "Close", C.Ink, C.White, 16f * dp, PresentationHits.Is(hover, r, PresentationAction.Close));
    }

    /// <summary>Rebuilt for each newly opened debugger, then a few times a second rather than per frame.</summary>
    internal void RefreshRows(PresentationRequest r, double now)
    {
        // Rows built at 10.0 are kept at 10.2 and rebuilt at 10.4. The last test covers a clock
        // that went backwards: at 9.0 the age is negative and would otherwise pass as fresh until
        // the clock caught up.
        if (r.Id == _rowsRequest && now - _rowsAt < RowsRefreshSeconds && now >= _rowsAt) return;
        _rowsRequest = r.Id;
        _rowsAt = now;
        // The list is reused, so it is emptied before the callback fills it; without a callback it
        // stays empty.
        _rows.Clear();
        _unitRows?.Invoke(_rows);
    }
}
