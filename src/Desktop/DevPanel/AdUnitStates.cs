using Raylib_cs;
using Vestra.Desktop.Presentation;
using Vestra.Platform;
using C = Vestra.Desktop.Rendering.ScreenColors;

namespace Vestra.Desktop.DevPanel;

/// <summary>
/// The state of every ad unit, read from the stand-ins' records ("Format.Operation" names) rather
/// than from the managers, whose availability checks start loads and write log lines.
/// </summary>
public sealed class AdUnitStates
{
    public const string Mediation = "Mediation", SecondNetwork = "SecondNetwork";

    /// <summary>One unit; <see cref="Visible"/> is a banner's show/hide switch, apart from its load.</summary>
    public readonly record struct Entry(string Service, string Format, string Unit, AdUnitState State, bool Visible)
    {
        public string StateText => Visible ? State + ", visible" : State.ToString();
    }

    private readonly List<Entry> _entries = new();
    private PlatformRecord? _last;

    public IReadOnlyList<Entry> Entries => _entries;

    /// <summary>
    /// Applies the records after the last one read, oldest first; each lifecycle record sets its
    /// unit's state. The log drops its oldest entries when full, so states are carried on rather
    /// than replayed; when the last record read is gone (the log was cleared, or too much came at
    /// once), the list is replayed from the start.
    /// </summary>
    public void Read(IReadOnlyList<PlatformRecord> records)
    {
        int start = _last is null ? 0 : -1;
        for (int i = records.Count - 1; i >= 0 && start < 0; i--)
            if (ReferenceEquals(records[i], _last)) start = i + 1;
        if (start <= 0)
        {
            _entries.Clear();
            start = 0;
        }
        for (int i = start; i < records.Count; i++) Apply(records[i]);
        _last = records.Count > 0 ? records[^1] : null;
    }

    private void Apply(PlatformRecord record)
    {
        if (record.Service is not (Mediation or SecondNetwork)) return;
        int dot = record.Name.IndexOf('.');
        if (dot <= 0) return;
        var format = record.Name[..dot];
        bool view = format is nameof(AdFormat.Banner) or nameof(AdFormat.MediumRectangle);
        var operation = record.Name[(dot + 1)..];
        var unit = record.Text("unit") ?? "";
        if (view && operation is "Show" or "Hide") SetVisible(record.Service, format, unit, operation == "Show");
        else if (Next(operation) is { } state) Set(record.Service, format, unit, state);
    }

    /// <summary>Reads the records and writes a row per unit, for the debugger sheet.</summary>
    public void WriteRows(IReadOnlyList<PlatformRecord> records, List<SheetRow> rows)
    {
        Read(records);
        foreach (var e in _entries) rows.Add(new SheetRow($"{e.Service} · {e.Format}  {e.Unit}", e.StateText, Tint(e.State)));
    }

    /// <summary>A state at a glance: loaded green, showing purple, failed pink, loading amber.</summary>
    public static Color Tint(AdUnitState state) => state switch
    {
        AdUnitState.Loaded => C.Accent,
        AdUnitState.Showing => C.Purple,
        AdUnitState.Failed => C.Pink,
        AdUnitState.Loading => C.Sun,
        _ => C.Muted,
    };

    public Entry? Find(string service, string format, string unit) => IndexOf(service, format, unit) is var i and >= 0 ? _entries[i] : null;

    /// <summary>Whether any unit of the format (on either network) holds a loaded ad.</summary>
    public bool AnyLoaded(AdFormat format)
    {
        var name = format.ToString();
        foreach (var e in _entries)
            if (e.Format == name && e.State == AdUnitState.Loaded) return true;
        return false;
    }

    private static AdUnitState? Next(string operation) => operation switch
    {
        "Load" or "LoadAd" or "Create" => AdUnitState.Loading,
        "Loaded" => AdUnitState.Loaded,
        "LoadFailed" => AdUnitState.Failed,
        "Displayed" or "FullScreenOpened" => AdUnitState.Showing,
        "Hidden" or "FullScreenClosed" or "DisplayFailed" or "FullScreenFailed" => AdUnitState.Used,
        "Destroy" => AdUnitState.Destroyed,
        _ => null,
    };

    private void Set(string service, string format, string unit, AdUnitState state)
    {
        int i = IndexOf(service, format, unit);
        if (i < 0) _entries.Add(new Entry(service, format, unit, state, false));
        else _entries[i] = _entries[i] with { State = state, Visible = state != AdUnitState.Destroyed && _entries[i].Visible };
    }

    private void SetVisible(string service, string format, string unit, bool visible)
    {
        int i = IndexOf(service, format, unit);
        if (i < 0) _entries.Add(new Entry(service, format, unit, AdUnitState.Idle, visible));
        else _entries[i] = _entries[i] with { Visible = visible };
    }

    private int IndexOf(string service, string format, string unit)
    {
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.Service == service && e.Format == format && e.Unit == unit) return i;
        }
        return -1;
    }
}
