using Raylib_cs;
using Vestra.Desktop.DevPanel;
using Vestra.Desktop.Rendering;
using Vestra.Platform;
using C = Vestra.Desktop.Presentation.ScreenColors;
using RColor = Raylib_cs.Color;

namespace Vestra.Desktop.Presentation;

/// <summary>
/// Draws what the platform stand-ins put on screen over the whole window (test ads, banners, the
/// consent form, the review sheet, the update flow, the debugger) and gives them the mouse first.
/// </summary>
public sealed class PresentationLayer
{
    private const double ClickFlashSeconds = 1.4;
    private static readonly string[] Seconds = Numbered(100, "{0}");
    private static readonly string[] RewardIn = Numbered(100, "Reward in {0} s; closing now forfeits it");
    private static readonly string[] EndsIn = Numbered(100, "Ad ends in {0} s");

    private readonly ScreenPainter _paint;
    private readonly ClickRouter _router = new();
    private readonly AdUnitStates _units = new();
    private readonly Dictionary<int, string> _labels = new();
    private int _reviewRequest, _reviewStars;
    private int _clickedRequest;
    private double _clickedAt;
    private Vector2 _pointer;

    public PresentationLayer(ScreenPainter paint) => _paint = paint;

    /// <summary>The stars chosen on the open review sheet (0 before a tap).</summary>
    public int ReviewStars(PresentationRequest sheet) => _reviewRequest == sheet.Id ? _reviewStars : 0;

    /// <summary>
    /// Takes this frame's mouse (window pixels) over a screen of the given size; true when it is
    /// kept from the game. A click applies the action of what it lands on.
    /// </summary>
    public bool HandlePointer(PresentationQueue queue, Rectangle screen, Vector2 pointer, bool down, double now)
    {
        _pointer = pointer;
        bool covers = PresentationHits.Build(queue.Open, screen, _router.Targets);
        bool taken = _router.Step(pointer, down, covers, out var clicked);
        if (clicked != ClickRouter.None) Apply(queue, clicked, now);
        return taken;
    }

    private void Apply(PresentationQueue queue, long key, double now)
    {
        int id = PresentationHits.RequestOf(key);
        PresentationRequest? request = null;
        foreach (var r in queue.Open)
            if (r.Id == id) request = r;
        if (request is null) return;
        if (PresentationHits.StarOf(key) is > 0 and var star)
        {
            _reviewRequest = id;
            _reviewStars = star;
            return;
        }
        var action = PresentationHits.ActionOf(key);
        if (action == PresentationAction.Click)
        {
            _clickedRequest = id;
            _clickedAt = now;
        }
        request.Resolve(action);
    }

    public void Draw(PresentationQueue queue, Rectangle screen)
    {
        var open = queue.Open;
        if (open.Count == 0) return;
        long hover = _router.At(_pointer);
        for (int i = 0; i < open.Count; i++)
            if (!PresentationHits.CoversScreen(open[i].Kind)) DrawView(open[i], screen, hover);
        for (int i = 0; i < open.Count; i++)
        {
            var r = open[i];
            switch (r.Kind)
            {
                case PresentationKind.FullscreenAd: DrawAd(r, screen, hover); break;
                case PresentationKind.ConsentForm: DrawConsent(r, screen, hover); break;
                case PresentationKind.ReviewSheet: DrawReview(r, screen, hover); break;
                case PresentationKind.UpdateFlow: DrawUpdate(r, screen, hover); break;
                case PresentationKind.MediationDebugger: DrawDebugger(r, screen, hover); break;
            }
        }
    }

    /// <summary>"Format · Network", made once per request: banners stay on screen for many frames.</summary>
    private string Label(PresentationRequest r)
    {
        if (_labels.TryGetValue(r.Id, out var label)) return label;
        if (_labels.Count > 64) _labels.Clear();
        return _labels[r.Id] = $"{FormatName(r.Format)} · {NetworkName(r.Network)}";
    }

    private static string Count(string[] texts, double seconds) => texts[Math.Clamp((int)Math.Ceiling(seconds), 0, texts.Length - 1)];

    private static bool Hovered(long hover, PresentationRequest r, PresentationAction action) => hover == PresentationHits.Key(r.Id, action);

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

    private float Badge(float x, float y, float dp, float height)
    {
        var size = _paint.Measure("Test Ad", 11f * dp, bold: true);
        var r = new Rectangle(x, y, size.X + 14f * dp, height);
        ScreenPainter.Panel(r, height / 2f, C.Sun);
        _paint.TextIn("Test Ad", r, 11f * dp, C.Ink, bold: true);
        return r.Width;
    }

