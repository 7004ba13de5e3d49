using Raylib_cs;
using Vestra.Engine;
using Camera = Vestra.Engine.Camera;
using EColor = Vestra.Engine.Color;
using RColor = Raylib_cs.Color;

namespace Vestra.Desktop.Rendering;

/// <summary>
/// Draws one frame: cameras that feed interface images into their textures, then the screen
/// cameras in depth order inside the letterbox, then the interface canvases (which clip themselves), then overlays.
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
        Raylib.ClearBackground(Bars);
        var area = new Rectangle(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        CollectScreenCameras();
        for (int i = 0; i < _screenCameras.Count; i++)
        {
            var camera = _screenCameras[i];
            if (i == 0) Clear(area, camera.ClearColor);
            try { _worldRenderer.Draw(camera, _world, area, w, h, backdrop: i == 0); }
            catch (Exception ex) { _faults.Report(camera, ex); }
        }
        _canvas.Draw(viewport);
        _overlay.Draw(viewport);
    }

    /// <summary>The viewport cleared to the camera's color, depth included; the world pass adds the sky.</summary>
    private static void Clear(Rectangle area, EColor clear)
    {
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
            int at = _screenCameras.Count;
            while (at > 0 && _screenCameras[at - 1].Depth > c.Depth) at--;
            _screenCameras.Insert(at, c);
        }
    }

    public void Dispose()
    {
        _worldRenderer.Dispose();
        _targets.Dispose();
        _canvas.Dispose();
        _fonts.Dispose();
    }
}
