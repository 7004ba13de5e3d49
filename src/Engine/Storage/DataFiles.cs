namespace Vestra.Engine;

/// <summary>What the program does with the files it keeps in the data folder: set unreadable ones aside, rotate growing ones.</summary>
public static class DataFiles
{
    public const long DefaultRotateBytes = 4L * 1024 * 1024;
    public const int KeptOldFiles = 3;

    /// <summary>The largest settings or data JSON file the program reads; anything bigger is a mistake, not data.</summary>
    public const long MaxJsonBytes = 1024 * 1024;

    /// <summary>
    /// Moves an unreadable file to "NAME.unreadable-STAMP" (a number added if taken) so it is never
    /// overwritten, with its companions ("-wal", ...) beside it; returns where it went.
    /// </summary>
    public static string MoveAside(string path, params string[] companionSuffixes)
    {
        var stamp = $"{path}.unreadable-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        var aside = stamp;
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{stamp}-{n}";
        File.Move(path, aside);
        foreach (var suffix in companionSuffixes)
            if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix);
        return aside;
    }

    /// <summary>Reads a JSON input whole, refusing (as an I/O error naming the size) a file over <paramref name="maxBytes"/>.</summary>
    public static string ReadText(string path, long maxBytes = MaxJsonBytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (stream.Length > maxBytes) throw new IOException($"it is {stream.Length} bytes, more than the {maxBytes} bytes such a file may hold");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>Where a JSON parse failed, without the parser's own message, which quotes the text around the fault.</summary>
    public static string JsonFault(System.Text.Json.JsonException ex) =>
        $"line {(ex.LineNumber ?? 0) + 1}, column {(ex.BytePositionInLine ?? 0) + 1}: not valid JSON";

    /// <summary>When the file has reached the limit, shifts it to NAME.1 (NAME.1 to NAME.2, ...), keeping <see cref="KeptOldFiles"/> old files.</summary>
    public static bool RotateIfOver(string path, long limitBytes)
    {
        var info = new FileInfo(path);
        if (!info.Exists || info.Length < limitBytes) return false;
        Rotate(path);
        return true;
    }

    /// <summary>Shifts the file to NAME.1 unconditionally (for writers that count their own bytes).</summary>
    public static void Rotate(string path)
    {
        File.Delete($"{path}.{KeptOldFiles}");
        for (int i = KeptOldFiles - 1; i >= 1; i--)
            if (File.Exists($"{path}.{i}")) File.Move($"{path}.{i}", $"{path}.{i + 1}");
        if (File.Exists(path)) File.Move(path, $"{path}.1");
    }
}
