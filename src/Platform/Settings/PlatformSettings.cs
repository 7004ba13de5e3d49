using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vestra.Platform;

/// <summary>
/// Outcomes of every stand-in service. Read from platform.json in the data folder (written with the
/// defaults when absent), then command-line overrides; services read them at each operation, so a
/// change at run time applies to the next call.
/// </summary>
public sealed class PlatformSettings
{
    public const string FileName = "platform.json";

    internal static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase) },
        TypeInfoResolver = PlatformJsonContext.Default,
    };

    public MediationSettings Mediation { get; set; } = new();
    public SecondNetworkSettings SecondNetwork { get; set; } = new();
    public ConsentSettings Consent { get; set; } = new();
    public RemoteConfigSettings RemoteConfig { get; set; } = new();
    public AttributionSettings Attribution { get; set; } = new();
    public MessagingSettings Messaging { get; set; } = new();
    public ReviewSettings Review { get; set; } = new();
    public UpdateSettings Update { get; set; } = new();
    public NotificationSettings Notifications { get; set; } = new();

    /// <summary>
    /// Reads the file in the data folder; when it is absent the defaults are used and <paramref name="missing"/>
    /// says where to write them (see <see cref="WriteDefaults"/>). Each problem names the file, the field and
    /// the value; that field keeps its default.
    /// </summary>
    public static PlatformSettings Load(string? dataDir, List<string> problems, out string? missing)
    {
        missing = null;
        var settings = new PlatformSettings();
        if (dataDir is null) return settings;
        var path = Path.Combine(dataDir, FileName);
        if (!File.Exists(path))
        {
            missing = path;
            return settings;
        }
        string text;
        try { text = Engine.DataFiles.ReadText(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problems.Add($"{path}: could not be read ({ex.Message}); using the defaults.");
            return settings;
        }
        SettingsReader.Read(settings, text, path, problems);
        return settings;
    }

    /// <summary>
    /// Writes the defaults to <paramref name="path"/> whole or not at all (through a file beside it),
    /// never over a file that appeared meanwhile; returns the problem, or null.
    /// </summary>
    public static string? WriteDefaults(string path)
    {
        var partial = path + ".new";
        try
        {
            File.WriteAllText(partial, new PlatformSettings().ToJson());
            File.Move(partial, path, overwrite: false);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (File.Exists(path)) return null;
            return $"{path}: could not be written ({ex.Message}); using the defaults.";
        }
        finally
        {
            try { File.Delete(partial); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
        }
    }

    public string ToJson() => JsonSerializer.Serialize(this, Json);

    /// <summary>
    /// Applies the command-line options; null leaves a setting alone. Returns one message per
    /// invalid value (nothing is changed for that option).
    /// </summary>
    public IReadOnlyList<string> ApplyOverrides(string? adsFill = null, string? adsLatency = null, string? adsViewer = null,
        string? consent = null, string? remoteConfig = null)
    {
        var errors = new List<string>();
        if (adsFill is not null) SettingsOverrides.ApplyTargeted<double>(this, "--ads-fill", adsFill, SettingsOverrides.ParseFill, static (f, v) => f.Fill = v, errors);
        if (adsLatency is not null) SettingsOverrides.ApplyTargeted<double>(this, "--ads-latency", adsLatency, SettingsOverrides.ParseLatency, static (f, v) => f.LoadLatency = v, errors);
        if (adsViewer is not null) SettingsOverrides.ApplyTargeted<ViewerAction>(this, "--ads-viewer", adsViewer, SettingsOverrides.ParseViewer, static (f, v) => f.Viewer = v, errors);
        if (consent is not null)
        {
            if (SettingsOverrides.TryParseEnum<ConsentOutcome>(consent, out var outcome)) Consent.Outcome = outcome;
            else errors.Add($"--consent: '{consent}' is not one of not-required, accepted, declined, update-error, form-error.");
        }
        if (remoteConfig is not null)
        {
            if (remoteConfig.Length > 0 && File.Exists(remoteConfig)) RemoteConfig.File = Path.GetFullPath(remoteConfig);
            else if (remoteConfig.Length > 0 && Directory.Exists(remoteConfig)) errors.Add($"--remote-config: '{remoteConfig}' is a folder; give the JSON file in it.");
            else errors.Add($"--remote-config: file '{remoteConfig}' does not exist.");
        }
        return errors;
    }
}
