/*
 * Loads an image through Raylib into a managed array, then answers questions about single pixels,
 * local averages and the spread of colors from that array alone.
 */
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Vestra.Desktop.Tests.Window;

/// <summary>A PNG read into memory with Raylib's loader: its size and pixels, top-left origin.</summary>
public sealed class Picture
{
    private readonly RColor[] _pixels;

    private Picture(int width, int height, RColor[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    public static unsafe Picture Load(string path)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var image = Raylib.LoadImage(path);
        // LoadImage signals failure with an empty image rather than an exception, so the size is
        // checked before the pixels are touched.
        Assert.True(image.Width > 0 && image.Height > 0, $"{path} is not a readable image.");
        try
        {
            var colors = Raylib.LoadImageColors(image);
            var pixels = new RColor[image.Width * image.Height];
            // Copies the colors out of native memory, so the picture stays usable after both
            // unload calls.
            new ReadOnlySpan<RColor>(colors, pixels.Length).CopyTo(pixels);
            Raylib.UnloadImageColors(colors);
            return new Picture(image.Width, image.Height, pixels);
        }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>
    /// Rows lie one after another: in a picture 540 wide, (3, 2) is index 1083. Callers keep x
    /// below Width, as the array checks only the combined index.
    /// </summary>
    public RColor this[int x, int y] => _pixels[y * Width + x];

    /// <summary>The mean color of the square of side 2r+1 around a pixel, clamped to the picture.</summary>
    public (float R, float G, float B) Mean(Vector2 at, int r = 2)
    {
        int cx = (int)MathF.Round(at.X), cy = (int)MathF.Round(at.Y);
        float sr = 0, sg = 0, sb = 0;
        // Counts the pixels really visited, because clipping shrinks the square: at corner (0, 0)
        // with r = 2 it is 9, not 25.
        int n = 0;
        for (int y = Math.Max(0, cy - r); y <= Math.Min(Height - 1, cy + r); y++)
        for (int x = Math.Max(0, cx - r); x <= Math.Min(Width - 1, cx + r); x++)
        {
            var c = this[x, y];
            sr += c.R; sg += c.G; sb += c.B;
            n++;
        }
        return (sr / n, sg / n, sb / n);
    }

    public int DistinctColors()
    {
        var seen = new HashSet<int>();
        // Packs the channels into one integer and drops alpha, so colors that differ only in alpha
        // count as one.
        foreach (var c in _pixels) seen.Add(c.R << 16 | c.G << 8 | c.B);
        return seen.Count;
    }

    /// <summary>The share of the picture taken by its most common color.</summary>
    public float LargestColorShare()
    {
        var counts = new Dictionary<int, int>();
        foreach (var c in _pixels)
        {
            int key = c.R << 16 | c.G << 8 | c.B;
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        // The cast keeps the fraction: 3 of 4 pixels give 0.75, where integer division would give
        // 0.
        return counts.Values.Max() / (float)_pixels.Length;
    }
}
