using Raylib_cs;
using Vestra.Engine;
using Image = Vestra.Engine.Image;

namespace Vestra.Desktop.Rendering;

/// <summary>
/// The interface canvases over the world, back to front: each where the engine maps it (the
/// reference canvas clipped to its area of the window, a screen-filling one over the whole window). A graphic
/// under a rect mask is clipped to the mask as well; the scissor changes only where neighbours differ.
/// A frame collects first, so the caller can leave out what a sheet over the whole viewport hides.
/// </summary>
public sealed class CanvasRenderer : IDisposable
{
    private readonly UiEventSystem _ui;
    private readonly RenderFaults _faults;
    private readonly RenderTargets _targets;
    private readonly IconAtlas _atlas = new();
    private readonly ImagePainter _images;
    private readonly TextPainter _texts;
    private bool _blending = true;
    private readonly List<Graphic> _graphics = new(256);
    private readonly List<UiRect?> _masks = new(256);
    private readonly List<Canvas> _roots = new(8);
    private readonly List<Graphic> _canvasGraphics = new(256);
    private readonly List<UiRect?> _canvasMasks = new(256);
    private readonly List<(CanvasPlacement Placement, ClipRect? Clip)> _placements = new(8);
    private readonly List<int> _canvasOf = new(256);

    public CanvasRenderer(UiEventSystem ui, FontLibrary fonts, RenderTargets targets, RenderFaults faults)
    {
        _ui = ui;
        _faults = faults;
        _targets = targets;
        _texts = new TextPainter(fonts);
        _images = new ImagePainter(_atlas);
    }

    /// <summary>Paints what the interface asked for in the last frame into its textures; runs before the frame's drawing.</summary>
    public void PrepareTextures() => _atlas.PaintWanted();

    /// <summary>
    /// Gathers what the canvases will draw this frame, back to front, and finds the last sheet that
    /// spans most of <paramref name="viewport"/> (see <see cref="Cover"/>).
    /// </summary>
    public void Collect(in Letterbox viewport)
    {
        _ui.CollectRootCanvases(_roots);
        int windowHeight = Raylib.GetScreenHeight();
        var letterbox = ClipRect.Of(viewport);
        _graphics.Clear();
        _masks.Clear();
        _placements.Clear();
        _canvasOf.Clear();
        Cover = -1;
        CoverIsOpaque = false;
        Hidden = null;
        for (int c = 0; c < _roots.Count; c++)
        {
            var canvas = _roots[c];
            // The engine's own mapping, which its hit test uses too.
            var placement = CanvasPlacement.OfScreenMapping(_ui.PixelsPerUnitOf(canvas), _ui.ScreenOffsetOf(canvas), windowHeight);
            _placements.Add((placement, canvas.ScaleMode == CanvasScaleMode.FillScreen ? null : letterbox));
            UiEventSystem.CollectGraphics(canvas, _canvasGraphics, _canvasMasks);
            for (int i = 0; i < _canvasGraphics.Count; i++)
            {
                var g = _canvasGraphics[i];
                if (_canvasMasks[i] is null && g is Image image && SheetCover.Share(image, placement, letterbox) is var share && share >= SheetCover.StillShare)
                {
                    Cover = _graphics.Count;
                    CoverIsOpaque = share >= 1f && image.DrawColor.A >= 1f;
                    Hidden = null;
                }
                else if (Cover >= 0 && _canvasMasks[i] is null && g is Image panel && SheetCover.SolidCore(panel, placement) is { } core)
                {
                    var clipped = _placements[c].Clip is { } canvasClip ? core.Intersect(canvasClip) : core;
                    if (Hidden is not { } hidden || clipped.Width * clipped.Height > hidden.Width * hidden.Height) Hidden = clipped;
                }
                _graphics.Add(g);
                _masks.Add(_canvasMasks[i]);
                _canvasOf.Add(c);
            }
        }
    }

    /// <summary>
    /// The index of the last collected plain sheet that spans most of the viewport (a dim, a
    /// backdrop), or -1: what is drawn before it barely shows, and only through or beside it.
    /// </summary>
    public int Cover { get; private set; } = -1;

    /// <summary>Whether the sheet at <see cref="Cover"/> is opaque and spans the whole viewport: nothing before it shows at all.</summary>
    public bool CoverIsOpaque { get; private set; }

    /// <summary>
    /// The largest whole-pixel rectangle an opaque panel drawn after the <see cref="Cover"/> paints
    /// over completely (a card on a dim), or null: nothing of what lies beneath needs drawing there.
    /// </summary>
    public ClipRect? Hidden { get; private set; }

    /// <summary>The graphic at <see cref="Cover"/>, which the picture beneath it is kept for.</summary>
    public Graphic? CoverGraphic => Cover >= 0 ? _graphics[Cover] : null;

