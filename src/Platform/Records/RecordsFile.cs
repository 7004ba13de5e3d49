using System.Text.Json;

namespace Vestra.Platform;

/// <summary>Reads back a JSON-lines records file of the data folder, its rotated old files first.</summary>
public static class RecordsFile
{
    /// <summary>The files of one records file in the order they were written (NAME.3, NAME.2, NAME.1, NAME), those present only.</summary>
    public static List<string> OldestFirst(string dataDir, string file)
    {
        var paths = new List<string>();
        for (int i = Engine.DataFiles.KeptOldFiles; i >= 1; i--)
            if (File.Exists(Path.Combine(dataDir, $"{file}.{i}"))) paths.Add(Path.Combine(dataDir, $"{file}.{i}"));
        if (File.Exists(Path.Combine(dataDir, file))) paths.Add(Path.Combine(dataDir, file));
        return paths;
    }

    /// <summary>
    /// Every record of the file set, oldest first, as written by <see cref="PlatformRecords.ToJsonLine"/>.
    /// A line that is not such a record (one cut short by a kill) is skipped and counted.
    /// </summary>
    public static List<PlatformRecord> Read(string dataDir, string file, string service, out int unreadableLines)
    {
        var records = new List<PlatformRecord>();
        unreadableLines = 0;
        foreach (var path in OldestFirst(dataDir, file))
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            using var reader = new StreamReader(stream);
            while (reader.ReadLine() is { } line)
            {
                if (line.Length == 0) continue;
                if (Parse(line, service) is { } record) records.Add(record);
                else unreadableLines++;
            }
        }
        return records;
    }

    /// <summary>
    /// The newest record of the file set whose line <paramref name="mayMatch"/> lets through and that
    /// <paramref name="match"/> accepts, read backwards from the end so a long history costs only its tail.
    /// </summary>
    public static PlatformRecord? Last(string dataDir, string file, string service, Func<string, bool> mayMatch, Func<PlatformRecord, bool> match)
    {
        var paths = OldestFirst(dataDir, file);
        for (int i = paths.Count - 1; i >= 0; i--)
            foreach (var line in LinesFromTheEnd(paths[i]))
                if (mayMatch(line) && Parse(line, service) is { } record && match(record))
                    return record;
        return null;
    }

    private static IEnumerable<string> LinesFromTheEnd(string path)
    {
        const int Block = 64 * 1024;
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        long end = stream.Length;
        var tail = new List<byte>();
        var buffer = new byte[Block];
        while (end > 0)
        {
            int size = (int)Math.Min(Block, end);
            end -= size;
            stream.Position = end;
            stream.ReadExactly(buffer, 0, size);
            tail.InsertRange(0, new ArraySegment<byte>(buffer, 0, size));
            // Every whole line after the first newline of what is read so far; the part before it may continue in the block before.
            int cut = end == 0 ? -1 : tail.IndexOf((byte)'\n');
            if (end > 0 && cut < 0) continue;
            var text = System.Text.Encoding.UTF8.GetString(tail.GetRange(cut + 1, tail.Count - cut - 1).ToArray());
            tail.RemoveRange(cut + 1, tail.Count - cut - 1);
            var lines = text.Split('\n');
            for (int i = lines.Length - 1; i >= 0; i--)
                if (lines[i].Length > 0) yield return lines[i];
        }
    }

    private static PlatformRecord? Parse(string line, string service)
    {
        try
        {
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement;
            var parameters = new List<RecordParameter>();
            foreach (var p in root.GetProperty("parameters").EnumerateObject())
            {
                var value = p.Value.GetProperty("value");
                parameters.Add(p.Value.GetProperty("type").GetString() switch
                {
                    "text" => RecordParameter.Of(p.Name, value.GetString()),
                    "integer" => RecordParameter.Of(p.Name, value.GetInt64()),
                    "double" => RecordParameter.Of(p.Name, value.GetDouble()),
                    "bool" => RecordParameter.Of(p.Name, value.GetBoolean()),
                    var other => throw new FormatException($"unknown parameter type {other}"),
                });
            }
            return new PlatformRecord(RecordKind.Call, service, root.GetProperty("name").GetString() ?? "",
                root.GetProperty("time").GetDouble(), root.GetProperty("utc").GetDateTime(), parameters);
        }
        catch (Exception ex) when (ex is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }
}
