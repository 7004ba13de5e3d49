using System.Text.Json;

namespace Vestra.Platform;

/// <summary>
/// The stand-in remote-configuration service. The dependency check completes on a worker thread;
/// set-defaults, fetch and activate complete later on the main thread. A fetch reads the server
/// values from a JSON object file (remote-config.json in the data folder, or the configured file),
/// with <see cref="ServerValues"/> laid over it; a malformed file is a failed fetch.
/// </summary>
public sealed class RemoteConfigService
{
    public const string DefaultFileName = "remote-config.json";
    internal const string Service = "RemoteConfig";

    private readonly PlatformServices _services;
    private readonly Dictionary<string, string> _defaults = new();
    private Dictionary<string, string> _active = new();
    private Dictionary<string, string>? _fetched;
    private double _lastFetchTime = double.NegativeInfinity;

    internal RemoteConfigService(PlatformServices services) => _services = services;

    /// <summary>Server values set at run time (tests, the panel); they win over the file's.</summary>
    public Dictionary<string, string> ServerValues { get; } = new();

    public FetchResult? LastFetch { get; private set; }

    /// <summary>Checks the service's dependencies; the task completes on a worker thread, never on the main thread.</summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        _services.Records.Call(Service, "CheckAndFixDependencies");
        var settings = _services.Settings.RemoteConfig;
        var status = settings.DependencyStatus;
        var delay = TimeSpan.FromSeconds(settings.DependencyLatency);
        return Task.Run(async () =>
        {
            await Task.Delay(delay).ConfigureAwait(false);
            _services.Records.Notify(Service, "DependenciesChecked", RecordParameter.Of("status", status.ToString()),
                RecordParameter.Of("thread", (long)Environment.CurrentManagedThreadId));
            return status;
        });
    }

    /// <summary>Sets the in-app defaults (bool, integer, double or text values), replacing earlier ones.</summary>
    public void SetDefaults(IReadOnlyDictionary<string, object> defaults, Action? completion)
    {
        var copy = new Dictionary<string, string>(defaults.Count);
        foreach (var (k, v) in defaults) copy[k] = RemoteValue.ToText(v);
        _services.Records.Call(Service, "SetDefaults", RecordParameter.Of("count", (long)copy.Count));
        _services.Later(_services.Settings.RemoteConfig.Latency, () =>
        {
            _defaults.Clear();
            foreach (var (k, v) in copy) _defaults[k] = v;
            _services.Records.Notify(Service, "DefaultsSet");
            completion?.Invoke();
        });
    }

    /// <summary>Fetches the server values; a successful fetch younger than the cache expiry is reused.</summary>
    public void Fetch(TimeSpan cacheExpiration, Action<FetchResult> completion)
    {
        _services.Records.Call(Service, "Fetch", RecordParameter.Of("cacheSeconds", cacheExpiration.TotalSeconds));
        var settings = _services.Settings.RemoteConfig;
        _services.Later(settings.Latency, () =>
        {
            var result = FetchNow(settings, cacheExpiration);
            LastFetch = result;
            if (!result.Succeeded) _services.Log.Warning($"Remote config: fetch failed: {result.Error}");
            _services.Records.Notify(Service, "Fetched", RecordParameter.Of("succeeded", result.Succeeded), RecordParameter.Of("error", result.Error),
                RecordParameter.Of("fromCache", result.FromCache));
            completion(result);
        });
    }

    /// <summary>Makes the fetched values the active ones; the completion tells whether anything was activated.</summary>
    public void Activate(Action<bool>? completion)
    {
        _services.Records.Call(Service, "Activate");
        _services.Later(_services.Settings.RemoteConfig.Latency, () =>
        {
            var changed = _fetched is not null;
            if (_fetched is not null) _active = _fetched;
            _fetched = null;
            _services.Records.Notify(Service, "Activated", RecordParameter.Of("changed", changed));
            completion?.Invoke(changed);
        });
    }

    /// <summary>The activated server value, else the in-app default, else the empty value.</summary>
    public RemoteValue GetValue(string key)
    {
        if (_active.TryGetValue(key, out var remote)) return new RemoteValue(remote, RemoteValueSource.Remote);
        if (_defaults.TryGetValue(key, out var fallback)) return new RemoteValue(fallback, RemoteValueSource.Default);
        return new RemoteValue("", RemoteValueSource.Static);
    }

    private FetchResult FetchNow(RemoteConfigSettings settings, TimeSpan cacheExpiration)
    {
        if (settings.FetchFails) return new FetchResult(false, settings.FetchError);
        if (_services.IsOffline) return new FetchResult(false, PlatformServices.OfflineMessage);
        if (_services.RealTime - _lastFetchTime < cacheExpiration.TotalSeconds && _fetched is null && LastFetch is { Succeeded: true })
            return new FetchResult(true, null, FromCache: true);
        var values = new Dictionary<string, string>();
        // A missing file in the data folder means the server has no values; a missing configured file is an error.
        if (settings.File.Length > 0 && !File.Exists(settings.File)) return new FetchResult(false, $"{settings.File}: file not found");
        var path = settings.File.Length > 0 ? settings.File : _services.DataDir is { } dir ? Path.Combine(dir, DefaultFileName) : null;
        if (path is not null && File.Exists(path) && ReadFile(path, values) is { } problem) return new FetchResult(false, problem);
        foreach (var (k, v) in ServerValues) values[k] = v;
        _fetched = values;
        _lastFetchTime = _services.RealTime;
        return new FetchResult(true, null);
    }

    /// <summary>Reads a JSON object of key to value; returns the reason when it cannot.</summary>
    private static string? ReadFile(string path, Dictionary<string, string> values)
    {
        try
        {
            using var doc = JsonDocument.Parse(Engine.DataFiles.ReadText(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return $"{path}: the top level must be an object of key to value";
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                values[p.Name] = p.Value.ValueKind switch
                {
                    JsonValueKind.String => p.Value.GetString()!,
                    JsonValueKind.True => "true",
                    JsonValueKind.False => "false",
                    JsonValueKind.Null => "",
                    _ => p.Value.GetRawText(),
                };
            }
            return null;
        }
        catch (JsonException ex) { return $"{path}: {Engine.DataFiles.JsonFault(ex)}"; }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return $"{path}: could not be read ({ex.Message})"; }
    }
}
