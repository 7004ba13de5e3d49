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

    private readonly Dictionary<int, LoadedFont> _fonts = new();
    private readonly int[] _codepoints = Codepoints();
    private readonly string? _regular;
    private readonly string? _bold;
    private long _uses;

    public FontLibrary()
    {
        _regular = Find(RegularPaths, "sans");
        _bold = Find(BoldPaths, "sans:bold") ?? _regular;
    }

    /// <summary>The face in use, or null when only Raylib's built-in font is available.</summary>
    public string? FacePath => _regular;

    /// <summary>
    /// The font to draw a pixel size with, loaded on first use. Small sizes load exactly; larger
    /// ones share a size a few percent away, so a session's texts load a few dozen atlases at most
    /// and a text that grows in a tween loads few fonts.
    /// </summary>
    public Font Get(float pixelSize, bool bold)
    {
        int size = Bucket(pixelSize);
        int key = size * 2 + (bold ? 1 : 0);
        long use = ++_uses;
        if (_fonts.TryGetValue(key, out var loaded))
        {
            loaded.LastUse = use;
            return loaded.Font;
        }
        var path = bold ? _bold : _regular;
        if (path is null) return Raylib.GetFontDefault();
        var font = Raylib.LoadFontEx(path, size, _codepoints, _codepoints.Length);
        if (!Raylib.IsFontValid(font)) return Raylib.GetFontDefault();
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        DropGlyphImages(font);
        // Only the font unused the longest goes: clearing them all made every size on screen load again.
        if (_fonts.Count >= MaxCached) UnloadLeastRecent();
        _fonts[key] = new LoadedFont(font) { LastUse = use };
        return font;
    }

    private void UnloadLeastRecent()
    {
        int oldest = 0;
        long oldestUse = long.MaxValue;
        foreach (var (key, loaded) in _fonts)
            if (loaded.LastUse < oldestUse) (oldest, oldestUse) = (key, loaded.LastUse);
        Raylib.UnloadFont(_fonts[oldest].Font);
        _fonts.Remove(oldest);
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

    /// <summary>
    /// The pixel size a text or icon of <paramref name="pixelSize"/> is kept at: exact up to 16, then
    /// the nearest of sizes about 11 % apart, always within 6 % of the size asked for. Each kept size
    /// of a font is an atlas of half a megabyte or more, so the steps are as wide as crisp text allows.
    /// </summary>
    public static int Bucket(float pixelSize)
    {
        float size = Math.Clamp(float.IsNaN(pixelSize) ? 0f : pixelSize, MinSize, MaxSize);
        if (size <= ExactUpTo) return (int)MathF.Round(size);
        var ladder = Ladder;
        int i = Array.BinarySearch(ladder, (int)MathF.Ceiling(size));
        if (i < 0) i = ~i;
        if (i == 0) return ladder[0];
        if (i == ladder.Length) return ladder[^1];
        return size - ladder[i - 1] <= ladder[i] - size ? ladder[i - 1] : ladder[i];
    }

    private const int MinSize = 6, MaxSize = 400, ExactUpTo = 16;
    private static readonly int[] Ladder = BuildLadder();

    private static int[] BuildLadder()
    {
        var sizes = new List<int> { ExactUpTo };
        while (sizes[^1] < MaxSize)
            sizes.Add(Math.Min(MaxSize, Math.Max(sizes[^1] + 1, (int)MathF.Round(sizes[^1] * 1.11f))));
        return sizes.ToArray();
    }

    public void Dispose() => Clear();

    private void Clear()
    {
        foreach (var f in _fonts.Values) Raylib.UnloadFont(f.Font);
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

    private sealed class LoadedFont(Font font)
    {
        public Font Font { get; } = font;
        public long LastUse { get; set; }
    }
}
