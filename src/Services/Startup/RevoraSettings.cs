/*
 * Turns a JSON text into an unchanging record of settings, or refuses it with one exception that
 * lists the problems found. Load reads the file and passes its text to Parse. Parse opens the
 * document, has a nested Reader fetch the fields, looks for names it does not know, then runs
 * checks that compare or restrict values. The Reader notes a problem and carries on, so a person
 * mending the file sees the faults together. The checks must follow the reading, because they ask
 * the Reader which fields failed.
 */
using System.Text.Json;

namespace Vestra.Services;

/// <summary>
/// The scene settings of the layer: scene names, unit identifiers, keys and the class values the
/// splash scene overrides. Read from a JSON file; every field is required and checked on load.
/// Two secrets may come from the environment instead, so real keys need not sit in the file.
/// </summary>
public sealed record RevoraSettings
{
    /// <summary>
    /// A value in this variable that is not blank wins over the file, and the file's field is then
    /// not read, so it may even be missing.
    /// </summary>
    public const string SdkKeyVariable = "VESTRA_APPLOVIN_SDK_KEY";
    public const string DevKeyVariable = "VESTRA_APPSFLYER_DEV_KEY";

    /// <summary>
    /// The defaults here serve a record built in code. Parse assigns each property from the file
    /// and reports a missing field instead of falling back to them.
    /// </summary>
    public string SplashSceneName { get; init; } = "Splash";
    public string MainMenuSceneName { get; init; } = "MainMenu";
    public bool GetValuesFromFirebase { get; init; } = true;
    public bool EnableLogs { get; init; } = true;
    public bool EnableBannerOnInit { get; init; }
    public bool isChildDirected { get; init; }

    public string AdmobOpenAdID { get; init; } = "";
    public string AdmobBannerID { get; init; } = "";
    public string AdmobBigBannerID { get; init; } = "";
    public string AdmobInterID { get; init; } = "";
    public string AdmobRVideoID { get; init; } = "";
    public string AdmobRVInterID { get; init; } = "";

    public string ApplovinSDKKey { get; init; } = "";
    public string ApplovinOpenAdID { get; init; } = "";
    public string ApplovinBannerUnitID { get; init; } = "";
    public string ApplovinBigBannerUnitID { get; init; } = "";
    public string ApplovoinInterestitialUnitID { get; init; } = "";
    public string ApplovoinInterestitial2UnitID { get; init; } = "";
    public string ApplovoinRewardedVideoUnitID { get; init; } = "";

    public string AppsFlyerDevKey { get; init; } = "";
    public string ItunesID { get; init; } = "";

    public bool areIntertitialsAdmob { get; init; }
    public bool areRewardedAdmob { get; init; }
    public bool isRVInterAdmob { get; init; }
    public bool isBannerCollapseable { get; init; }
    public bool EnableAdBreak { get; init; }
    /// <summary>
    /// The range 1 to 86,400 is enforced by Parse, not by the property, so a record built in code
    /// is not checked.
    /// </summary>
    public int AdBreakTimer { get; init; } = 60;

    public bool EnableInAppReview { get; init; } = true;
    public int NotificationHours { get; init; } = 24;
    public string NotificationMessageText { get; init; } = "";

    /// <summary>The keys are never part of the text form, which ends up in logs and test output.</summary>
    private bool PrintMembers(System.Text.StringBuilder builder)
    {
        // The record's generated ToString calls this method in place of the one the compiler would
        // supply.
        var first = true;
        // Reflection picks up new properties by itself. Constants are fields, so the variable
        // names and file names are not listed.
        foreach (var property in typeof(RevoraSettings).GetProperties(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance))
        {
            if (!first) builder.Append(", ");
            first = false;
            var value = property.GetValue(this);
            builder.Append(property.Name).Append(" = ");
            // A key "abc" prints as "(set)" and an empty one as "(empty)". A new key property must
            // be named in this test, or the branch below prints its value.
            if (property.Name is nameof(ApplovinSDKKey) or nameof(AppsFlyerDevKey)) builder.Append(value is string { Length: > 0 } ? "(set)" : "(empty)");
            else builder.Append(value);
        }
        // True tells ToString that members were written, which sets the spacing before its closing
        // brace.
        return true;
    }

    public const string Folder = "services";
    public const string FileName = "revora.json";