    private void DrawView(PresentationRequest r, Rectangle screen, long hover)
    {
        var rect = PresentationLayout.View(r.Anchor, r.Width, r.Height, screen);
        float dp = PresentationLayout.Dp(screen);
        bool hovered = Hovered(hover, r, PresentationAction.Click);
        bool flash = _clickedRequest == r.Id && Raylib.GetTime() - _clickedAt < ClickFlashSeconds;
        ScreenPainter.Panel(rect with { Y = rect.Y + 2f * dp }, 6f * dp, C.Fade(C.Night, 0.25f));
        ScreenPainter.Panel(rect, 6f * dp, hovered ? C.Tile : C.Card);
        ScreenPainter.Outline(rect, 6f * dp, 1f, C.Line);
        float pad = 8f * dp;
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
        var art = new Rectangle(rect.X + pad, rect.Y + 34f * dp, rect.Width - 2f * pad, rect.Height - 100f * dp);
        ScreenPainter.Panel(art, 10f * dp, C.Purple);
        float iconSize = MathF.Min(art.Width, art.Height) * 0.5f;
        IconPainter.Draw(IconKind.Star, new Rectangle(art.X + (art.Width - iconSize) / 2f, art.Y + (art.Height - iconSize) / 2f, iconSize, iconSize), C.White);
        _paint.TextIn(flash ? "Advertiser opened (test)" : Label(r),
            new Rectangle(rect.X, art.Y + art.Height + 8f * dp, rect.Width, 20f * dp), 13f * dp, C.Ink, bold: true);
        _paint.TextIn(r.UnitId, new Rectangle(rect.X, art.Y + art.Height + 30f * dp, rect.Width, 16f * dp), 10f * dp, C.Muted);
    }

