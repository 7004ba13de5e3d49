/*
 * Shows a tabbed overlay with Raylib and turns mouse input into tab changes, scrolling and button
 * actions. HandlePointer runs the cycle: it lays out the screen, refreshes the page through
 * PanelPages.Fill, clamps the scroll, registers click targets and acts on the click the router
 * reports. Draw repeats the layout and paints the lines and heights HandlePointer left behind,
 * without refreshing them. In return it stores the content height that the next scroll clamp
 * needs, so both calls must be given the same screen rectangle.
 */
using Raylib_cs;
using Vestra.Desktop.Presentation;
using Vestra.Engine;
using Vestra.Platform;
using C = Vestra.Desktop.Rendering.ScreenColors;

namespace Vestra.Desktop.DevPanel;

/// <summary>
/// The developer panel (F2): the layer's switches and state, ad units, remote values, the stand-ins'
/// outcomes to change at run time, the last analytics events and "Revora: " log lines. Pages
/// scroll with the wheel; while open the panel takes the mouse.
/// </summary>
public sealed class DeveloperPanel
{
    private const double RefreshSeconds = 0.3;
    /// <summary>
    /// Target ids share one number space: a button uses its index in _content.Buttons, tab i uses
    /// 1000 + i and the close button 2000. A page must stay within 1000 buttons, or higher indexes
    /// would be taken for tabs.
    /// </summary>
    private const long CloseKey = 2000, FirstTabKey = 1000;

    private readonly Runtime _runtime;
    private readonly ScreenPainter _paint;
    private readonly ClickRouter _router = new();
    private readonly PanelContent _content = new();
    private readonly AdUnitStates _units = new();
    /// <summary>
    /// Parallel to _content.Lines: entry i is the pixel height of line i.
    /// </summary>
    private readonly List<float> _heights = new();
    private int _page;
    /// <summary>
    /// _contentHeight is written by DrawBody and read by HandlePointer, so the scroll limit comes
    /// from the page as last drawn.
    /// </summary>
    private float _scroll, _contentHeight, _measuredWidth;
    /// <summary>
    /// Negative infinity makes the elapsed time infinite, so the next Refresh rebuilds the page
    /// whatever the clock says.
    /// </summary>
    private double _refreshedAt = double.NegativeInfinity;
    private string _message = "";
    private Vector2 _pointer;

    public DeveloperPanel(Runtime runtime, ScreenPainter paint)
    {
        _runtime = runtime;
        _paint = paint;
    }

    public bool IsOpen { get; private set; }

    /// <summary>
    /// Page and scroll survive closing, but the reset time makes a reopened panel rebuild its page
    /// on the first HandlePointer.
    /// </summary>
    public void Toggle()
    {
        IsOpen = !IsOpen;
        _refreshedAt = double.NegativeInfinity;
        _router.Cancel();
    }

    /// <summary>Drops a press under way; see <see cref="ClickRouter.Cancel"/>.</summary>
    public void CancelPointer() => _router.Cancel();

    private readonly record struct Frame(float Dp, Rectangle Header, Rectangle Close, Rectangle Tabs, Rectangle Message, Rectangle Body);

    /// <summary>
    /// Sizes scale with the shorter side. From the top, in dp: header 0 to 48, tabs 56 to 86,
    /// message 90 to 110, body from 112 to 12 above the bottom edge. With dp = 1 and a height of
    /// 800, the body is 676 high.
    /// </summary>
    private static Frame Layout(Rectangle s)
    {
        float dp = MathF.Min(s.Width, s.Height) / PresentationLayout.PhoneShortSideDp, m = 12f * dp;
        var header = new Rectangle(s.X, s.Y, s.Width, 48f * dp);
        var close = new Rectangle(s.X + s.Width - m - 30f * dp, s.Y + 9f * dp, 30f * dp, 30f * dp);
        var tabs = new Rectangle(s.X + m, header.Y + header.Height + 8f * dp, s.Width - 2f * m, 30f * dp);
        var message = new Rectangle(s.X + m, tabs.Y + tabs.Height + 4f * dp, s.Width - 2f * m, 20f * dp);
        var body = new Rectangle(s.X + m, message.Y + message.Height + 2f * dp, s.Width - 2f * m, s.Y + s.Height - message.Y - message.Height - 2f * dp - m);
        return new Frame(dp, header, close, tabs, message, body);
    }

    /// <summary>
    /// Splits the strip evenly: with 6 titles, a strip of 336 and dp = 1, five gaps of 4 leave 316,
    /// so each tab is about 52.7 wide.
    /// </summary>
    private static Rectangle Tab(in Frame f, int i)
    {
        int n = PanelPages.Titles.Length;
        float gap = 4f * f.Dp, w = (f.Tabs.Width - (n - 1) * gap) / n;
        return new Rectangle(f.Tabs.X + i * (w + gap), f.Tabs.Y, w, f.Tabs.Height);
    }

