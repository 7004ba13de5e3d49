using Vestra.Desktop.Rendering;
using Vestra.Desktop.Showcase;
using Camera = Vestra.Engine.Camera;

namespace Vestra.Desktop.Tests.Window;

/// <summary>
/// Where the showcase puts things after a number of frames, read from the scene itself run
/// headless: interface rectangles by name and world shapes projected through the main camera.
/// Points are window pixels (top-left origin) of a picture of the given size.
/// </summary>
public sealed class ShowcaseLayout
{
    private readonly Dictionary<string, Vector2[]> _rects = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector3> _shapes = new(StringComparer.Ordinal);
    private readonly Camera _camera;
    private readonly Letterbox _viewport;
    private readonly int _height;

    public ShowcaseLayout(int frames, int width, int height)
    {
        _viewport = Letterbox.Fit(width, height);
        _height = height;
        using var host = new HeadlessHost(new RuntimeOptions { InMemory = true, ConsoleLog = false, Seed = 1 });
        host.Scenes.Register(ShowcaseScene.BuildIndex, ShowcaseScene.Name, ShowcaseScene.Build);
        host.Scenes.LoadScene(ShowcaseScene.Name);
        host.Frames(frames);
        foreach (var rect in GameObject.FindObjectsOfType<RectTransform>())
        {
            var corners = new Vector2[4];
            rect.GetCanvasCorners(corners);
            _rects[rect.GameObject.Name] = corners;
        }
        foreach (var r in GameObject.FindObjectsOfType<MeshRenderer>()) _shapes[r.GameObject.Name] = r.Transform.Position;
        _camera = GameObject.FindWithTag(Camera.MainCameraTag)!.GetComponent<Camera>()!;
    }

    /// <summary>A point of a named interface rectangle, as fractions of its width and height from its bottom-left corner.</summary>
    public Vector2 Ui(string name, float across, float up)
    {
        Assert.True(_rects.TryGetValue(name, out var c), $"The showcase has no interface object '{name}'.");
        var canvas = c[0] + (c[3] - c[0]) * across + (c[1] - c[0]) * up;
        return _viewport.CanvasToWindow(canvas);
    }

    /// <summary>
    /// The centre of a named world shape, or a point <paramref name="offset"/> from it, as the engine's
    /// camera projects it into the window's letterbox: engine +x to the right of the picture, so a
    /// renderer that mirrors the world, or projects otherwise, puts the shape somewhere else.
    /// </summary>
    public Vector2 World(string name, Vector3 offset = default)
    {
        Assert.True(_shapes.TryGetValue(name, out var centre), $"The showcase has no world shape '{name}'.");
        // The viewport in screen pixels from the bottom-left, as the engine measures the screen.
        var viewport = new UiRect(_viewport.X, _height - _viewport.Y - _viewport.Height, _viewport.Width, _viewport.Height);
        var p = _camera.WorldToViewportPoint(centre + offset, viewport);
        return new Vector2(p.X, _height - p.Y);
    }
}