    public static RevoraSettings Load(string path)
    {
        // Messages name the file without its folder.
        var file = Path.GetFileName(path);
        string json;
        // I/O and access failures become a settings exception, so the caller has one type to
        // handle; other exceptions pass through.
        try { json = Engine.DataFiles.ReadText(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new RevoraSettingsException(file, [("", $"cannot be read ({ex.Message}).")]);
        }
        return Parse(json, file);
    }

    /// <summary>Reads the settings; a <see cref="RevoraSettingsException"/> lists every field that is missing or cannot be used.</summary>
    public static RevoraSettings Parse(string json, string file)
    {
        JsonDocument doc;
        // Comments are allowed in the file, but trailing commas still fail, as the parser refuses
        // them by default.
        try { doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip }); }
        catch (JsonException ex)
        {
            // The parser's own message quotes the file around the fault, keys included: give only the place.
            throw new RevoraSettingsException(file, [("", $"{Engine.DataFiles.JsonFault(ex)}.")]);
        }
        // The elements the Reader uses belong to the document, so reading must end before it is
        // disposed. The settings and problems hold plain strings, numbers and flags, which outlive
        // it.
        using (doc)
        {
            // Looking up a property on an element that is not an object throws, so this test has
            // to come before the Reader is used.
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new RevoraSettingsException(file, [("", "the top level must be an object.")]);
            var r = new Reader(doc.RootElement);
            // A failed read returns a usable fallback, so three bad fields give three problems in
            // one pass. The record may hold such fallbacks until the count of problems is checked
            // at the end.
            var settings = new RevoraSettings
            {
                SplashSceneName = r.Text("SplashSceneName"),
                MainMenuSceneName = r.Text("MainMenuSceneName"),
                GetValuesFromFirebase = r.Flag("GetValuesFromFirebase"),
                EnableLogs = r.Flag("EnableLogs"),
                EnableBannerOnInit = r.Flag("EnableBannerOnInit"),
                isChildDirected = r.Flag("isChildDirected"),
                AdmobOpenAdID = r.Text("AdmobOpenAdID"),
                AdmobBannerID = r.Text("AdmobBannerID"),
                AdmobBigBannerID = r.Text("AdmobBigBannerID"),
                AdmobInterID = r.Text("AdmobInterID"),
                AdmobRVideoID = r.Text("AdmobRVideoID"),
                AdmobRVInterID = r.Text("AdmobRVInterID"),
                ApplovinSDKKey = r.Secret("ApplovinSDKKey", SdkKeyVariable),
                ApplovinOpenAdID = r.Text("ApplovinOpenAdID"),
                ApplovinBannerUnitID = r.Text("ApplovinBannerUnitID"),
                ApplovinBigBannerUnitID = r.Text("ApplovinBigBannerUnitID"),
                ApplovoinInterestitialUnitID = r.Text("ApplovoinInterestitialUnitID"),
                ApplovoinInterestitial2UnitID = r.Text("ApplovoinInterestitial2UnitID"),
                ApplovoinRewardedVideoUnitID = r.Text("ApplovoinRewardedVideoUnitID"),
                AppsFlyerDevKey = r.Secret("AppsFlyerDevKey", DevKeyVariable),
                ItunesID = r.Text("ItunesID"),
                areIntertitialsAdmob = r.Flag("areIntertitialsAdmob"),
                areRewardedAdmob = r.Flag("areRewardedAdmob"),
                isRVInterAdmob = r.Flag("isRVInterAdmob"),
                isBannerCollapseable = r.Flag("isBannerCollapseable"),
                EnableAdBreak = r.Flag("EnableAdBreak"),
                AdBreakTimer = r.Whole("AdBreakTimer", 1, 86_400),
                EnableInAppReview = r.Flag("EnableInAppReview"),
                NotificationHours = r.Whole("NotificationHours", 1, 24 * 365),
                NotificationMessageText = r.Text("NotificationMessageText"),
            };
            // The known names are the property names, so a JSON field must be spelled exactly like
            // its property. A new property is accepted here without further work but must also be
            // read above.
            r.Unknown(file, [Engine.ContentFields.Schema, .. typeof(RevoraSettings).GetProperties(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance).Select(p => p.Name)]);
            // Without a fetch nothing asks the open-ad manager to start, so the splash would never hand off.
            if (r.Has("GetValuesFromFirebase") && !settings.GetValuesFromFirebase)
                r.Problem("GetValuesFromFirebase", "has value false; it must be true, or the start-up never leaves the splash scene.");
            // Testing the second field is enough: when it was read well it is not blank, while a
            // failed first field is empty or blank, so the two cannot match by accident.
            if (r.Has("ApplovoinInterestitial2UnitID") && settings.ApplovoinInterestitial2UnitID == settings.ApplovoinInterestitialUnitID)
                r.Problem("ApplovoinInterestitial2UnitID", $"has value \"{settings.ApplovoinInterestitial2UnitID}\", the same unit as 'ApplovoinInterestitialUnitID'; the two interstitial managers tell their notifications apart by unit.");
            // Thrown last, so the exception carries the field, spelling and cross-field problems
            // together.
            if (r.Problems.Count > 0) throw new RevoraSettingsException(file, r.Problems);
            return settings;
        }
    }

    /// <summary>Reads the fields, collecting every problem; a field that cannot be used reads as its default.</summary>
    private sealed class Reader(JsonElement root)
    {
        public List<(string Field, string Problem)> Problems { get; } = new();
        /// <summary>
        /// Names that already have a problem. A field not yet read is absent too, so Has tells
        /// something only after the read.
        /// </summary>
        private readonly HashSet<string> _bad = new(StringComparer.Ordinal);

        public void Problem(string field, string problem)
        {
            _bad.Add(field);
            Problems.Add((field, problem));
        }

        /// <summary>Whether the field was read without a problem, so checks across fields only speak of real values.</summary>
        public bool Has(string field) => !_bad.Contains(field);

        public void Unknown(string file, IReadOnlyList<string> known)
        {
            foreach (var name in Engine.ContentFields.Unknown(file, root, known)) Problem(name, "is not a known field; check its spelling.");
        }

        /// <summary>
        /// Returns null only after noting the problem, so callers fall back without reporting
        /// again. A name given twice in the file yields its last value.
        /// </summary>
        private JsonElement? Field(string name, JsonValueKind kind, string expected, bool secret = false)
        {
            if (!root.TryGetProperty(name, out var value))
            {
                Problem(name, "is missing.");
                return null;
            }
            // JSON has separate kinds for true and false. Flag asks for True, and this condition
            // lets False through as well.
            if (value.ValueKind != kind && !(kind == JsonValueKind.True && value.ValueKind == JsonValueKind.False))
            {
                // A number 12 where text is due reads "has value 12", but for a secret just "has a
                // number", which keeps the content out of the message.
                Problem(name, $"has {(secret ? "a " + value.ValueKind.ToString().ToLowerInvariant() : "value " + value.GetRawText())}; expected {expected}.");
                return null;
            }
            return value;
        }

        public bool Flag(string name) => Field(name, JsonValueKind.True, "true or false")?.GetBoolean() ?? false;

        public string Text(string name)
        {
            if (Field(name, JsonValueKind.String, "a text") is not { } value) return "";
            var text = value.GetString()!;
            // Blank text is reported yet returned as it stands; the noted problem makes Parse
            // throw later.
            if (text.Trim().Length == 0) Problem(name, $"has value \"{text}\"; expected a non-empty text.");
            return text;
        }

        /// <summary>A key: from the environment when set there, else from the file. Never echoed in an error.</summary>
        public string Secret(string name, string variable)
        {
            var fromEnvironment = Environment.GetEnvironmentVariable(variable);
            // The environment value is trimmed, while a value from the file is returned as
            // written.
            if (!string.IsNullOrWhiteSpace(fromEnvironment)) return fromEnvironment.Trim();
            if (Field(name, JsonValueKind.String, "a text", secret: true) is not { } field) return "";
            var value = field.GetString()!;
            if (value.Trim().Length == 0) Problem(name, $"is empty; set it or the environment variable {variable}.");
            return value;
        }

        public int Whole(string name, int min, int max)
        {
            // Falling back to the minimum keeps the result inside the range.
            if (Field(name, JsonValueKind.Number, "a whole number") is not { } value) return min;
            // TryGetInt32 fails on 1.5 and on 3000000000, so both reach the message below. With
            // limits 1 and 86,400, both ends pass while 0 and 86,401 are refused.
            if (value.TryGetInt32(out var n) && n >= min && n <= max) return n;
            Problem(name, $"has value {value.GetRawText()}; expected a whole number from {min} to {max}.");
            return min;
        }
    }
}
