using Raylib_cs;
using Vestra.Engine;
using EColor = Vestra.Engine.Color;

namespace Vestra.Desktop.Rendering;

/// <summary>
/// What lies beneath a sheet over most of the viewport (a panel's dim), drawn once into a texture of
/// the window's size and shown from there while the sheet stays as it is: the world and the
/// interface under and beside a dim change little, and redrawing them costs the software rasteriser
/// every layer of every pixel. A new sheet, a change of its color (a fade) or of the window's size
/// draws it again.
/// </summary>
public sealed class StillPicture : IDisposable
{
    private RenderTexture2D _texture;
    private Graphic? _sheet;
    private EColor _sheetColor;

    /// <summary>Whether the picture shows what lies beneath <paramref name="sheet"/> as it is now, at the window's size.</summary>
    public bool IsCurrent(Graphic sheet, int width, int height) =>
        _texture.Id != 0 && ReferenceEquals(sheet, _sheet) && sheet.DrawColor == _sheetColor &&
        _texture.Texture.Width == width && _texture.Texture.Height == height;

    /// <summary>Starts drawing the picture for <paramref name="sheet"/>; end with <see cref="EndRedraw"/>.</summary>
    public void BeginRedraw(Graphic sheet, int width, int height)
    {
        if (_texture.Id == 0 || _texture.Texture.Width != width || _texture.Texture.Height != height)
        {
            if (_texture.Id != 0) Raylib.UnloadRenderTexture(_texture);
            _texture = Raylib.LoadRenderTexture(width, height);
        }
        _sheet = sheet;
        _sheetColor = sheet.DrawColor;
        Raylib.BeginTextureMode(_texture);
    }

    public static void EndRedraw() => Raylib.EndTextureMode();

    /// <summary>Forgets the picture, so the next sheet draws it again.</summary>
    public void Forget() => _sheet = null;

    /// <summary>Shows the picture over the whole window, opaque and unblended.</summary>
    public void Show()
    {
        var tex = _texture.Texture;
        Rlgl.DisableColorBlend();
        // Render textures are stored bottom-up.
        Raylib.DrawTextureRec(tex, new Rectangle(0, 0, tex.Width, -tex.Height), Vector2.Zero, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (_texture.Id != 0) Raylib.UnloadRenderTexture(_texture);
        _texture = default;
    }
}
