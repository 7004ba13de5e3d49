/*
 * Paints test ads straight to the window with Raylib, holding no ad state beyond a cache of label
 * texts. PresentationLayer calls DrawView for banners and medium rectangles and DrawFullscreen for
 * the ads that cover the game, once per open request per frame. Both take their rectangles from
 * PresentationLayout, which PresentationHits also uses to build the click targets, so geometry has
 * to change there for picture and target to stay together. The hover argument is a click key from
 * the router, compared with the request's own keys to choose highlights. Sizes are in dp, scaled
 * to the window's short side.
 */
using Raylib_cs;
using Vestra.Desktop.Rendering;
using Vestra.Platform;
using C = Vestra.Desktop.Rendering.ScreenColors;

namespace Vestra.Desktop.Presentation;

/// <summary>Draws the test ads: banners and medium rectangles at their anchors, and full-screen ads over the whole window.</summary>
public sealed class AdPainter
{
    /// <summary>
    /// The countdown texts are built once, with the index equal to the number shown, so a frame
    /// picks a string instead of formatting one.
    /// </summary>
    private static readonly string[] Seconds = Numbered(100, "{0}");
    private static readonly string[] RewardIn = Numbered(100, "Reward in {0} s; closing now forfeits it");
    private static readonly string[] EndsIn = Numbered(100, "Ad ends in {0} s");

    private readonly ScreenPainter _paint;
    /// <summary>
    /// Keyed by request id; an entry keeps the format and network seen when the id was first drawn.
    /// </summary>
    private readonly Dictionary<int, string> _labels = new();

    public AdPainter(ScreenPainter paint) => _paint = paint;

    /// <summary>"Format · Network", made once per request: banners stay on screen for many frames.</summary>
    private string Label(PresentationRequest r)
    {
        if (_labels.TryGetValue(r.Id, out var label)) return label;
        // Bounds the cache as new ids keep coming: a miss with 65 entries held empties it, and
        // labels still on screen are rebuilt at their next draw.
        if (_labels.Count > 64) _labels.Clear();
        return _labels[r.Id] = $"{FormatName(r.Format)} · {NetworkName(r.Network)}";
    }

    /// <summary>
    /// Rounds up so that 0 appears only once no time is left: 4.2 gives entry 5 and 0.3 gives entry
    /// 1. The clamp keeps the index in the table, so 150 seconds reads as 99 and a negative value
    /// as 0.
    /// </summary>
    private static string Count(string[] texts, double seconds) => texts[Math.Clamp((int)Math.Ceiling(seconds), 0, texts.Length - 1)];

    private static string NetworkName(AdNetwork n) => n == AdNetwork.SecondNetwork ? "Second network" : "Mediation";

    private static string FormatName(AdFormat? f) => f switch
    {
        AdFormat.Banner => "Banner",
        AdFormat.MediumRectangle => "Medium rectangle",
        AdFormat.Interstitial => "Interstitial",
        AdFormat.Rewarded => "Rewarded",
        AdFormat.RewardedInterstitial => "Rewarded interstitial",
        AdFormat.AppOpen => "App open",
        _ => "Ad",
    };

    private static bool Rewarding(AdFormat? f) => f is AdFormat.Rewarded or AdFormat.RewardedInterstitial;

    /// <summary>
    /// Returns the width drawn, which depends on the measured text, so callers can start their own
    /// text to its right.
    /// </summary>
    private float Badge(float x, float y, float dp, float height)
    {
        var size = _paint.Measure("Test Ad", 11f * dp, bold: true);
        var r = new Rectangle(x, y, size.X + 14f * dp, height);
        ScreenPainter.Panel(r, height / 2f, C.Sun);
        _paint.TextIn("Test Ad", r, 11f * dp, C.Ink, bold: true);
        return r.Width;
    }

