/*
 * Turns story.json into a story that is checked as it is built. Load goes through Read, which
 * fetches the text and hands it to Parse; Parse walks the stages and uses Lines for each list of
 * texts. Problems are gathered in one ContentReader instead of stopping at the first, and only
 * Load turns them into an exception. A direct caller of Parse must therefore check the reader
 * before using the result.
 */
using System.Text.Json;

namespace Vestra.Game;

/// <summary>
/// The story of the progression stages (story.json): the two characters' names and the stages in
/// order. Every stage needs a title and at least two messages, each with a simple and a special reply.
/// </summary>
public sealed class StoryFile
{
    public const string FileName = "story.json";
    public const int MinMessages = 2;
    public const int MinStages = 1;

    public string Friend { get; private set; } = "";
    public string Player { get; private set; } = "";
    public List<Stage> Stages { get; } = new();

    public static StoryFile Load(string contentFolder)
    {
        var story = Read(contentFolder, out var reader);
        if (reader.HasErrors) throw new ContentException(reader.Errors);
        return story;
    }

    /// <summary>
    /// Returns a story even after errors: an empty one if the root is unusable, otherwise whatever
    /// could be read.
    /// </summary>
    public static StoryFile Parse(string json, ContentReader reader)
    {
        var story = new StoryFile();
        using var doc = reader.Parse(json);
        if (doc is null || !reader.IsObject(doc.RootElement, "file")) return story;
        var root = doc.RootElement;
        reader.OnlyTopFields(root, "file", "friend", "player", "stages");
        story.Friend = reader.Text(root, "file", "friend");
        story.Player = reader.Text(root, "file", "player");
        foreach (var (item, entry) in reader.Items(root, "file", "stages", required: true))
        {
            if (!reader.IsObject(item, entry)) continue;
            reader.OnlyFields(item, entry, "name", "maleMessage", "femaleSimpleMessages", "femaleSpecialMessages");
            var stage = new Stage
            {
                name = reader.Text(item, entry, "name"),
                maleMessage = Lines(reader, item, entry, "maleMessage"),
                femaleSimpleMessages = Lines(reader, item, entry, "femaleSimpleMessages"),
                femaleSpecialMessages = Lines(reader, item, entry, "femaleSpecialMessages"),
            };
            // Lengths count accepted lines only. Messages "a", "", "c" with three good replies
            // give 2 against 3, so one blank message is reported here as well as in Lines.
            if (stage.femaleSimpleMessages.Length != stage.maleMessage.Length)
                reader.Error(entry, "femaleSimpleMessages", $"must have one reply per message ({stage.maleMessage.Length}), not {stage.femaleSimpleMessages.Length}");
            if (stage.femaleSpecialMessages.Length != stage.maleMessage.Length)
                reader.Error(entry, "femaleSpecialMessages", $"must have one reply per message ({stage.maleMessage.Length}), not {stage.femaleSpecialMessages.Length}");
            // A stage with faulty fields is still added and counts towards MinStages; an entry
            // that is not an object was skipped above and does not.
            story.Stages.Add(stage);
        }
        if (story.Stages.Count < MinStages) reader.Error("file", "stages", $"must hold at least {MinStages} stage");
        return story;
    }

    private static string[] Lines(ContentReader reader, JsonElement stage, string entry, string field)
    {
        var lines = new List<string>();
        foreach (var (item, itemEntry) in reader.Items(stage, entry, field, required: true))
        {
            if (item.ValueKind == JsonValueKind.String && item.GetString() is { Length: > 0 } line) lines.Add(line);
            else reader.Error(entry, itemEntry, "must be a non-empty text");
        }
        // A missing or non-array field gets no complaint about its length here. TryGetProperty
        // throws on anything but an object, so the caller checks the stage first.
        if (stage.TryGetProperty(field, out var list) && list.ValueKind == JsonValueKind.Array && lines.Count < MinMessages)
            reader.Error(entry, field, $"must hold at least {MinMessages} lines, not {lines.Count}");
        return lines.ToArray();
    }

    private static StoryFile Read(string contentFolder, out ContentReader reader)
    {
        reader = new ContentReader(FileName);
        string json;
        // A missing file is an IOException too, so it becomes a reader error; other exception
        // types pass through to the caller.
        try { json = Engine.DataFiles.ReadText(Path.Combine(contentFolder, FileName)); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            reader.Error("file", "", $"cannot be read ({ex.Message})");
            return new StoryFile();
        }
        return Parse(json, reader);
    }
}