    private void DrawAd(PresentationRequest r, Rectangle screen, long hover)
    {
        var l = PresentationLayout.FullscreenAd(screen);
        float dp = l.Dp;
        Raylib.DrawRectangleGradientV((int)screen.X, (int)screen.Y, (int)screen.Width, (int)screen.Height, C.NightLight, C.Night);

        // Header: label, what is showing, and the close control.
        float m = 16f * dp;
        float badge = Badge(l.Header.X + m, l.Header.Y + (l.Header.Height - 20f * dp) / 2f, dp, 20f * dp);
        _paint.TextIn(Label(r),
            new Rectangle(l.Header.X + m + badge + 10f * dp, l.Header.Y, l.Close.X - l.Header.X - m - badge - 20f * dp, l.Header.Height), 14f * dp, C.White, bold: true, align: 0);
        bool counting = r.Countdown > 0;
        bool closeHover = Hovered(hover, r, PresentationAction.Close);
        float radius = l.Close.Width / 2f;
        var centre = new Vector2(l.Close.X + radius, l.Close.Y + radius);
        if (counting)
        {
            Raylib.DrawCircleV(centre, radius, C.Fade(C.White, closeHover ? 0.28f : 0.16f));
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
        bool artHover = Hovered(hover, r, PresentationAction.Click);
        ScreenPainter.Panel(art, 22f * dp, artHover ? ScreenPainter.Shade(C.Purple, 1.08f) : C.Purple);
        float side = MathF.Min(art.Width, art.Height);
        Raylib.DrawCircleV(new Vector2(art.X + art.Width - side * 0.2f, art.Y + side * 0.2f), side * 0.13f, C.Fade(C.White, 0.10f));
        Raylib.DrawCircleV(new Vector2(art.X + side * 0.2f, art.Y + art.Height - side * 0.2f), side * 0.12f, C.Fade(C.Pink, 0.45f));
        float icon = side * 0.22f, disc = side * 0.2f;
        var iconRect = new Rectangle(art.X + (art.Width - icon) / 2f, art.Y + art.Height * 0.42f - icon / 2f, icon, icon);
        Raylib.DrawCircleV(new Vector2(iconRect.X + icon / 2f, iconRect.Y + icon / 2f), disc, C.White);
        IconPainter.Draw(Rewarding(r.Format) ? IconKind.Video : r.Format == AdFormat.AppOpen ? IconKind.Heart : IconKind.Star, iconRect, C.White);
        var caption = new Rectangle(art.X + m, iconRect.Y + icon / 2f + disc + 16f * dp, art.Width - 2f * m, 28f * dp);
        bool flash = _clickedRequest == r.Id && Raylib.GetTime() - _clickedAt < ClickFlashSeconds;
        _paint.TextIn(flash ? "Advertiser opened (test)" : "Test creative", caption, 22f * dp, C.White, bold: true);
        _paint.TextIn("Tap anywhere here to visit the advertiser", caption with { Y = caption.Y + 30f * dp, Height = 20f * dp }, 13f * dp, C.Fade(C.White, 0.8f));

        // What the ad is, for the developer.
        var info = l.Info;
        ScreenPainter.Panel(info, 14f * dp, C.Fade(C.White, 0.08f));
        float row = 20f * dp, x = info.X + 14f * dp, y = info.Y + 12f * dp;
        InfoRow("Unit", r.UnitId, x, y, dp);
        InfoRow("Placement", r.Placement ?? "none", x, y + row, dp);
        string status = Rewarding(r.Format)
            ? counting ? Count(RewardIn, r.Countdown) : "Reward earned; close to collect"
            : counting ? Count(EndsIn, r.Countdown) : "Ad finished";
        InfoRow("Status", status, x, y + 2 * row, dp);

        _paint.Button(l.Cta, "Learn more", C.Accent, C.White, 17f * dp, Hovered(hover, r, PresentationAction.Click) && Contains(l.Cta, _pointer));
        float progress = r.Duration > 0 ? (float)Math.Clamp(r.Elapsed / r.Duration, 0, 1) : 1f;
        Raylib.DrawRectangleRec(l.Progress, C.Fade(C.White, 0.12f));
        Raylib.DrawRectangleRec(l.Progress with { Width = l.Progress.Width * progress }, C.Sun);
    }

    private void InfoRow(string label, string value, float x, float y, float dp)
    {
        _paint.Text(label, x, y, 12f * dp, C.Fade(C.White, 0.6f));
        _paint.Text(value, x + 78f * dp, y, 12f * dp, C.White, bold: true);
    }

    private static bool Contains(Rectangle r, Vector2 p) => p.X >= r.X && p.Y >= r.Y && p.X < r.X + r.Width && p.Y < r.Y + r.Height;

    private PresentationLayout.Sheet SheetFrame(PresentationRequest r, Rectangle screen, string caption)
    {
        var s = PresentationHits.Sheet(r, screen);
        Raylib.DrawRectangleRec(screen, C.Scrim);
        ScreenPainter.Panel(s.Card with { Y = s.Card.Y + 4f * s.Dp }, 20f * s.Dp, C.Fade(C.Night, 0.35f));
        ScreenPainter.Panel(s.Card, 20f * s.Dp, C.Card);
        var tag = _paint.Measure(caption, 10f * s.Dp);
        _paint.Text(caption, s.Card.X + s.Card.Width - tag.X - 14f * s.Dp, s.Card.Y + 10f * s.Dp, 10f * s.Dp, C.Muted);
        return s;
    }

    private void DrawConsent(PresentationRequest r, Rectangle screen, long hover)
    {
        var s = SheetFrame(r, screen, "Test consent form");
        float dp = s.Dp;
        var c = s.Content;
        IconPainter.Draw(IconKind.Lock, new Rectangle(c.X, c.Y, 30f * dp, 30f * dp), C.Purple);
        _paint.Text(r.Title, c.X + 40f * dp, c.Y + 4f * dp, 20f * dp, C.Ink, bold: true);
        _paint.Wrapped(r.Text, new Rectangle(c.X, c.Y + 44f * dp, c.Width, c.Height - 44f * dp), 15f * dp, C.Ink);
        _paint.Button(s.Primary, "Consent", C.Purple, C.White, 16f * dp, Hovered(hover, r, PresentationAction.Accept));
        _paint.Button(s.Secondary, "Do not consent", C.Purple, C.Purple, 16f * dp, Hovered(hover, r, PresentationAction.Decline), outlined: true);
    }

    private void DrawReview(PresentationRequest r, Rectangle screen, long hover)
    {
        var s = SheetFrame(r, screen, "Test review sheet");
        float dp = s.Dp;
        var c = s.Content;
        _paint.TextIn(r.Title, c with { Height = 28f * dp }, 20f * dp, C.Ink, bold: true);
        var row = PresentationHits.StarRow(s);
        int chosen = _reviewRequest == r.Id ? _reviewStars : 0;
        int hoverStar = PresentationHits.RequestOf(hover) == r.Id ? PresentationHits.StarOf(hover) : 0;
        for (int i = 0; i < 5; i++)
        {
            bool lit = i < Math.Max(chosen, hoverStar);
            IconPainter.Draw(IconKind.Star, PresentationLayout.Star(row, i), lit ? C.White : new RColor(190, 196, 214, 255));
        }
        _paint.TextIn(chosen > 0 ? $"{chosen} of 5 stars" : r.Text, new Rectangle(c.X, row.Y + row.Height + 12f * dp, c.Width, 22f * dp), 15f * dp, C.Muted);
        bool primaryHover = hover == PresentationHits.Key(r.Id, PresentationAction.Close) && Contains(s.Primary, _pointer);
        _paint.Button(s.Primary, "Submit", chosen > 0 ? C.Purple : ScreenPainter.Shade(C.Purple, 1.0f), C.White, 16f * dp, primaryHover);
        _paint.Button(s.Secondary, "Not now", C.Purple, C.Purple, 16f * dp, hover == PresentationHits.Key(r.Id, PresentationAction.Close) && Contains(s.Secondary, _pointer), outlined: true);
    }

    private void DrawUpdate(PresentationRequest r, Rectangle screen, long hover)
    {
        var s = SheetFrame(r, screen, "Test update flow");
        float dp = s.Dp;
        var c = s.Content;
        float icon = 44f * dp;
        var badge = new Rectangle(c.X + (c.Width - icon) / 2f, c.Y, icon, icon);
        ScreenPainter.Panel(badge, icon / 2f, C.Accent);
        IconPainter.Draw(IconKind.ArrowDown, new Rectangle(badge.X + icon * 0.2f, badge.Y + icon * 0.2f, icon * 0.6f, icon * 0.6f), C.White);
        _paint.TextIn(r.Title, new Rectangle(c.X, c.Y + icon + 10f * dp, c.Width, 28f * dp), 20f * dp, C.Ink, bold: true);
        _paint.Wrapped(r.Text, new Rectangle(c.X, c.Y + icon + 44f * dp, c.Width, 50f * dp), 15f * dp, C.Muted, centre: true);
        _paint.Button(s.Primary, "Update", C.Accent, C.White, 16f * dp, Hovered(hover, r, PresentationAction.Accept));
        _paint.Button(s.Secondary, "Later", C.Ink, C.Ink, 16f * dp, Hovered(hover, r, PresentationAction.Decline), outlined: true);
    }

    private void DrawDebugger(PresentationRequest r, Rectangle screen, long hover)
    {
        var s = SheetFrame(r, screen, "Test debugger");
        float dp = s.Dp;
        var c = s.Content;
        _paint.Text(r.Title, c.X, c.Y, 20f * dp, C.Ink, bold: true);
        _paint.Text(r.Text, c.X, c.Y + 30f * dp, 13f * dp, C.Muted);
        _units.Read(PlatformServices.Current.Records.All());
        float y = c.Y + 62f * dp, line = 22f * dp;
        _paint.Text("Ad units", c.X, y, 14f * dp, C.Ink, bold: true);
        y += line;
        foreach (var e in _units.Entries)
        {
            if (y + line > c.Y + c.Height) break;
            var rowRect = new Rectangle(c.X, y, c.Width, line - 3f * dp);
            ScreenPainter.Panel(rowRect, 6f * dp, C.Tile);
            _paint.TextIn($"{e.Service} · {e.Format}  {e.Unit}", rowRect with { X = rowRect.X + 8f * dp }, 11f * dp, C.Ink, align: 0);
            _paint.TextIn(e.State + (e.Visible ? ", visible" : ""), rowRect with { Width = rowRect.Width - 8f * dp }, 11f * dp, StateColor(e.State), bold: true, align: 2);
            y += line;
        }
        _paint.Button(s.Primary, "Close", C.Ink, C.White, 16f * dp, Hovered(hover, r, PresentationAction.Close));
    }

    public static RColor StateColor(AdUnitState state) => state switch
    {
        AdUnitState.Loaded => C.Accent,
        AdUnitState.Showing => C.Purple,
        AdUnitState.Failed => C.Pink,
        AdUnitState.Loading => C.Sun,
        _ => C.Muted,
    };

    private static string[] Numbered(int count, string format)
    {
        var s = new string[count];
        for (int i = 0; i < count; i++) s[i] = string.Format(System.Globalization.CultureInfo.InvariantCulture, format, i);
        return s;
    }
}