    /// <summary>A banner or medium rectangle at its anchor; <paramref name="flash"/> just after a click on it.</summary>
    public void DrawView(PresentationRequest r, Rectangle screen, long hover, bool flash)
    {
        var rect = PresentationLayout.View(r.Anchor, r.Width, r.Height, screen);
        float dp = PresentationLayout.Dp(screen);
        bool hovered = PresentationHits.Is(hover, r, PresentationAction.Click);
        // The shadow goes first, 2 dp lower, so that the card painted next leaves only its bottom
        // edge showing.
        ScreenPainter.Panel(rect with { Y = rect.Y + 2f * dp }, 6f * dp, C.Fade(C.Night, 0.25f));
        ScreenPainter.Panel(rect, 6f * dp, hovered ? C.Tile : C.Card);
        ScreenPainter.Outline(rect, 6f * dp, 1f, C.Line);
        float pad = 8f * dp;
        // The stacked layout below spends 100 dp of height outside the artwork, so a medium
        // rectangle under 120 dp high uses the banner's single row instead of squeezing the
        // artwork to nothing.
        if (r.Kind == PresentationKind.Banner || rect.Height < 120f * dp)
        {
            float badge = Badge(rect.X + pad, rect.Y + (rect.Height - 18f * dp) / 2f, dp, 18f * dp);
            float x = rect.X + pad + badge + pad;
            _paint.Text(flash ? "Advertiser opened (test)" : Label(r), x, rect.Y + rect.Height / 2f - 15f * dp, 12f * dp, C.Ink, bold: true);
            _paint.Text(r.UnitId, x, rect.Y + rect.Height / 2f + 1f * dp, 10f * dp, C.Muted);
            var icon = new Rectangle(rect.X + rect.Width - pad - 20f * dp, rect.Y + (rect.Height - 20f * dp) / 2f, 20f * dp, 20f * dp);
            IconPainter.Draw(IconKind.ArrowRight, icon, C.Sky);
            return;
        }
        Badge(rect.X + pad, rect.Y + pad, dp, 18f * dp);
        // The 34 dp above is the badge's 18 with 8 on either side; the other 66 hold the two text
        // lines below. A 300 x 250 view gets artwork of 284 x 150 dp.
        var art = new Rectangle(rect.X + pad, rect.Y + 34f * dp, rect.Width - 2f * pad, rect.Height - 100f * dp);
        ScreenPainter.Panel(art, 10f * dp, C.Purple);
        float iconSize = MathF.Min(art.Width, art.Height) * 0.5f;
        IconPainter.Draw(IconKind.Star, new Rectangle(art.X + (art.Width - iconSize) / 2f, art.Y + (art.Height - iconSize) / 2f, iconSize, iconSize), C.White);
        _paint.TextIn(flash ? "Advertiser opened (test)" : Label(r),
            new Rectangle(rect.X, art.Y + art.Height + 8f * dp, rect.Width, 20f * dp), 13f * dp, C.Ink, bold: true);
        _paint.TextIn(r.UnitId, new Rectangle(rect.X, art.Y + art.Height + 30f * dp, rect.Width, 16f * dp), 10f * dp, C.Muted);
    }

