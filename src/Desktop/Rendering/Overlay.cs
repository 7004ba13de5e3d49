using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Vestra.Desktop.Rendering;

/// <summary>
/// Host messages drawn over everything: ones that fade after a few seconds, such as where a screenshot
/// went, and a lasting notice at the top, such as that progress is not being saved.
/// </summary>
public sealed class Overlay
{
    private const double ShowSeconds = 2.5;

    private readonly FontLibrary _fonts;
    private string? _message;
    private double _shownAt;
    private string? _notice;
    private float _noticeSize;
    private Vector2 _noticeExtent;

    public Overlay(FontLibrary fonts) => _fonts = fonts;

    public void Show(string message)
    {
        _message = message;
        _shownAt = Raylib.GetTime();
    }

    /// <summary>A lasting line at the top of the window; null shows none.</summary>
    public string? Notice
    {
        get => _notice;
        set
        {
            _notice = value;
            _noticeSize = 0f;
        }
    }

    public void Draw(in Letterbox viewport)
    {
        if (_notice is not null) DrawNotice(viewport);
        if (_message is null) return;
        double age = Raylib.GetTime() - _shownAt;
        if (age > ShowSeconds)
        {
            _message = null;
            return;
        }
        float alpha = (float)Math.Clamp((ShowSeconds - age) / 0.5, 0, 1);
        float size = MathF.Max(12f, 30f * viewport.Scale);
        var font = _fonts.Get(size, bold: false);
        var extent = Raylib.MeasureTextEx(font, _message, size, 0f);
        float pad = size * 0.6f;
        var box = new Rectangle(viewport.X + (viewport.Width - extent.X) / 2f - pad, viewport.Y + viewport.Height - extent.Y - pad * 3f, extent.X + pad * 2f, extent.Y + pad);
        Raylib.DrawRectangleRounded(box, 1f, 12, new RColor((byte)30, (byte)30, (byte)46, (byte)(210 * alpha)));
        Raylib.DrawTextEx(font, _message, new Vector2(MathF.Round(box.X + pad), MathF.Round(box.Y + pad / 2f)), size, 0f, new RColor((byte)255, (byte)255, (byte)255, (byte)(255 * alpha)));
    }

    private void DrawNotice(in Letterbox viewport)
    {
        float size = MathF.Round(MathF.Max(12f, 26f * viewport.Scale));
        var font = _fonts.Get(size, bold: false);
        // Measured again only when the window's scale changes.
        if (size != _noticeSize)
        {
            _noticeExtent = Raylib.MeasureTextEx(font, _notice, size, 0f);
            _noticeSize = size;
        }
        float pad = size * 0.5f;
        var box = new Rectangle(viewport.X + (viewport.Width - _noticeExtent.X) / 2f - pad, viewport.Y + pad, _noticeExtent.X + pad * 2f, _noticeExtent.Y + pad);
        Raylib.DrawRectangleRounded(box, 0.5f, 8, new RColor((byte)120, (byte)32, (byte)32, (byte)220));
        Raylib.DrawTextEx(font, _notice, new Vector2(MathF.Round(box.X + pad), MathF.Round(box.Y + pad / 2f)), size, 0f, new RColor((byte)255, (byte)244, (byte)214, (byte)255));
    }
}
