namespace Vestra.Engine;

/// <summary>What the program does with the files it keeps in the data folder: set unreadable ones aside, rotate growing ones.</summary>
public static class DataFiles
{
    public const long DefaultRotateBytes = 4L * 1024 * 1024;
    public const int KeptOldFiles = 3;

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
