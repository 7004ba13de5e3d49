using Raylib_cs;
using Vestra.Engine;
using Camera = Vestra.Engine.Camera;
using EColor = Vestra.Engine.Color;
using RColor = Raylib_cs.Color;

namespace Vestra.Desktop.Rendering;

/// <summary>
/// Draws one frame: cameras that feed interface images into their textures, then the screen
/// cameras in depth order inside the letterbox, then the interface canvases (which clip themselves), then overlays.
/// Under an opaque sheet over the whole viewport nothing beneath is drawn, and under a sheet over most
/// of it (a dim) only a still picture of what lies beneath.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    /// <summary>What a window shows where neither the world nor the interface reaches.</summary>
    public static readonly RColor Bars = new(24, 22, 34, 255);

    private readonly RenderWorld _world;
    private readonly CameraSystem _cameras;
    private readonly RenderFaults _faults;
    private readonly WorldRenderer _worldRenderer;
    private readonly RenderTargets _targets = new();
    private readonly CanvasRenderer _canvas;
    private readonly FontLibrary _fonts = new();
    private readonly Overlay _overlay;
    private readonly StillPicture _still = new();
    private readonly List<Camera> _screenCameras = new(4);

    public FrameRenderer(Runtime runtime)
    {
        _world = RenderWorld.Of(runtime);
        _cameras = CameraSystem.Of(runtime);
        _faults = new RenderFaults(runtime.Log);
        _worldRenderer = new WorldRenderer(_faults);
        _canvas = new CanvasRenderer(UiEventSystem.Of(runtime), _fonts, _targets, _faults);
        _overlay = new Overlay(_fonts);
    }

    public Overlay Overlay => _overlay;
    public FontLibrary Fonts => _fonts;

    public void Draw(in Letterbox viewport)
    {
        _worldRenderer.BeginFrame();
        _targets.BeginFrame();
        RenderTextureCameras();
        _canvas.PrepareTextures();
        _canvas.Collect(viewport);
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (_canvas.CoverGraphic is not { } sheet)
        {
            _still.Forget();
            DrawWorld(viewport, w, h);
            _canvas.Draw();
        }
        else if (_canvas.CoverIsOpaque)
        {
            // It hides the world and everything drawn before it.
            _still.Forget();
            Raylib.ClearBackground(Bars);
            _canvas.Draw(from: _canvas.Cover);
        }
        else
        {
            int beneath = _canvas.BeneathLook();
            if (!_still.IsCurrent(sheet, beneath, w, h))
            {
                _still.BeginRedraw(sheet, beneath, w, h);
                try
                {
                    DrawWorld(viewport, w, h);
                    _canvas.Draw(to: _canvas.Cover + 1);
                }
                finally { StillPicture.EndRedraw(); }
            }
            _still.Show(_canvas.Hidden);
            _canvas.Draw(from: _canvas.Cover + 1);
        }
        _overlay.Draw(viewport);
    }

    private void DrawWorld(in Letterbox viewport, int w, int h)
    {
        Raylib.ClearBackground(Bars);
        var area = new Rectangle(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        CollectScreenCameras();
        for (int i = 0; i < _screenCameras.Count; i++)
        {
            var camera = _screenCameras[i];
            if (i == 0) Clear(area, camera.ClearColor);
            try { _worldRenderer.Draw(camera, _world, area, w, h, backdrop: i == 0); }
            catch (Exception ex) { _faults.Report(camera, ex); }
        }
    }

    /// <summary>The viewport cleared to the camera's color, depth included; the world pass adds the sky.</summary>
    private static void Clear(Rectangle area, EColor clear)
    {
        // ClearBackground would otherwise wipe the whole window, bars included; the scissor limits
        // it to the viewport.
        Raylib.BeginScissorMode((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
        Raylib.ClearBackground(Palette.ToRaylib(clear));
        Raylib.EndScissorMode();
    }

    private void RenderTextureCameras()
    {
        var all = _cameras.Cameras;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (c.TargetTexture is null) continue;
            try { _targets.Render(c, _worldRenderer, _world); }
            catch (Exception ex) { _faults.Report(c, ex); }
        }
    }

    private void CollectScreenCameras()
    {
        _screenCameras.Clear();
        var all = _cameras.Cameras;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (c.TargetTexture is not null) continue;
            // Insertion sort by ascending depth. The strict comparison keeps equal depths in their
            // incoming order: depths 5, 0, 5 become 0, first 5, second 5.
            int at = _screenCameras.Count;
            while (at > 0 && _screenCameras[at - 1].Depth > c.Depth) at--;
            _screenCameras.Insert(at, c);
        }
    }

    public void Dispose()
    {
        _worldRenderer.Dispose();
        _still.Dispose();
        _targets.Dispose();
        _canvas.Dispose();
        _fonts.Dispose();
    }
}
