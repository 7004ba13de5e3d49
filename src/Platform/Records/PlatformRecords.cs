using System.Text;
using System.Text.Json;

namespace Vestra.Platform;

/// <summary>
/// Every call and notification of the stand-in services, kept in memory for tests and the panel;
/// analytics events and attribution reports also go to one JSON object per line in the data folder.
/// </summary>
public sealed class PlatformRecords
{
    public const string AnalyticsFile = "analytics.jsonl";
    public const string AttributionFile = "attribution.jsonl";
    /// <summary>
    /// The records kept in memory: tens of levels of play, enough for the panel and for a test to
    /// read back what a run did; older ones live only in the files.
    /// </summary>
    public const int Capacity = 4096;

    private readonly List<PlatformRecord> _records = new();
    /// <summary>
    /// Guards the list and also the rotate-and-append step in CallToFile.
    /// </summary>
    private readonly object _gate = new();
    private readonly string? _dataDir;
    private readonly Func<double> _time;
    private readonly Engine.Logger _log;

    /// <summary>
    /// The size at which a records file starts afresh. Larger than the log's: the currency ledger
    /// writes a record per pickup, and a day of continuous play (about 28 MB of analytics offline)
    /// must fit in the kept history with its first records.
    /// </summary>
    public const long FileBytes = 16L * 1024 * 1024;

    /// <summary>The most a records file keeps: the live file and the old ones.</summary>
    public const long HistoryBytes = FileBytes * (Engine.DataFiles.KeptOldFiles + 1);

    internal long RotateBytes { get; set; } = FileBytes;

    internal PlatformRecords(string? dataDir, Func<double> time, Engine.Logger log)
    {
        _dataDir = dataDir;
        _time = time;
        _log = log;
    }

    /// <summary>Raised after each record, on the thread that made it, so observers need not copy the list.</summary>
    public event Action<PlatformRecord>? Added;

    /// <summary>A copy of the records, oldest first.</summary>
    public List<PlatformRecord> All()
    {
        lock (_gate) return new List<PlatformRecord>(_records);
    }

    /// <summary>
    /// A null name matches every record of the service; matches come oldest first in a new list.
    /// </summary>
    public List<PlatformRecord> Of(string service, string? name = null)
    {
        var list = new List<PlatformRecord>();
        lock (_gate)
            foreach (var r in _records)
                if (r.Service == service && (name is null || r.Name == name)) list.Add(r);
        return list;
    }

    public bool Contains(string service, string name) => Count(service, name) > 0;

    public int Count(string service, string name)
    {
        int n = 0;
        lock (_gate)
            foreach (var r in _records)
                if (r.Service == service && r.Name == name) n++;
        return n;
    }

    /// <summary>
    /// Empties memory only; lines already written to the files stay.
    /// </summary>
    public void Clear()
    {
        lock (_gate) _records.Clear();
    }

    internal PlatformRecord Call(string service, string name, params RecordParameter[] parameters) => Add(RecordKind.Call, service, name, parameters);

    internal PlatformRecord Notify(string service, string name, params RecordParameter[] parameters) => Add(RecordKind.Notification, service, name, parameters);

    /// <summary>Records a call and appends it to a JSON-lines file of the data folder.</summary>
    internal void CallToFile(string file, string service, string name, RecordParameter[] parameters)
    {
        var record = Add(RecordKind.Call, service, name, parameters);
        if (_dataDir is null) return;
        var path = Path.Combine(_dataDir, file);
        try
        {
            // Rotation and append share one lock hold, so two threads cannot interleave their
            // lines or rotate between each other's steps.
            lock (_gate)
            {
                Engine.DataFiles.RotateIfOver(path, RotateBytes);
                File.AppendAllText(path, ToJsonLine(record) + "\n");
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A failed write only costs the line: the record is already in memory and the caller
            // carries on.
            _log.Warning($"Could not append to {path}: {ex.Message}");
        }
    }

    private PlatformRecord Add(RecordKind kind, string service, string name, RecordParameter[] parameters)
    {
        var record = new PlatformRecord(kind, service, name, _time(), DateTime.UtcNow, parameters);
        lock (_gate)
        {
            if (_records.Count >= Capacity) _records.RemoveRange(0, Capacity / 10);
            _records.Add(record);
        }
        Added?.Invoke(record);
        return record;
    }

    /// <summary>{"time":..,"utc":..,"name":..,"parameters":{"p":{"type":"integer","value":3}}}</summary>
    public static string ToJsonLine(PlatformRecord record)
    {
        using var stream = new MemoryStream();
        // The writer must be disposed before the stream is read, since disposal flushes its
        // buffered text.
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            w.WriteNumber("time", Math.Round(record.Time, 3));
            w.WriteString("utc", record.Utc);
            w.WriteString("name", record.Name);
            w.WriteStartObject("parameters");
            foreach (var p in record.Parameters)
            {
                w.WriteStartObject(p.Name);
                switch (p.Type)
                {
                    case RecordValueType.Text: w.WriteString("type", "text"); w.WriteString("value", p.Text); break;
                    case RecordValueType.Integer: w.WriteString("type", "integer"); w.WriteNumber("value", p.Integer); break;
                    case RecordValueType.Double: w.WriteString("type", "double"); w.WriteNumber("value", p.Double); break;
                    // Bool has no field of its own; it is read from Integer, where nonzero means
                    // true.
                    default: w.WriteString("type", "bool"); w.WriteBoolean("value", p.Integer != 0); break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
