using Raylib_cs;
using Vestra.Platform;

namespace Vestra.Desktop.Presentation;

/// <summary>
/// Draws what the platform stand-ins put on screen over the whole window (test ads, banners, the
/// consent form, the review sheet, the update flow, the debugger) and gives them the mouse first.
/// </summary>
public sealed class PresentationLayer
{
    private const double ClickFlashSeconds = 1.4;

    private readonly AdPainter _ads;
    private readonly SheetPainter _sheets;
    private readonly ClickRouter _router = new();
    private int _reviewRequest, _reviewStars;
    private int _clickedRequest;
    private double _clickedAt;
    private Vector2 _pointer;

    /// <param name="unitRows">Writes the debugger sheet's unit list (see <see cref="SheetPainter"/>).</param>
    public PresentationLayer(ScreenPainter paint, Action<List<SheetRow>>? unitRows = null)
    {
        _ads = new AdPainter(paint);
        _sheets = new SheetPainter(paint, unitRows);
    }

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

    /// <summary>Drops a press under way; see <see cref="ClickRouter.Cancel"/>.</summary>
    public void CancelPointer() => _router.Cancel();

    /// <summary>
    /// The back key leaves the topmost screen that covers the game the way its own buttons would
    /// (close, else decline); true when such a screen took it, even one that offers neither.
    /// </summary>
    public static bool HandleBack(PresentationQueue queue)
    {
        var open = queue.Open;
        for (int i = open.Count - 1; i >= 0; i--)
        {
            var request = open[i];
            if (!PresentationHits.CoversScreen(request.Kind)) continue;
            if (request.Actions.HasFlag(PresentationAction.Close)) request.Close();
            else if (request.Actions.HasFlag(PresentationAction.Decline)) request.Decline();
            return true;
        }
        return false;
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

    public void Draw(PresentationQueue queue, Rectangle screen, double now)
    {
        var open = queue.Open;
        if (open.Count == 0) return;
        long hover = _router.At(_pointer);
        for (int i = 0; i < open.Count; i++)
            if (!PresentationHits.CoversScreen(open[i].Kind)) _ads.DrawView(open[i], screen, hover, Flashing(open[i], now));
        for (int i = 0; i < open.Count; i++)
        {
            var r = open[i];
            switch (r.Kind)
            {
                case PresentationKind.FullscreenAd: _ads.DrawFullscreen(r, screen, hover, _pointer, Flashing(r, now)); break;
                case PresentationKind.ConsentForm: _sheets.Consent(r, screen, hover); break;
                case PresentationKind.ReviewSheet: _sheets.Review(r, screen, hover, _pointer, ReviewStars(r)); break;
                case PresentationKind.UpdateFlow: _sheets.Update(r, screen, hover); break;
                case PresentationKind.MediationDebugger: _sheets.Debugger(r, screen, hover, now); break;
            }
        }
    }

    /// <summary>Whether a click on the request is recent enough to show its "advertiser opened" note.</summary>
    private bool Flashing(PresentationRequest r, double now) => _clickedRequest == r.Id && now - _clickedAt < ClickFlashSeconds;
}
