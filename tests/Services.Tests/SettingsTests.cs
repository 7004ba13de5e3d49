/*
 * Checks how the settings file is parsed and refused, and that its two keys stay out of errors,
 * logs, records and the text form. Most cases start from the shipped file, damage a single thing
 * in it and expect a RevoraSettingsException that names the file and the problem. Starting from a
 * valid file matters, because the damaged spot is then the only reason for the refusal.
 */
using System.Text.Json.Nodes;

namespace Vestra.Services.Tests;

public class SettingsTests
{
    /// <summary>
    /// Reads and parses the file anew on each call, so a test can change its copy without affecting
    /// another.
    /// </summary>
    private static JsonObject Shipped() => JsonNode.Parse(File.ReadAllText(ShippedSettings.Path))!.AsObject();

    [Fact]
    public void The_shipped_file_is_valid_and_sets_the_scene_values()
    {
        var settings = ShippedSettings.Load();
        Assert.Equal(("Splash", "MainMenu", true), (settings.SplashSceneName, settings.MainMenuSceneName, settings.GetValuesFromFirebase));
        Assert.Equal(60, settings.AdBreakTimer);
        Assert.NotEqual(settings.ApplovoinInterestitialUnitID, settings.ApplovoinInterestitial2UnitID);
    }

    /// <summary>
    /// The second column is raw JSON, so a text carries its own quotes; null means that the field
    /// is removed.
    /// </summary>
    [Theory]
    [InlineData("MainMenuSceneName", null, "field 'MainMenuSceneName' is missing")]
    [InlineData("EnableLogs", "\"yes\"", "field 'EnableLogs' has value \"yes\"; expected true or false")]
    [InlineData("AdBreakTimer", "0", "field 'AdBreakTimer' has value 0; expected a whole number from 1")]
    [InlineData("NotificationHours", "1.5", "field 'NotificationHours' has value 1.5")]
    [InlineData("AdmobInterID", "\" \"", "field 'AdmobInterID' has value \" \"; expected a non-empty text")]
    [InlineData("ApplovoinInterestitial2UnitID", "\"testinter0000001\"", "the same unit as 'ApplovoinInterestitialUnitID'")]
    [InlineData("GetValuesFromFirebase", "false", "field 'GetValuesFromFirebase' has value false; it must be true")]
    public void A_bad_field_is_named_with_its_file_and_value(string field, string? json, string message)
    {
        var root = Shipped();
        if (json is null) root.Remove(field);
        else root[field] = JsonNode.Parse(json);
        // Parse takes the text itself; the file name serves only as the start of the message.
        var error = Assert.Throws<RevoraSettingsException>(() => RevoraSettings.Parse(root.ToJsonString(), "revora.json"));
        Assert.StartsWith("revora.json: ", error.Message);
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void An_empty_key_is_refused_without_echoing_keys()
    {
        var root = Shipped();
        root["ApplovinSDKKey"] = "";
        var error = Assert.Throws<RevoraSettingsException>(() => RevoraSettings.Parse(root.ToJsonString(), "revora.json"));
        Assert.Contains(RevoraSettings.SdkKeyVariable, error.Message);
        // The key compared here is a different one from the emptied field, which shows that the
        // refusal does not print neighbouring values.
        Assert.DoesNotContain((string)Shipped()["AppsFlyerDevKey"]!, error.Message);
    }

    [Fact]
    public void Keys_reach_logs_and_records_only_masked()
    {
        using var layer = new AdLayer().Serve();
        var key = ShippedSettings.Load().ApplovinSDKKey;
        var devKey = ShippedSettings.Load().AppsFlyerDevKey;
        // Looks for the complete keys only, so the masked form checked below is allowed.
        Assert.DoesNotContain(layer.Log.Entries(), e => e.Message.Contains(key, StringComparison.Ordinal) || e.Message.Contains(devKey, StringComparison.Ordinal));
        Assert.DoesNotContain(layer.Platform.Records.All(), rec => rec.ToString().Contains(key, StringComparison.Ordinal) || rec.ToString().Contains(devKey, StringComparison.Ordinal));
        Assert.True(layer.Platform.Records.Contains("Attribution", "Start"));
        // The last four characters stay visible: a key ending in wxyz is logged as ****wxyz.
        Assert.True(layer.Log.Contains("Revora: Mediation SDK key: ****" + key[^4..]));
    }

    [Theory]
    [InlineData("\"isChildDirected\": false,", "\"isChildDirected\": tru,", 0)]
    [InlineData("\"ItunesID\": \"id0000000000\",", "\"ItunesID\": \"id0000000000\"", 2)]   // the missing comma shows at the next field, past a blank line
    public void A_syntax_error_beside_the_keys_names_file_and_line_and_neither_key(string good, string typo, int linesLater)
    {
        var shipped = File.ReadAllText(ShippedSettings.Path);
        // Replace changes nothing when the text is not found, so this guards against testing an
        // undamaged file.
        Assert.Contains(good, shipped);
        int line = shipped[..shipped.IndexOf(good, StringComparison.Ordinal)].Count(c => c == '\n') + 1 + linesLater;
        var error = Assert.Throws<RevoraSettingsException>(() => RevoraSettings.Parse(shipped.Replace(good, typo), "revora.json"));
        Assert.StartsWith($"revora.json: line {line}, ", error.Message);
        var settings = ShippedSettings.Load();
        Assert.DoesNotContain(settings.ApplovinSDKKey, error.Message);
        Assert.DoesNotContain(settings.AppsFlyerDevKey, error.Message);
    }

    [Fact]
    public void A_key_of_the_wrong_type_is_not_echoed_and_the_text_form_hides_both_keys()
    {
        var root = Shipped();
        // The list holds a recognisable text, so an error that printed the refused value would be
        // caught.
        root["AppsFlyerDevKey"] = JsonNode.Parse("[\"dev-key-in-a-list-7731\"]");
        var error = Assert.Throws<RevoraSettingsException>(() => RevoraSettings.Parse(root.ToJsonString(), "revora.json"));
        Assert.Contains("field 'AppsFlyerDevKey' has a array; expected a text", error.Message);
        Assert.DoesNotContain("dev-key-in-a-list-7731", error.Message);

        var settings = ShippedSettings.Load();
        var text = settings.ToString();
        Assert.Contains("SplashSceneName = Splash", text);
        Assert.Contains("ApplovinSDKKey = (set)", text);
        Assert.DoesNotContain(settings.ApplovinSDKKey, text);
        Assert.DoesNotContain(settings.AppsFlyerDevKey, text);
    }

    [Fact]
    public void A_settings_file_over_the_size_limit_is_refused_with_its_size()
    {
        var path = Path.Combine(Path.GetTempPath(), $"revora-{Guid.NewGuid():N}.json");
        try
        {
            // Trailing spaces keep the JSON valid, so size is the only ground for refusal. The
            // shipped text plus as many spaces as the limit allows is certain to exceed it.
            File.WriteAllText(path, File.ReadAllText(ShippedSettings.Path) + new string(' ', (int)Engine.DataFiles.MaxJsonBytes));
            var error = Assert.Throws<RevoraSettingsException>(() => RevoraSettings.Load(path));
            Assert.Contains($"more than the {Engine.DataFiles.MaxJsonBytes} bytes", error.Message);
            // The message carries the bare file name, without the folder.
            Assert.StartsWith(Path.GetFileName(path) + ": cannot be read (it is ", error.Message);
        }
        finally { File.Delete(path); }
    }
}