    /// <summary>
    /// Fixed heights by kind; Measure computes notes itself, because theirs depend on wrapping.
    /// </summary>
    private static float Height(PanelContent.LineKind kind, float dp) => kind switch
    {
        PanelContent.LineKind.Heading => 28f * dp,
        PanelContent.LineKind.Buttons => 36f * dp,
        _ => 20f * dp,
    };

    /// <summary>Each line's height, notes wrapped to the body's width; done when the page or the width changes.</summary>
    private void Measure(in Frame f)
    {
        _measuredWidth = f.Body.Width;
        _heights.Clear();
        float dp = f.Dp;
        // The 11 dp text size and the width must match the Wrapped call in DrawLine, or notes no
        // longer fit their rows. An empty note counts as one line; two lines at dp = 1 take 2 ×
        // 14.3 + 4 = 32.6.
        foreach (var line in _content.Lines)
            _heights.Add(line.Kind == PanelContent.LineKind.Note
                ? Math.Max(1, _paint.Wrap(line.Left, 11f * dp, f.Body.Width).Length) * 11f * dp * 1.3f + 4f * dp
                : Height(line.Kind, dp));
    }

    /// <summary>Lines with a height; a page whose filling failed part-way shows what was measured.</summary>
    private int MeasuredLines => Math.Min(_content.Lines.Count, _heights.Count);

    /// <summary>A button of a row; the row leaves room on the right for the scroll bar.</summary>
    private static Rectangle ButtonRect(float x, float y, float width, float dp, int index)
    {
        // Slots are sized for a full row, even when it holds fewer buttons: with width 336 and dp
        // = 1, (336 - 10 - 12) / 3 is about 104.7.
        float gap = 6f * dp, w = (width - 10f * dp - (PanelContent.MaxButtonsPerRow - 1) * gap) / PanelContent.MaxButtonsPerRow;
        return new Rectangle(x + 1f + index * (w + gap), y + 4f * dp, w, 28f * dp);
    }

    /// <summary>Takes the mouse while open: tabs, buttons, the wheel; true when open.</summary>
    public bool HandlePointer(Rectangle screen, Vector2 pointer, bool down, float wheel, double now)
    {
        if (!IsOpen) return false;
        _pointer = pointer;
        var f = Layout(screen);
        Refresh(f, now, force: false);
        // A positive wheel value moves towards the top. Content of 1000 in a body of 676 scrolls
        // at most 324; a page that fits gives a limit of 0, which also keeps Clamp's maximum from
        // falling below its minimum.
        _scroll = Math.Clamp(_scroll - wheel * 48f * f.Dp, 0f, MathF.Max(0f, _contentHeight - f.Body.Height));
        var targets = _router.Targets;
        targets.Clear();
        targets.Add(new ClickTarget(CloseKey, f.Close));
        for (int i = 0; i < PanelPages.Titles.Length; i++) targets.Add(new ClickTarget(FirstTabKey + i, Tab(f, i)));
        float y = f.Body.Y - _scroll;
        var lines = _content.Lines;
        for (int i = 0, n = MeasuredLines; i < n; i++)
        {
            var line = lines[i];
            // Rows wholly outside the body get no targets, and partly visible buttons are clipped
            // so that their hidden part can't take clicks meant for the tabs.
            if (line.Kind == PanelContent.LineKind.Buttons && y + _heights[i] > f.Body.Y && y < f.Body.Y + f.Body.Height)
                for (int b = 0; b < line.ButtonCount; b++)
                    targets.Add(new ClickTarget(line.FirstButton + b, Clip(ButtonRect(f.Body.X, y, f.Body.Width, f.Dp, b), f.Body)));
            y += _heights[i];
        }
        _router.Step(pointer, down, coversScreen: true, out var clicked);
        if (clicked == CloseKey) IsOpen = false;
        else if (clicked >= FirstTabKey && clicked < FirstTabKey + PanelPages.Titles.Length)
        {
            _page = (int)(clicked - FirstTabKey);
            _scroll = 0f;
            Refresh(f, now, force: true);
        }
        else if (clicked >= 0 && clicked < _content.Buttons.Count)
        {
            // The action runs before the forced refresh, so the rebuilt captions already show the
            // new state.
            _content.Buttons[(int)clicked].Click();
            Refresh(f, now, force: true);
        }
        return true;
    }

    /// <summary>
    /// Trims top and bottom only: a button at y 100, 28 high, in an area starting at 112 keeps 16.
    /// Without overlap the height is 0.
    /// </summary>
    private static Rectangle Clip(Rectangle r, Rectangle area)
    {
        float top = MathF.Max(r.Y, area.Y), bottom = MathF.Min(r.Y + r.Height, area.Y + area.Height);
        return new Rectangle(r.X, top, r.Width, MathF.Max(0f, bottom - top));
    }

    private void Refresh(in Frame f, double now, bool force)
    {
        if (force || now - _refreshedAt >= RefreshSeconds)
        {
            // Set before filling, so a page that throws is retried after RefreshSeconds rather
            // than on the next call.
            _refreshedAt = now;
            _units.Read(PlatformServices.Current.Records.All());
            // Old heights must go before the lines change; otherwise a failed fill would pair them
            // with the new page's lines.
            _heights.Clear();
            // The callback stores a button's result for the message line, where it stays until
            // another replaces it.
            PanelPages.Fill(_page, _content, _runtime, _units, m => _message = m);
        }
        else if (f.Body.Width == _measuredWidth) return;
        Measure(f);
    }

