using System.Text.Json;
using Vestra.Platform;

namespace Vestra.Desktop.Report;

/// <summary>
/// Reads a data folder's analytics: the rotated files first (.3 is the oldest), then the current one,
/// so the records come in the order they were written. A line that is not a record is counted and left out.
/// </summary>
public static class AnalyticsFile
{
    public static (List<AnalyticsRecord> Records, int Unreadable) Read(string folder)
    {
        var records = new List<AnalyticsRecord>();
        int unreadable = 0;
        foreach (var path in RotatedFiles.Oldest(folder, PlatformRecords.AnalyticsFile))
            using (var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite)))
                while (reader.ReadLine() is { } line)
                {
                    if (line.Length == 0) continue;
                    if (Parse(line) is { } record) records.Add(record);
                    else unreadable++;
                }
        return (records, unreadable);
    }

    /// <summary>One line's record; null when the line is not an object with a time, a name and parameters.</summary>
    public static AnalyticsRecord? Parse(string line)
    {
        try
        {
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("time", out var time) || !time.TryGetDouble(out var seconds)
                || !root.TryGetProperty("name", out var name) || name.ValueKind != JsonValueKind.String) return null;
            var values = new List<RecordValue>();
            // Enumerated rather than looked up: a parameter name may repeat ("LevelNo" does in ad records).
            if (root.TryGetProperty("parameters", out var parameters) && parameters.ValueKind == JsonValueKind.Object)
                foreach (var p in parameters.EnumerateObject())
                    if (p.Value.ValueKind == JsonValueKind.Object && p.Value.TryGetProperty("value", out var v)) values.Add(Value(p.Name, v));
            return new AnalyticsRecord(seconds, name.GetString()!, values);
        }
        catch (JsonException) { return null; }
    }

    private static RecordValue Value(string name, JsonElement v) => v.ValueKind switch
    {
        JsonValueKind.Number => new RecordValue(name, v.GetRawText(), v.GetDouble()),
        JsonValueKind.String => new RecordValue(name, v.GetString()!, null),
        JsonValueKind.Null => new RecordValue(name, "", null),
        _ => new RecordValue(name, v.GetRawText(), null),
    };
}
