namespace Vestra.Platform;

/// <summary>
/// The stand-in analytics service: events with no parameter, one text, integer or double
/// parameter, or a list of them. Each event is recorded and appended to analytics.jsonl. A text
/// parameter given no value is stored as the empty text.
/// </summary>
public sealed class AnalyticsService
{
    internal const string Service = "Analytics";

    private readonly PlatformServices _services;

    internal AnalyticsService(PlatformServices services) => _services = services;

    public void LogEvent(string name) => Write(name, []);
    public void LogEvent(string name, string parameterName, string? value) => Write(name, [RecordParameter.Of(parameterName, value ?? "")]);
    public void LogEvent(string name, string parameterName, long value) => Write(name, [RecordParameter.Of(parameterName, value)]);
    public void LogEvent(string name, string parameterName, double value) => Write(name, [RecordParameter.Of(parameterName, value)]);

    public void LogEvent(string name, params RecordParameter[] parameters)
    {
        var copy = new RecordParameter[parameters.Length];
        for (int i = 0; i < parameters.Length; i++)
        {
            var p = parameters[i];
            copy[i] = p.Type == RecordValueType.Text && p.Text is null ? p with { Text = "" } : p;
        }
        Write(name, copy);
    }

    /// <summary>The events logged so far in this run, oldest first.</summary>
    public List<PlatformRecord> Events() => _services.Records.Of(Service);

    /// <summary>The events of a data folder's analytics files, the rotated ones first; lines that are not records are counted, not read.</summary>
    public static List<PlatformRecord> ReadFiles(string dataDir, out int unreadableLines) =>
        RecordsFile.Read(dataDir, PlatformRecords.AnalyticsFile, Service, out unreadableLines);

    /// <summary>The newest event of this run's data folder, earlier runs included (see <see cref="LastSaved"/>); false when no data folder keeps a history.</summary>
    public bool TryLastSaved(IReadOnlyList<string> names, Func<PlatformRecord, bool> match, out PlatformRecord? last)
    {
        last = _services.DataDir is { } dir ? LastSaved(dir, names, match) : null;
        return _services.DataDir is not null;
    }

    /// <summary>The newest event of a data folder's analytics files with one of <paramref name="names"/> and accepted by <paramref name="match"/>.</summary>
    public static PlatformRecord? LastSaved(string dataDir, IReadOnlyList<string> names, Func<PlatformRecord, bool> match)
    {
        bool Named(string line)
        {
            foreach (var n in names)
                if (line.Contains(n, StringComparison.Ordinal)) return true;
            return false;
        }
        return RecordsFile.Last(dataDir, PlatformRecords.AnalyticsFile, Service, Named, r => names.Contains(r.Name) && match(r));
    }

    private void Write(string name, RecordParameter[] parameters) => _services.Records.CallToFile(PlatformRecords.AnalyticsFile, Service, name, parameters);
}
