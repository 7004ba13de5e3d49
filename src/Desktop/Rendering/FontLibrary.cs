using System.Diagnostics;
using Raylib_cs;

namespace Vestra.Desktop.Rendering;

/// <summary>
/// A TrueType sans face found on the system, loaded at each pixel size the interface asks for so
/// text stays crisp at any window size. Raylib's built-in font is the last resort.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private const int MaxCached = 32;
    private static readonly string[] RegularPaths =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
    };
    private static readonly string[] BoldPaths =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
    };

    private readonly Dictionary<int, Font> _fonts = new();
    private readonly int[] _codepoints = Codepoints();
    private readonly string? _regular;
    private readonly string? _bold;

    public FontLibrary()
    {
        _regular = Find(RegularPaths, "sans");
        _bold = Find(BoldPaths, "sans:bold") ?? _regular;
    }

    /// <summary>The face in use, or null when only Raylib's built-in font is available.</summary>
    public string? FacePath => _regular;

    /// <summary>
    /// The font to draw a pixel size with, loaded on first use. Small sizes load exactly; larger
    /// ones share a size a few percent away, so a text that grows in a tween loads few fonts.
    /// </summary>
    public Font Get(float pixelSize, bool bold)
    {
        int size = Bucket(pixelSize);
        int key = size * 2 + (bold ? 1 : 0);
        if (_fonts.TryGetValue(key, out var font)) return font;
        var path = bold ? _bold : _regular;
        if (path is null) return Raylib.GetFontDefault();
        if (_fonts.Count >= MaxCached) Clear();
        font = Raylib.LoadFontEx(path, size, _codepoints, _codepoints.Length);
        if (!Raylib.IsFontValid(font)) return Raylib.GetFontDefault();
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        DropGlyphImages(font);
        _fonts[key] = font;
        return font;
    }

    /// <summary>
    /// Frees the copy of every glyph that Raylib keeps in memory beside the atlas: text is drawn
    /// from the atlas alone, and the copies of a few dozen sizes add up to megabytes.
    /// </summary>
    private static unsafe void DropGlyphImages(Font font)
    {
        for (int i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            // Unloading the font frees each image again; a null image frees nothing.
            font.Glyphs[i].Image = default;
        }
    }

    public static int Bucket(float pixelSize)
    {
        int size = Math.Clamp((int)MathF.Round(pixelSize), 6, 400);
        int step = size <= 24 ? 1 : size <= 48 ? 2 : size <= 96 ? 4 : 8;
        return (size + step / 2) / step * step;
    }

    public void Dispose() => Clear();

    private void Clear()
    {
        foreach (var f in _fonts.Values) Raylib.UnloadFont(f);
        _fonts.Clear();
    }

    private static string? Find(string[] paths, string pattern)
    {
        foreach (var p in paths)
            if (File.Exists(p)) return p;
        try
        {
            var psi = new ProcessStartInfo("fc-match", ["-f", "%{file}", pattern]) { RedirectStandardOutput = true, UseShellExecute = false };
            using var process = Process.Start(psi);
            if (process is null) return null;
            var file = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(2000);
            return file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) && File.Exists(file) ? file : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    /// <summary>Latin text plus the few symbols the interface writes.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2605, 0x2713 });
        return list.ToArray();
    }
}
