using Vestra.Testing;
using Vestra.Desktop.Showcase;
using Camera = Vestra.Engine.Camera;

namespace Vestra.Desktop.Tests.Window;

/// <summary>
/// Where the showcase puts things after a number of frames, read from the scene itself run
/// headless on a screen of the picture's size: interface rectangles by name through the engine's
/// canvas mapping, what the engine's hit test finds at given points of them, and world shapes
/// projected through the main camera. Points are window pixels (top-left origin) of the picture.
/// </summary>
public sealed class ShowcaseLayout
{
    private readonly Dictionary<string, Vector2[]> _rects = new(StringComparer.Ordinal);
    private readonly Dictionary<(string, float, float), string?> _hits = new();
    private readonly Dictionary<string, Vector3> _shapes = new(StringComparer.Ordinal);
    private readonly Camera _camera;
    private readonly UiRect _viewport;
    private readonly int _height;

    public ShowcaseLayout(int frames, int width, int height, IEnumerable<(string Element, float Across, float Up, string Color)> probes)
    {
        _height = height;
        using var host = new HeadlessHost(new RuntimeOptions { InMemory = true, ConsoleLog = false, Seed = 1 });
        host.Runtime.Platform.ScreenWidth = width;
        host.Runtime.Platform.ScreenHeight = height;
        host.Scenes.Register(ShowcaseScene.BuildIndex, ShowcaseScene.Name, s => ShowcaseScene.Build(s, ShippedContent.Set));
        host.Scenes.LoadScene(ShowcaseScene.Name);
        host.Frames(frames);
        var ui = UiEventSystem.Of(host.Runtime);
        var corners = new Vector2[4];
        foreach (var rect in GameObject.FindObjectsOfType<RectTransform>())
        {
            var canvas = Canvas.RootOf(rect.GameObject);
            rect.GetCanvasCorners(corners);
            var screen = corners.Select(c => ui.CanvasToScreen(canvas, c)).ToArray();
            _rects[rect.GameObject.Name] = screen.Select(ToWindow).ToArray();
        }
        foreach (var (element, across, up, _) in probes)
            _hits[(element, across, up)] = ui.RaycastScreen(ToWindow(Ui(element, across, up)), out _)?.GameObject.Name;
        PixelsPerCanvasUnit = ui.PixelsPerCanvasUnit;
        foreach (var r in GameObject.FindObjectsOfType<MeshRenderer>()) _shapes[r.GameObject.Name] = r.Transform.Position;
        _camera = GameObject.FindWithTag(Camera.MainCameraTag)!.GetComponent<Camera>()!;
        _viewport = Camera.ScreenViewport;
    }

    /// <summary>A point of a named interface rectangle, as fractions of its width and height from its bottom-left corner.</summary>
    public Vector2 Ui(string name, float across, float up)
    {
        Assert.True(_rects.TryGetValue(name, out var c), $"The showcase has no interface object '{name}'.");
        return c[0] + (c[3] - c[0]) * across + (c[1] - c[0]) * up;
    }

    /// <summary>Window pixels per unit of the reference canvas.</summary>
    public float PixelsPerCanvasUnit { get; }

    /// <summary>The object the engine's hit test finds at a probed point of a named rectangle, or null.</summary>
    public string? HitAt(string name, float across, float up)
    {
        Assert.True(_hits.TryGetValue((name, across, up), out var hit), $"({across}, {up}) of '{name}' was not probed.");
        return hit;
    }

    /// <summary>
    /// The centre of a named world shape, or a point <paramref name="offset"/> from it, as the engine's
    /// camera projects it onto the screen: engine +x to the right of the picture, so a renderer that
    /// mirrors the world, or projects otherwise, puts the shape somewhere else.
    /// </summary>
    public Vector2 World(string name, Vector3 offset = default)
    {
        Assert.True(_shapes.TryGetValue(name, out var centre), $"The showcase has no world shape '{name}'.");
        var p = _camera.WorldToViewportPoint(centre + offset, _viewport);
        return ToWindow(new Vector2(p.X, p.Y));
    }

    /// <summary>Engine screen pixels (bottom-left origin) to window pixels and back: the flip is its own inverse.</summary>
    private Vector2 ToWindow(Vector2 screen) => new(screen.X, _height - screen.Y);
}
