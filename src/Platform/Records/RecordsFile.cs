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