    public void Draw(Rectangle s)
    {
        if (!IsOpen) return;
        var f = Layout(s);
        float dp = f.Dp;
        long hover = _router.At(_pointer);
        Raylib.DrawRectangleRec(s, C.Tile);
        Raylib.DrawRectangleRec(f.Header, C.Purple);
        _paint.TextIn("Developer panel", f.Header with { X = f.Header.X + 12f * dp }, 17f * dp, C.White, bold: true, align: 0);
        _paint.TextIn("F2", f.Header with { Width = f.Close.X - f.Header.X - 10f * dp }, 12f * dp, C.Fade(C.White, 0.7f), align: 2);
        Raylib.DrawCircleV(new Vector2(f.Close.X + f.Close.Width / 2f, f.Close.Y + f.Close.Height / 2f), f.Close.Width / 2f, C.Fade(C.White, hover == CloseKey ? 0.35f : 0.2f));
        _paint.TextIn("×", f.Close, 18f * dp, C.White, bold: true);
        for (int i = 0; i < PanelPages.Titles.Length; i++)
        {
            var tab = Tab(f, i);
            bool active = i == _page;
            ScreenPainter.Panel(tab, tab.Height / 2f, active ? C.Ink : hover == FirstTabKey + i ? C.Line : C.Card);
            _paint.TextIn(PanelPages.Titles[i], tab, 11.5f * dp, active ? C.White : C.Ink, bold: active);
        }
        if (_message.Length > 0) _paint.TextIn(_message, f.Message, 11.5f * dp, C.Purple, bold: true, align: 0);
        DrawBody(f, hover);
    }

    private void DrawBody(in Frame f, long hover)
    {
        float dp = f.Dp, y = f.Body.Y - _scroll, total = 0f;
        var body = f.Body;
        Raylib.BeginScissorMode((int)body.X, (int)body.Y, (int)body.Width, (int)body.Height);
        var lines = _content.Lines;
        for (int i = 0, n = MeasuredLines; i < n; i++)
        {
            var line = lines[i];
            float h = _heights[i];
            if (y + h > body.Y && y < body.Y + body.Height) DrawLine(line, new Rectangle(body.X, y, body.Width, h), dp, hover);
            y += h;
            total += h;
        }
        Raylib.EndScissorMode();
        // Includes lines scrolled out of view, since HandlePointer needs the full height for its
        // clamp.
        _contentHeight = total;
        if (total > body.Height)
        {
            // With body 676, total 1352 and scroll 338, the bar is 338 high and starts 169 below
            // the body's top. The check above keeps the divisor in the next line over zero.
            float barHeight = body.Height * body.Height / total;
            float barY = body.Y + (body.Height - barHeight) * (_scroll / (total - body.Height));
            ScreenPainter.Panel(new Rectangle(body.X + body.Width - 3f * dp, barY, 3f * dp, barHeight), 1.5f * dp, C.Muted);
        }
    }

    private void DrawLine(in PanelContent.Line line, Rectangle r, float dp, long hover)
    {
        switch (line.Kind)
        {
            case PanelContent.LineKind.Heading:
                _paint.TextIn(line.Left, r with { Y = r.Y + 6f * dp, Height = r.Height - 6f * dp }, 13f * dp, C.Purple, bold: true, align: 0);
                break;
            case PanelContent.LineKind.Value:
                Raylib.DrawRectangleRec(new Rectangle(r.X, r.Y + r.Height - 1f, r.Width, 1f), C.Line);
                _paint.TextIn(line.Left, r, 12f * dp, C.Muted, align: 0);
                _paint.TextIn(line.Right, r with { Width = r.Width - 6f * dp }, 12f * dp, line.Tint, bold: true, align: 2);
                break;
            case PanelContent.LineKind.Note:
                _paint.Wrapped(line.Left, r with { Y = r.Y + 2f * dp }, 11f * dp, line.Tint);
                break;
            case PanelContent.LineKind.Buttons:
                for (int b = 0; b < line.ButtonCount; b++)
                {
                    var button = _content.Buttons[line.FirstButton + b];
                    var rect = ButtonRect(r.X, r.Y, r.Width, dp, b);
                    bool hovered = hover == line.FirstButton + b;
                    // The switched-on colour wins over hover, which then only changes its shade.
                    ScreenPainter.Panel(rect, rect.Height / 2f, button.On ? (hovered ? ScreenPainter.Shade(C.Pink, 1.08f) : C.Pink) : hovered ? C.Line : C.Card);
                    ScreenPainter.Outline(rect, rect.Height / 2f, 1f, button.On ? C.Pink : C.Line);
                    _paint.TextIn(button.Caption, rect, 11.5f * dp, button.On ? C.White : C.Ink, bold: true);
                }
                break;
        }
    }
}
