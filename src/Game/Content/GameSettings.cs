/*
 * Reads the settings file into an immutable record of three texts. Load is the way in: the private
 * Read gathers problems in a ContentReader, and Load throws them together as one ContentException,
 * which ContentSet.Read catches and merges with the problems of the other content files.
 */
namespace Vestra.Game;

/// <summary>The game's own settings file (settings/game.json): the privacy-policy link, the store-page link prefix and the daily reminder's text.</summary>
public sealed record GameSettings(string PrivacyPolicyLink, string StoreLinkPrefix, string NotificationMessage)
{
    public const string FileName = "game.json";
    public const string Folder = "settings";

    private static readonly GameSettings Empty = new("", "", "");

    public static GameSettings Load(string contentFolder)
    {
        var settings = Read(contentFolder, out var reader);
        if (reader.HasErrors) throw new ContentException(reader.Errors);
        return settings;
    }

    /// <summary>
    /// Returns a record even when problems were found, so the caller must look at the reader before
    /// using it.
    /// </summary>
    private static GameSettings Read(string contentFolder, out ContentReader reader)
    {
        reader = new ContentReader(FileName);
        string json;
        // A missing file or a refused access becomes a content problem like any other; other
        // exceptions pass through to the caller.
        try { json = Engine.DataFiles.ReadText(Path.Combine(contentFolder, Folder, FileName)); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            reader.Error("file", "", $"cannot be read ({ex.Message})");
            return Empty;
        }
        using var doc = reader.Parse(json);
        if (doc is null || !reader.IsObject(doc.RootElement, "file")) return Empty;
        var root = doc.RootElement;
        reader.OnlyTopFields(root, "settings", "privacyPolicyLink", "storeLinkPrefix", "notificationMessage");
        var privacy = Link(reader, root, "privacyPolicyLink");
        var store = Link(reader, root, "storeLinkPrefix");
        return new GameSettings(privacy, store, reader.Text(root, "settings", "notificationMessage"));
    }

    private static string Link(ContentReader reader, System.Text.Json.JsonElement root, string field)
    {
        var link = reader.Text(root, "settings", field);
        // An empty link skips this test. Parsing alone is not enough: an ftp address is absolute
        // too, and only the scheme comparison turns it down.
        if (link.Length > 0 && !(Uri.TryCreate(link, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp)))
            reader.Error("settings", field, $"must be an http or https address, not \"{link}\"");
        return link;
    }
}
