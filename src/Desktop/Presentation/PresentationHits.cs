using Raylib_cs;
using Vestra.Platform;

namespace Vestra.Desktop.Presentation;

/// <summary>
/// The clickable parts of the open presentations, banners below the rest, each bound to an action
/// the presentation offers. Anything but a banner covers the screen and takes all input.
/// </summary>
public static class PresentationHits
{
    /// <summary>Key codes 1, 2, 4 and 8 are the single actions; 9 to 13 are the stars.</summary>
    private const int FirstStar = 9;

    /// <summary>What a click key means: the request, the action, and for a review star its number (1-5, else 0).</summary>
    public static long Key(int requestId, PresentationAction action, int star = 0) => (long)requestId * 16 + (star > 0 ? FirstStar - 1 + star : (int)action);

    public static int RequestOf(long key) => (int)(key / 16);

    public static PresentationAction ActionOf(long key) => key % 16 < FirstStar ? (PresentationAction)(key % 16) : PresentationAction.None;

    public static int StarOf(long key) => key % 16 >= FirstStar ? (int)(key % 16) - FirstStar + 1 : 0;

    /// <summary>Whether a hovered or clicked key is the request's action.</summary>
    public static bool Is(long key, PresentationRequest r, PresentationAction action) => key == Key(r.Id, action);

    public static bool Contains(Rectangle r, Vector2 p) => p.X >= r.X && p.Y >= r.Y && p.X < r.X + r.Width && p.Y < r.Y + r.Height;

    public static bool CoversScreen(PresentationKind kind) => kind is not (PresentationKind.Banner or PresentationKind.MediumRectangle);

    /// <summary>A test ad paints every pixel of the window opaquely; the sheets lay a translucent scrim over the game.</summary>
    public static bool HidesGame(PresentationKind kind) => kind == PresentationKind.FullscreenAd;

    /// <summary>Whether an open presentation hides the whole game, so drawing the game would be wasted.</summary>
    public static bool AnyHidingGame(IReadOnlyList<PresentationRequest> open)
    {
        for (int i = 0; i < open.Count; i++)
            if (HidesGame(open[i].Kind)) return true;
        return false;
    }

    public static bool AnyCovering(IReadOnlyList<PresentationRequest> open)
    {
        for (int i = 0; i < open.Count; i++)
            if (CoversScreen(open[i].Kind)) return true;
        return false;
    }

    /// <summary>Fills the targets for this frame; returns whether a presentation covers the screen.</summary>
    public static bool Build(IReadOnlyList<PresentationRequest> open, Rectangle screen, List<ClickTarget> targets)
    {
        targets.Clear();
        bool covers = false;
        for (int i = 0; i < open.Count; i++)
        {
            var r = open[i];
            if (CoversScreen(r.Kind)) { covers = true; continue; }
            Add(targets, r, PresentationAction.Click, PresentationLayout.View(r.Anchor, r.Width, r.Height, screen));
        }
        for (int i = 0; i < open.Count; i++)
        {
            var r = open[i];
            if (CoversScreen(r.Kind)) AddCovering(targets, r, screen);
        }
        return covers;
    }

    private static void AddCovering(List<ClickTarget> targets, PresentationRequest r, Rectangle screen)
    {
        switch (r.Kind)
        {
            case PresentationKind.FullscreenAd:
                var ad = PresentationLayout.FullscreenAd(screen);
                Add(targets, r, PresentationAction.Click, ad.Creative);
                Add(targets, r, PresentationAction.Click, ad.Cta);
                // A finger-sized margin around the small close control.
                float grow = ad.Close.Width * 0.35f;
                Add(targets, r, PresentationAction.Close, new Rectangle(ad.Close.X - grow, ad.Close.Y - grow, ad.Close.Width + 2 * grow, ad.Close.Height + 2 * grow));
                break;
            case PresentationKind.ReviewSheet:
                var review = Sheet(r, screen);
                for (int s = 1; s <= 5; s++)
                    targets.Add(new ClickTarget(Key(r.Id, PresentationAction.None, s), PresentationLayout.Star(StarRow(review), s - 1)));
                Add(targets, r, PresentationAction.Close, review.Primary);
                Add(targets, r, PresentationAction.Close, review.Secondary);
                break;
            case PresentationKind.MediationDebugger:
                Add(targets, r, PresentationAction.Close, Sheet(r, screen).Primary);
                break;
            default:
                var sheet = Sheet(r, screen);
                Add(targets, r, PresentationAction.Accept, sheet.Primary);
                Add(targets, r, PresentationAction.Decline, sheet.Secondary);
                break;
        }
    }

    /// <summary>The card of a sheet-like presentation; the debugger fills most of the screen.</summary>
    public static PresentationLayout.Sheet Sheet(PresentationRequest r, Rectangle screen) => r.Kind switch
    {
        PresentationKind.MediationDebugger => PresentationLayout.Card(screen, screen.Height / PresentationLayout.Dp(screen) - 150f, 1),
        PresentationKind.ReviewSheet => PresentationLayout.Card(screen, 128f, 2),
        PresentationKind.UpdateFlow => PresentationLayout.Card(screen, 150f, 2),
        _ => PresentationLayout.Card(screen, 104f, 2),
    };

    /// <summary>The row of the review sheet's stars, under its title.</summary>
    public static Rectangle StarRow(PresentationLayout.Sheet sheet) =>
        new(sheet.Content.X, sheet.Content.Y + 40f * sheet.Dp, sheet.Content.Width, 44f * sheet.Dp);

    private static void Add(List<ClickTarget> targets, PresentationRequest r, PresentationAction action, Rectangle rect)
    {
        if ((r.Actions & action) == 0 || rect.Width <= 0) return;
        targets.Add(new ClickTarget(Key(r.Id, action), rect));
    }
}
