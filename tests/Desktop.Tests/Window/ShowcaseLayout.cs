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
    private readonly Vector3 _cameraPosition;
    private readonly Quaternion _cameraRotation;
    private readonly float _fieldOfView;
    private readonly Letterbox _viewport;

    public ShowcaseLayout(int frames, int width, int height)
    {
        _viewport = Letterbox.Fit(width, height);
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
        var camera = GameObject.FindWithTag(Camera.MainCameraTag)!.GetComponent<Camera>()!;
        _cameraPosition = camera.Transform.Position;
        _cameraRotation = camera.Transform.Rotation;
        _fieldOfView = camera.FieldOfView;
    }

    /// <summary>A point of a named interface rectangle, as fractions of its width and height from its bottom-left corner.</summary>
    public Vector2 Ui(string name, float across, float up)
    {
        Assert.True(_rects.TryGetValue(name, out var c), $"The showcase has no interface object '{name}'.");
        var canvas = c[0] + (c[3] - c[0]) * across + (c[1] - c[0]) * up;
        return _viewport.CanvasToWindow(canvas);
    }

    /// <summary>
    /// The centre of a named world shape, or a point <paramref name="offset"/> from it, as the player sees it: engine +x to the right of the
    /// picture, so a renderer that mirrors the world puts the shape on the other side.
    /// </summary>
    public Vector2 World(string name, Vector3 offset = default)
    {
        Assert.True(_shapes.TryGetValue(name, out var centre), $"The showcase has no world shape '{name}'.");
        var p = centre + offset;
        var local = Vector3.Transform(p - _cameraPosition, Quaternion.Inverse(_cameraRotation));
        float f = 1f / MathF.Tan(_fieldOfView * MathF.PI / 360f);
        float aspect = _viewport.Width / _viewport.Height;
        float ndcX = local.X / local.Z * f / aspect, ndcY = local.Y / local.Z * f;
        return new Vector2(_viewport.X + (ndcX + 1f) / 2f * _viewport.Width, _viewport.Y + (1f - ndcY) / 2f * _viewport.Height);
    }
}