    /// <summary>A full-screen test ad: label, close control with the countdown, creative, details, call to action and countdown bar.</summary>
    public void DrawFullscreen(PresentationRequest r, Rectangle screen, long hover, Vector2 pointer, bool flash)
    {
        var l = PresentationLayout.FullscreenAd(screen);
        float dp = l.Dp;
        // This background must stay opaque over the whole window: PresentationHits.HidesGame
        // reports the game as hidden behind a full-screen ad.
        Raylib.DrawRectangleGradientV((int)screen.X, (int)screen.Y, (int)screen.Width, (int)screen.Height, C.NightLight, C.Night);

        // Header: label, what is showing, and the close control.
        float m = 16f * dp;
        float badge = Badge(l.Header.X + m, l.Header.Y + (l.Header.Height - 20f * dp) / 2f, dp, 20f * dp);
        // The width subtracts 20 dp, 10 for the gap after the badge and 10 to end the label short
        // of the close control.
        _paint.TextIn(Label(r),
            new Rectangle(l.Header.X + m + badge + 10f * dp, l.Header.Y, l.Close.X - l.Header.X - m - badge - 20f * dp, l.Header.Height), 14f * dp, C.White, bold: true, align: 0);
        bool counting = r.Countdown > 0;
        // Lights up before the pointer reaches the circle, because the close target is grown by
        // 35% of its width on each side.
        bool closeHover = PresentationHits.Is(hover, r, PresentationAction.Close);
        float radius = l.Close.Width / 2f;
        var centre = new Vector2(l.Close.X + radius, l.Close.Y + radius);
        if (counting)
        {
            Raylib.DrawCircleV(centre, radius, C.Fade(C.White, closeHover ? 0.28f : 0.16f));
            // The ring starts at the top and fills clockwise: 5 of 20 seconds gives 0.25, an arc
            // from -90 to 0 degrees. A zero duration shows a full ring and avoids the division.
            float done = r.Duration > 0 ? (float)(r.Elapsed / r.Duration) : 1f;
            Raylib.DrawRing(centre, radius - 3f * dp, radius, -90f, -90f + 360f * done, 36, C.Sun);
            _paint.TextIn(Count(Seconds, r.Countdown), l.Close, 14f * dp, C.White, bold: true);
        }
        else
        {
            Raylib.DrawCircleV(centre, radius, closeHover ? C.Tile : C.White);
            float arm = radius * 0.38f;
            Draw2D.Stroke(centre - new Vector2(arm, arm), centre + new Vector2(arm, arm), 2.6f * dp, C.Ink);
            Draw2D.Stroke(centre + new Vector2(-arm, arm), centre + new Vector2(arm, -arm), 2.6f * dp, C.Ink);
        }

        // The creative: the whole card is the advertiser's link.
        var art = l.Creative;
        // Also true over the call to action, since both targets carry the same Click key.
        bool artHover = PresentationHits.Is(hover, r, PresentationAction.Click);
        ScreenPainter.Panel(art, 22f * dp, artHover ? ScreenPainter.Shade(C.Purple, 1.08f) : C.Purple);
        float side = MathF.Min(art.Width, art.Height);
        Raylib.DrawCircleV(new Vector2(art.X + art.Width - side * 0.2f, art.Y + side * 0.2f), side * 0.13f, C.Fade(C.White, 0.10f));
        Raylib.DrawCircleV(new Vector2(art.X + side * 0.15f, art.Y + art.Height - side * 0.15f), side * 0.09f, C.Fade(C.Pink, 0.45f));
        float icon = side * 0.22f, disc = side * 0.2f;
        var iconRect = new Rectangle(art.X + (art.Width - icon) / 2f, art.Y + art.Height * 0.42f - icon / 2f, icon, icon);
        Raylib.DrawCircleV(new Vector2(iconRect.X + icon / 2f, iconRect.Y + icon / 2f), disc, C.White);
        IconPainter.Draw(Rewarding(r.Format) ? IconKind.Video : r.Format == AdFormat.AppOpen ? IconKind.Heart : IconKind.Star, iconRect, C.White);
        // Starts 16 dp below the disc, whose centre is the icon's centre.
        var caption = new Rectangle(art.X + m, iconRect.Y + icon / 2f + disc + 16f * dp, art.Width - 2f * m, 28f * dp);
        _paint.TextIn(flash ? "Advertiser opened (test)" : "Test creative", caption, 22f * dp, C.White, bold: true);
        _paint.TextIn("Tap anywhere here to visit the advertiser", caption with { Y = caption.Y + 30f * dp, Height = 20f * dp }, 13f * dp, C.Fade(C.White, 0.8f));

        // What the ad is, for the developer.
        var info = l.Info;
        ScreenPainter.Panel(info, 14f * dp, C.Fade(C.White, 0.08f));
        float row = 20f * dp, x = info.X + 14f * dp, y = info.Y + 12f * dp;
        float right = info.X + info.Width - 14f * dp;
        InfoRow("Unit", r.UnitId, x, y, right, dp);
        InfoRow("Placement", r.Placement ?? "none", x, y + row, right, dp);
        string status = Rewarding(r.Format)
            ? counting ? Count(RewardIn, r.Countdown) : "Reward earned; close to collect"
            : counting ? Count(EndsIn, r.Countdown) : "Ad finished";
        InfoRow("Status", status, x, y + 2 * row, right, dp);

        // The key alone can't tell the button from the creative, so the pointer's position decides
        // whether the button itself lights up.
        _paint.Button(l.Cta, "Learn more", C.Accent, C.White, 17f * dp, PresentationHits.Is(hover, r, PresentationAction.Click) && PresentationHits.Contains(l.Cta, pointer));
        // The clamp keeps the bar within its track if Elapsed passes Duration: 12 of 10 seconds
        // gives 1, not 1.2.
        float progress = r.Duration > 0 ? (float)Math.Clamp(r.Elapsed / r.Duration, 0, 1) : 1f;
        Raylib.DrawRectangleRec(l.Progress, C.Fade(C.White, 0.12f));
        Raylib.DrawRectangleRec(l.Progress with { Width = l.Progress.Width * progress }, C.Sun);
    }

    /// <summary>A label and its value; a value too long for the card is set smaller rather than spilling out.</summary>
    private void InfoRow(string label, string value, float x, float y, float right, float dp)
    {
        _paint.Text(label, x, y, 12f * dp, C.Fade(C.White, 0.6f));
        float left = x + 78f * dp, px = 12f * dp;
        float width = _paint.Measure(value, px, bold: true).X;
        // Scales the size by the room available, with a floor of 9 dp for legibility: at 1 pixel
        // per dp, a value 300 wide in 240 of room goes from 12 to 9.6.
        if (width > right - left) px = MathF.Max(9f * dp, px * (right - left) / width);
        // Moves a shrunken value down by half the size it lost, keeping it level with the middle
        // of its label.
        _paint.Text(value, left, y + (12f * dp - px) / 2f, px, C.White, bold: true);
    }

    private static string[] Numbered(int count, string format)
    {
        var s = new string[count];
        for (int i = 0; i < count; i++) s[i] = string.Format(System.Globalization.CultureInfo.InvariantCulture, format, i);
        return s;
    }
}
