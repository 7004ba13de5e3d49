using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Vestra.Desktop.Rendering;

/// <summary>
/// Icons painted once per kind and pixel size into one texture and drawn from there as a single
/// tinted quad: a picture of rings, strokes and rounded boxes costs hundreds of vertices when
/// painted, which the software renderer pays for every frame. The texture also holds a white
/// patch that serves as Raylib's shapes texture, so panels and icons share one draw call.
/// </summary>
public sealed class IconAtlas : IDisposable
{
    public const int TextureSize = 1024;
    private const int Gap = 2;
    private const int WhiteSize = 4;

    private readonly Dictionary<int, Rectangle> _cells = new();
    private readonly List<(IconKind Kind, int Side)> _wanted = new();
    private RenderTexture2D _texture;
    private Texture2D _defaultShapes;
    private Rectangle _defaultShapesRect;
    private int _shelfX, _shelfY, _shelfHeight;

    public Texture2D Texture => _texture.Texture;

    /// <summary>The pixel size an icon of <paramref name="side"/> pixels is kept at: exact when small, a few percent apart when large.</summary>
    public static int Bucket(float side) => FontLibrary.Bucket(side);

    /// <summary>
    /// Where the icon of that kind and side lies in the texture, stored bottom-up as render
    /// textures are. When it is not there yet it is noted for <see cref="PaintWanted"/> and false is returned.
    /// </summary>
    public bool TryGet(IconKind kind, float side, out Rectangle source)
    {
        int size = Bucket(side);
        if (_cells.TryGetValue(Key(kind, size), out source)) return true;
        if (!_wanted.Contains((kind, size))) _wanted.Add((kind, size));
        return false;
    }

    /// <summary>
    /// Paints the icons asked for since the last call. Runs before the frame's drawing starts,
    /// outside any scissor or texture mode. When the texture is full it starts over empty.
    /// </summary>
    public void PaintWanted()
    {
        if (_wanted.Count == 0) return;
        bool fresh = _texture.Id == 0;
        if (fresh)
        {
            _defaultShapes = Raylib.GetShapesTexture();
            _defaultShapesRect = Raylib.GetShapesTextureRectangle();
            _texture = Raylib.LoadRenderTexture(TextureSize, TextureSize);
            Raylib.SetTextureFilter(_texture.Texture, TextureFilter.Bilinear);
        }
        // Painting must not sample the texture it paints into.
        Raylib.SetShapesTexture(_defaultShapes, _defaultShapesRect);
        Raylib.BeginTextureMode(_texture);
        if (fresh) Reset();
        foreach (var (kind, size) in _wanted)
        {
            if (!Place(size, out var cell))
            {
                Reset();
                if (!Place(size, out cell)) continue;
            }
            IconPainter.Draw(kind, cell, RColor.White);
            _cells[Key(kind, size)] = Stored(cell);
        }
        Raylib.EndTextureMode();
        _wanted.Clear();
        Raylib.SetShapesTexture(_texture.Texture, new Rectangle(1, TextureSize - WhiteSize + 1, WhiteSize - 2, WhiteSize - 2));
    }

    /// <summary>Empties the texture but for the white patch in its corner.</summary>
    private void Reset()
    {
        Raylib.ClearBackground(RColor.Blank);
        Raylib.DrawRectangle(0, 0, WhiteSize, WhiteSize, RColor.White);
        _cells.Clear();
        _shelfX = WhiteSize + Gap;
        _shelfY = 0;
        _shelfHeight = WhiteSize;
    }

    /// <summary>Shelf packing: left to right, a new shelf below when a row is full.</summary>
    private bool Place(int size, out Rectangle cell)
    {
        cell = default;
        if (size + Gap > TextureSize) return false;
        if (_shelfX + size > TextureSize)
        {
            _shelfY += _shelfHeight + Gap;
            _shelfX = 0;
            _shelfHeight = 0;
        }
        if (_shelfY + size > TextureSize) return false;
        cell = new Rectangle(_shelfX, _shelfY, size, size);
        _shelfX += size + Gap;
        _shelfHeight = Math.Max(_shelfHeight, size);
        return true;
    }

    /// <summary>A rectangle painted in texture mode (top-left origin) as a source rectangle of the bottom-up texture.</summary>
    private static Rectangle Stored(Rectangle painted) =>
        new(painted.X, TextureSize - painted.Y - painted.Height, painted.Width, -painted.Height);

    private static int Key(IconKind kind, int size) => (int)kind << 16 | size;

    public void Dispose()
    {
        if (_texture.Id == 0) return;
        Raylib.SetShapesTexture(_defaultShapes, _defaultShapesRect);
        Raylib.UnloadRenderTexture(_texture);
        _texture = default;
        _cells.Clear();
    }
}