    /// <summary>
    /// How the graphics beneath the <see cref="Cover"/> look this frame (which, where, color, text,
    /// sprite and fill), so a picture kept of them is drawn again when one changes: a balance counting
    /// up under a panel's dim, a tag that appears.
    /// </summary>
    public int BeneathLook()
    {
        var look = new HashCode();
        for (int i = 0; i < Cover; i++)
        {
            var g = _graphics[i];
            look.Add(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(g));
            look.Add(g.RectTransform.CanvasRect);
            look.Add(g.DrawColor);
            if (g is Text text) look.Add(text.Value);
            else if (g is Image image)
            {
                look.Add(image.Sprite);
                look.Add(image.FillAmount);
            }
        }
        return look.ToHashCode();
    }

    /// <summary>Draws the collected graphics from <paramref name="from"/> up to (not including) <paramref name="to"/>, or to the end.</summary>
    public void Draw(int from = 0, int to = -1)
    {
        if (to < 0) to = _graphics.Count;
        ClipRect? clip = null;
        try
        {
            int canvas = -1;
            for (int i = from; i < to; i++)
            {
                if (_canvasOf[i] != canvas)
                {
                    canvas = _canvasOf[i];
                    var canvasClip = _placements[canvas].Clip;
                    // Scissor changes flush the batch, so switch only where neighbours differ.
                    if (clip != canvasClip)
                    {
                        clip = canvasClip;
                        ClipRect.Apply(clip);
                    }
                }
                clip = DrawGraphic(i, _placements[canvas].Placement, _placements[canvas].Clip, clip);
            }
        }
        finally
        {
            SetBlending(true);
            if (clip.HasValue) Raylib.EndScissorMode();
        }
    }

    /// <summary>Draws one collected graphic under its canvas's clip and its masks; returns the scissor left set.</summary>
    private ClipRect? DrawGraphic(int i, in CanvasPlacement placement, ClipRect? canvasClip, ClipRect? current)
    {
        var g = _graphics[i];
        var clip = _masks[i] is { } mask ? Masked(placement, mask, canvasClip) : canvasClip;
        if (clip != current)
        {
            current = clip;
            ClipRect.Apply(current);
        }
        if (current is { IsEmpty: true }) return current;
        SetBlending(!(g is Image fill && ImagePainter.IsOpaqueFill(fill)));
        try
        {
            var frame = UiFrame.Of(g.RectTransform, placement);
            switch (g)
            {
                case Image image:
                    _images.Draw(image, frame, placement.Scale, current);
                    break;
                case Text text:
                    _texts.Draw(text, frame, placement.Scale * MathF.Abs(text.Transform.LossyScale.Y));
                    break;
                case RawImage raw:
                    DrawRaw(raw, frame);
                    break;
            }
        }
        catch (Exception ex) { _faults.Report(g, ex); }
        return current;
    }

    /// <summary>
    /// Opaque fills need no blending, which a software rasteriser pays for on every pixel. The state
    /// flushes the batch when it changes, so neighbouring opaque fills share one switch.
    /// </summary>
    private void SetBlending(bool on)
    {
        if (on == _blending) return;
        Rlgl.DrawRenderBatchActive();
        if (on) Rlgl.EnableColorBlend();
        else Rlgl.DisableColorBlend();
        _blending = on;
    }

    /// <summary>A mask's canvas rectangle in window pixels, inside the canvas's own clip (or the window).</summary>
    private static ClipRect Masked(in CanvasPlacement placement, UiRect mask, in ClipRect? canvasClip)
    {
        var topLeft = placement.CanvasToWindow(new Vector2(mask.XMin, mask.YMax));
        var bottomRight = placement.CanvasToWindow(new Vector2(mask.XMax, mask.YMin));
        int left = (int)MathF.Round(topLeft.X), top = (int)MathF.Round(topLeft.Y);
        var clip = new ClipRect(left, top, (int)MathF.Round(bottomRight.X) - left, (int)MathF.Round(bottomRight.Y) - top);
        var outer = canvasClip ?? new ClipRect(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        return clip.Intersect(outer);
    }

    /// <summary>A camera's picture; an image no camera feeds shows its plain color.</summary>
    private void DrawRaw(RawImage raw, in UiFrame frame)
    {
        var color = Palette.ToRaylib(raw.DrawColor);
        if (raw.TextureName is { } name) _targets.Want(name, frame.Width, frame.Height);
        frame.Begin();
        if (_targets.TryGet(raw.TextureName, out var rt))
        {
            var tex = rt.Texture;
            // Render textures are stored bottom-up.
            Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, -tex.Height), frame.Local, Vector2.Zero, 0f, color);
        }
        else Raylib.DrawRectangleRec(frame.Local, color);
        UiFrame.End();
    }

    public void Dispose() => _atlas.Dispose();
}
