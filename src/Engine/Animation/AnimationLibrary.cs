using System.Text.Json;

namespace Vestra.Engine;

/// <summary>
/// The clips and animator state tables of a content folder: every *.json file in it holds a
/// "clips" array, a "tables" array, or both; tables may use clips of any file. Loading checks
/// everything and fails on the first fault with its file, entry and field.
/// <code>
/// var library = AnimationLibrary.Load(folder);       // the game loads it with its content and hands it out
/// runnerAnimator.Table = library.Table(AnimationLibrary.RunnerTable);
/// needleAnimator.Table = AnimatorTable.Single(library.Clip("needle-swing"));
/// </code>
/// </summary>
public sealed class AnimationLibrary
{
    /// <summary>Runners on the track and the level's figures: locomotion, maneuvers, finish.</summary>
    public const string RunnerTable = "runner";
    /// <summary>The apartment avatar: idle, walk and strafe from "Forward" and "Strafe".</summary>
    public const string AvatarTable = "avatar";
    /// <summary>Characters standing in the menus.</summary>
    public const string MenuTable = "menu";
    /// <summary>A character lifting a kettlebell, whose clip events drive the kettlebell handlers.</summary>
    public const string KettlebellTable = "kettlebell";

    private static readonly string[] TopFields = [ContentFields.Schema, "clips", "tables"];
    private readonly Dictionary<string, AnimationClip> _clips;
    private readonly Dictionary<string, AnimatorTable> _tables;

    private AnimationLibrary(Dictionary<string, AnimationClip> clips, Dictionary<string, AnimatorTable> tables)
    {
        _clips = clips;
        _tables = tables;
    }

    public IReadOnlyCollection<string> ClipNames => _clips.Keys;
    public IReadOnlyCollection<string> TableNames => _tables.Keys;

    public AnimationClip Clip(string name) =>
        _clips.TryGetValue(name, out var c) ? c : throw new KeyNotFoundException($"No animation clip is named '{name}'.");

    public AnimatorTable Table(string name) =>
        _tables.TryGetValue(name, out var t) ? t : throw new KeyNotFoundException($"No animator table is named '{name}'.");

    public static AnimationLibrary Load(string folder)
    {
        if (!Directory.Exists(folder)) throw new AnimationContentException(folder, "the animation folder does not exist.");
        var files = Directory.GetFiles(folder, "*.json");
        Array.Sort(files, StringComparer.Ordinal);
        var sources = new List<(string File, string Json)>();
        foreach (var path in files)
        {
            try { sources.Add((Path.GetFileName(path), DataFiles.ReadText(path))); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                throw new AnimationContentException(Path.GetFileName(path), $"cannot be read ({ex.Message}).");
            }
        }
        return Parse(sources);
    }

    /// <summary>Builds a library from (file name, JSON text) pairs; clips are read before tables.</summary>
    public static AnimationLibrary Parse(IReadOnlyList<(string File, string Json)> sources)
    {
        var docs = new List<(string File, JsonDocument Doc)>();
        try
        {
            foreach (var (file, json) in sources)
            {
                var doc = AnimationReader.Parse(json, file);
                docs.Add((file, doc));
                if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new AnimationContentException(file, "the top level must be an object with 'clips' and/or 'tables'.");
                if (ContentFields.Unknown(file, doc.RootElement, TopFields) is [var unknown, ..])
                    throw new AnimationContentException(file, $"'{unknown}' is unknown at the top level; expected 'clips' and/or 'tables'.");
            }
            var clips = new Dictionary<string, AnimationClip>(StringComparer.Ordinal);
            var clipFiles = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var (file, doc) in docs)
            {
                var reader = new AnimationReader(file);
                int i = 0;
                if (!TryEntries(doc, "clips", file, out var list)) continue;
                foreach (var e in list.EnumerateArray())
                {
                    var clip = reader.Clip(e, i++);
                    if (!clipFiles.TryAdd(clip.Name, file)) throw reader.Fault("name", $"another clip is named '{clip.Name}' (in {clipFiles[clip.Name]}).");
                    clips[clip.Name] = clip;
                }
            }
            var tables = new Dictionary<string, AnimatorTable>(StringComparer.Ordinal);
            foreach (var (file, doc) in docs)
            {
                var reader = new AnimationReader(file);
                int i = 0;
                if (!TryEntries(doc, "tables", file, out var list)) continue;
                foreach (var e in list.EnumerateArray())
                {
                    var table = reader.Table(e, i++, clips);
                    if (!tables.TryAdd(table.Name, table)) throw reader.Fault("name", $"another table is named '{table.Name}'.");
                }
            }
            return new AnimationLibrary(clips, tables);
        }
        finally
        {
            foreach (var (_, doc) in docs) doc.Dispose();
        }
    }

    private static bool TryEntries(JsonDocument doc, string name, string file, out JsonElement list)
    {
        if (!doc.RootElement.TryGetProperty(name, out list)) return false;
        if (list.ValueKind != JsonValueKind.Array) throw new AnimationContentException(file, $"'{name}' must be an array.");
        return list.GetArrayLength() <= AnimationReader.MaxListItems
            ? true
            : throw new AnimationContentException(file, $"'{name}' holds {list.GetArrayLength()} items; at most {AnimationReader.MaxListItems} are allowed.");
    }
}
