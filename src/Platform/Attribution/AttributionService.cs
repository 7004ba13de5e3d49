using System.Text.Json;

namespace Vestra.Platform;

/// <summary>
/// The stand-in attribution service: debug flag, start with the developer key, application
/// identifier and a conversion-data listener, the request-response notification, its own log,
/// conversion-data parsing, the uninstall token and the ad-revenue module. The developer key is
/// kept only in memory; logs and records show its last four characters.
/// </summary>
public sealed class AttributionService
{
    internal const string Service = "Attribution";

    private readonly PlatformServices _services;
    private string? _devKey;

    internal AttributionService(PlatformServices services)
    {
        _services = services;
        AdRevenue = new AttributionAdRevenue(services);
    }

    public AttributionAdRevenue AdRevenue { get; }
    public bool IsDebug { get; private set; }
    public bool IsStarted { get; private set; }
    public string? AppId { get; private set; }
    public string? UninstallToken { get; private set; }
    public string MaskedDevKey => SecretText.Mask(_devKey);

    /// <summary>The status code of each request the service sends (its start request), on the main thread.</summary>
    public event Action<int>? RequestResponse;

    public void SetDebug(bool value)
    {
        IsDebug = value;
        _services.Records.Call(Service, "SetDebug", RecordParameter.Of("value", value));
    }

    /// <summary>Starts once; the request response and the conversion data follow after the configured latency.</summary>
    public void Start(string devKey, string appId, IConversionDataListener? listener)
    {
        var parameters = new[] { RecordParameter.Secret("devKey", devKey), RecordParameter.Of("appId", appId) };
        if (IsStarted)
        {
            _services.Records.Call(Service, "Start", parameters);
            _services.Log.Warning("Attribution: already started; the second start is ignored");
            return;
        }
        _services.Records.CallToFile(PlatformRecords.AttributionFile, Service, "Start", parameters);
        _devKey = devKey;
        AppId = appId;
        IsStarted = true;
        var settings = _services.Settings.Attribution;
        _services.Later(settings.Latency, () =>
        {
            _services.Records.Notify(Service, "RequestResponse", RecordParameter.Of("statusCode", (long)settings.ResponseStatusCode));
            RequestResponse?.Invoke(settings.ResponseStatusCode);
            if (listener is null) return;
            if (settings.ConversionFails)
            {
                _services.Records.Notify(Service, "ConversionDataFail", RecordParameter.Of("error", settings.ConversionError));
                listener.onConversionDataFail(settings.ConversionError);
                return;
            }
            const string data = "{\"status\":\"organic\",\"is_first_launch\":true}";
            _services.Records.Notify(Service, "ConversionDataSuccess", RecordParameter.Of("data", data));
            listener.onConversionDataSuccess(data);
        });
    }

    /// <summary>A line in the service's own log.</summary>
    public void LogMessage(string message)
    {
        _services.Records.Call(Service, "Log", RecordParameter.Of("message", message));
        _services.Log.Debug("Attribution: " + message);
    }

    /// <summary>Reads conversion data (a JSON object) into a map; malformed data gives an empty map and a warning.</summary>
    public Dictionary<string, object?> ParseConversionData(string json)
    {
        var map = new Dictionary<string, object?>();
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("not an object");
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                map[p.Name] = p.Value.ValueKind switch
                {
                    JsonValueKind.String => p.Value.GetString(),
                    JsonValueKind.True => true,
                    JsonValueKind.False => false,
                    JsonValueKind.Number => p.Value.TryGetInt64(out var l) ? l : p.Value.GetDouble(),
                    JsonValueKind.Null => null,
                    _ => p.Value.GetRawText(),
                };
            }
        }
        catch (JsonException ex)
        {
            _services.Log.Warning($"Attribution: conversion data could not be parsed ({ex.Message})");
            map.Clear();
        }
        return map;
    }

    public void UpdateUninstallToken(string token)
    {
        UninstallToken = token;
        _services.Records.Call(Service, "UpdateUninstallToken", RecordParameter.Of("token", token));
    }
}
