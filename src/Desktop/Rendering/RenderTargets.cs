using Raylib_cs;
using Vestra.Engine;
using Camera = Vestra.Engine.Camera;

namespace Vestra.Desktop.Rendering;

/// <summary>
/// Textures that cameras with a target name render into and raw images show. Each texture takes
/// the pixel size its image was drawn at in the previous frame; a camera whose picture no image
/// showed then (a closed panel, an image pointed at another camera) is not rendered.
/// </summary>
public sealed class RenderTargets : IDisposable
{
    private const int MaxSize = 2048;

    private readonly Dictionary<string, RenderTexture2D> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (int Width, int Height, long Frame)> _wanted = new(StringComparer.Ordinal);
    private long _frame;

    /// <summary>Starts a frame: what images want from now on is for the next frame's renders.</summary>
    public void BeginFrame() => _frame++;

    public bool TryGet(string? name, out RenderTexture2D texture)
    {
        texture = default;
        return name is not null && _textures.TryGetValue(name, out texture);
    }

    /// <summary>Notes the size an image shows a texture at, for the next frame's render.</summary>
    public void Want(string name, float width, float height) =>
        _wanted[name] = (Math.Clamp((int)MathF.Ceiling(width), 1, MaxSize), Math.Clamp((int)MathF.Ceiling(height), 1, MaxSize), _frame);

    /// <summary>Whether an image showed that target in the previous frame.</summary>
    public bool IsShown(string name) => _wanted.TryGetValue(name, out var w) && w.Frame == _frame - 1;

    /// <summary>Renders the camera's view into its texture, creating or resizing the texture as needed; skipped when no image shows it.</summary>
    public void Render(Camera camera, WorldRenderer world, RenderWorld scene)
    {
        var name = camera.TargetTexture!;
        if (!IsShown(name)) return;
        var (w, h, _) = _wanted[name];
        if (!_textures.TryGetValue(name, out var rt) || rt.Texture.Width != w || rt.Texture.Height != h)
        {
            if (rt.Id != 0) Raylib.UnloadRenderTexture(rt);
            rt = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
            _textures[name] = rt;
        }
        Raylib.BeginTextureMode(rt);
        try
        {
            Raylib.ClearBackground(Palette.ToRaylib(camera.ClearColor));
            world.Draw(camera, scene, new Rectangle(0, 0, w, h), w, h);
        }
        finally { Raylib.EndTextureMode(); }
    }

    public void Dispose()
    {
        foreach (var rt in _textures.Values) Raylib.UnloadRenderTexture(rt);
        _textures.Clear();
    }
}
