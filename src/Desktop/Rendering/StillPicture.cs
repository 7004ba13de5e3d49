using Raylib_cs;
using Vestra.Engine;
using EColor = Vestra.Engine.Color;

namespace Vestra.Desktop.Rendering;

/// <summary>
/// What lies beneath a sheet over most of the viewport (a panel's dim), drawn once into a texture of
/// the window's size and shown from there while the sheet stays as it is: the world and the
/// interface under and beside a dim change little, and redrawing them costs the software rasteriser
/// every layer of every pixel. A new sheet, a change of its color (a fade), of the interface beneath
/// it or of the window's size draws it again.
/// </summary>
public sealed class StillPicture : IDisposable
{
    private RenderTexture2D _texture;
    private Graphic? _sheet;
    private EColor _sheetColor;
    private int _beneath;

    /// <summary>
    /// Whether the picture shows what lies beneath <paramref name="sheet"/> as it is now, at the
    /// window's size, with the interface beneath it looking as <paramref name="beneath"/> says.
    /// </summary>
    public bool IsCurrent(Graphic sheet, int beneath, int width, int height) =>
        _texture.Id != 0 && ReferenceEquals(sheet, _sheet) && sheet.DrawColor == _sheetColor && beneath == _beneath &&
        _texture.Texture.Width == width && _texture.Texture.Height == height;

    /// <summary>Starts drawing the picture for <paramref name="sheet"/>; end with <see cref="EndRedraw"/>.</summary>
    public void BeginRedraw(Graphic sheet, int beneath, int width, int height)
    {
        if (_texture.Id == 0 || _texture.Texture.Width != width || _texture.Texture.Height != height)
        {
            if (_texture.Id != 0) Raylib.UnloadRenderTexture(_texture);
            _texture = Raylib.LoadRenderTexture(width, height);
        }
        _sheet = sheet;
        _sheetColor = sheet.DrawColor;
        _beneath = beneath;
        Raylib.BeginTextureMode(_texture);
    }

    public static void EndRedraw() => Raylib.EndTextureMode();

    /// <summary>Forgets the picture, so the next sheet draws it again.</summary>
    public void Forget() => _sheet = null;

    /// <summary>
    /// Shows the picture over the whole window, opaque and unblended, leaving out <paramref name="hidden"/>
    /// (the part an opaque panel drawn next paints over) as up to four strips around it.
    /// </summary>
    public void Show(ClipRect? hidden)
    {
        int w = _texture.Texture.Width, h = _texture.Texture.Height;
        Rlgl.DisableColorBlend();
        if (hidden is not { } hole || (hole = hole.Intersect(new ClipRect(0, 0, w, h))).IsEmpty) Strip(0, 0, w, h);
        else
        {
            Strip(0, 0, w, hole.Y);
            Strip(0, hole.Y + hole.Height, w, h - hole.Y - hole.Height);
            Strip(0, hole.Y, hole.X, hole.Height);
            Strip(hole.X + hole.Width, hole.Y, w - hole.X - hole.Width, hole.Height);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>A part of the picture at its own place in the window; render textures are stored bottom-up.</summary>
    private void Strip(int x, int y, int width, int height)
    {
        if (width <= 0 || height <= 0) return;
        var source = new Rectangle(x, _texture.Texture.Height - y - height, width, -height);
        Raylib.DrawTexturePro(_texture.Texture, source, new Rectangle(x, y, width, height), Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    public void Dispose()
    {
        if (_texture.Id != 0) Raylib.UnloadRenderTexture(_texture);
        _texture = default;
    }
}
