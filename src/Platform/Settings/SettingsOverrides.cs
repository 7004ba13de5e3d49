/*
 * Turns the text of one ad option into changes on the ad format settings. ApplyTargeted splits the
 * list, has the given parser read each value and TryResolve find the settings objects the target
 * covers, and calls the setter only once the whole list has passed, so an error changes nothing.
 * Names are compared after Normalize, which lets spellings with dashes, underscores or capitals
 * match. SettingsReader shares TryParseEnum, so a change to its matching also changes which enum
 * texts platform.json accepts.
 */
using System.Globalization;

namespace Vestra.Platform;

/// <summary>
/// Parses the ad options' values: "VALUE" for every network and format, or a comma list of
/// "TARGET=VALUE" where TARGET is a network (mediation, second), a format (banner, mrec,
/// interstitial, rewarded, rewarded-interstitial, app-open) or network.format.
/// </summary>
internal static class SettingsOverrides
{
    private static readonly AdFormat[] AllFormats = Enum.GetValues<AdFormat>();

    public delegate bool Parser<T>(string text, out T value, out string expected);

    public static void ApplyTargeted<T>(PlatformSettings settings, string option, string text, Parser<T> parse,
        Action<AdFormatSettings, T> set, List<string> errors)
    {
        // Holds the assignments until every part has passed. They are applied in list order, so a
        // later one wins: "0.5,second.banner=0" sets 0.5 everywhere, then 0 for the second
        // network's banner.
        var pending = new List<(AdFormatSettings, T)>();
        foreach (var part in text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var eq = part.IndexOf('=');
            var target = eq < 0 ? "all" : part[..eq].Trim();
            var valueText = eq < 0 ? part : part[(eq + 1)..].Trim();
            if (!parse(valueText, out var value, out var expected))
            {
                errors.Add($"{option}: '{valueText}' in '{part}' is not {expected}.");
                return;
            }
            if (!TryResolve(settings, target, out var formats))
            {
                errors.Add($"{option}: '{target}' in '{part}' is not a network (mediation, second), a format (banner, mrec, interstitial, rewarded, rewarded-interstitial, app-open) or network.format.");
                return;
            }
            foreach (var f in formats) pending.Add((f, value));
        }
        // Reached with text such as "" or ",", because the split drops empty parts.
        if (pending.Count == 0)
        {
            errors.Add($"{option}: no value given.");
            return;
        }
        foreach (var (f, v) in pending) set(f, v);
    }

    /// <summary>
    /// Splits the target at its first dot and collects the live settings objects it covers:
    /// "second.mrec" gives one object, "second" one per format, and "banner" one per network. The
    /// list may be partly filled when the result is false.
    /// </summary>
    private static bool TryResolve(PlatformSettings settings, string target, out List<AdFormatSettings> formats)
    {
        formats = new List<AdFormatSettings>();
        var dot = target.IndexOf('.');
        var networkText = dot < 0 ? target : target[..dot];
        var formatText = dot < 0 ? null : target[(dot + 1)..];
        AdNetworkSettings[] networks;
        if (Is(networkText, "all")) networks = [settings.Mediation, settings.SecondNetwork];
        else if (Is(networkText, "mediation")) networks = [settings.Mediation];
        else if (Is(networkText, "second") || Is(networkText, "secondnetwork")) networks = [settings.SecondNetwork];
        else if (dot < 0 && TryParseFormat(target, out var onlyFormat))
        {
            formats.Add(settings.Mediation.Formats.For(onlyFormat));
            formats.Add(settings.SecondNetwork.Formats.For(onlyFormat));
            return true;
        }
        else return false;
        foreach (var n in networks)
        {
            if (formatText is null) { foreach (var f in AllFormats) formats.Add(n.Formats.For(f)); }
            else if (TryParseFormat(formatText, out var format)) formats.Add(n.Formats.For(format));
            else return false;
        }
        return true;
    }

    private static bool TryParseFormat(string text, out AdFormat format)
    {
        if (Is(text, "mrec")) { format = AdFormat.MediumRectangle; return true; }
        if (Is(text, "inter")) { format = AdFormat.Interstitial; return true; }
        return TryParseEnum(text, out format);
    }

    /// <summary>
    /// Normalizes only the text, so name must be passed in lower case without dashes or
    /// underscores.
    /// </summary>
    private static bool Is(string text, string name) => string.Equals(Normalize(text), name, StringComparison.Ordinal);

    private static string Normalize(string text) => text.Replace("-", "").Replace("_", "").ToLowerInvariant();

    public static bool TryParseEnum<T>(string text, out T value) where T : struct, Enum
    {
        var ok = TryParseEnum(typeof(T), text, out var boxed);
        value = ok ? (T)boxed! : default;
        return ok;
    }

    /// <summary>
    /// Compares with the declared names only, so a number such as "1" fails here although
    /// Enum.Parse would accept it.
    /// </summary>
    public static bool TryParseEnum(Type type, string text, out object? value)
    {
        var wanted = Normalize(text);
        foreach (var name in Enum.GetNames(type))
        {
            if (name.ToLowerInvariant() != wanted) continue;
            value = Enum.Parse(type, name);
            return true;
        }
        value = null;
        return false;
    }

    /// <summary>
    /// The bounds repeat the SettingRange on Fill, because the setter bypasses that attribute; keep
    /// the two equal. NaN fails the comparisons and is rejected.
    /// </summary>
    public static bool ParseFill(string text, out double value, out string expected)
    {
        expected = "a fill rate from 0 to 1";
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && value >= 0 && value <= 1;
    }

    /// <summary>
    /// The bounds likewise have to match the SettingRange on LoadLatency.
    /// </summary>
    public static bool ParseLatency(string text, out double value, out string expected)
    {
        expected = "a latency in seconds from 0 to 3600";
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && value >= 0 && value <= 3600;
    }

    public static bool ParseViewer(string text, out ViewerAction value, out string expected)
    {
        expected = "watch, close or click";
        return TryParseEnum(text, out value);
    }
}
