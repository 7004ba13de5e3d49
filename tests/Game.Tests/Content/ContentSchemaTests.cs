/*
 * Holds the content files, their JSON schemas and the readers' known fields against each other.
 * SchemaOf finds the schema a file names, and the tests build on it: one evaluates each file
 * against its schema, one records the fields the readers accept while ContentCheck runs and walks
 * the schemas with them, and one looks for schemas no file names. The last test edits a copy to
 * show that the schema reference is refused inside nested objects.
 */
using Vestra.Testing;
using System.Text.Json;
using Json.Schema;

namespace Vestra.Game.Tests.Content;

/// <summary>
/// Every content file names a JSON schema an editor completes and checks it with. The schemas are
/// held to the shipped files and to the fields the readers know, so neither drifts from the other.
/// </summary>
public class ContentSchemaTests
{
    private const string SchemaFolder = "schemas";
    /// <summary>
    /// Lets these tests parse files with comments and trailing commas, which the default JSON
    /// options would reject.
    /// </summary>
    private static readonly JsonDocumentOptions ReaderOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private static string Folder => ShippedContent.Folder;

    /// <summary>Every content file, as a path within the content folder ("levels/level01.json").</summary>
    public static TheoryData<string> ContentFiles() => new(ContentFileNames());

    /// <summary>
    /// Backslashes become forward slashes so that names and the schema folder prefix compare the
    /// same on every system. The schemas are left out, as they are JSON files in the same tree but
    /// not content. Sorting keeps the order of cases stable.
    /// </summary>
    private static IEnumerable<string> ContentFileNames() =>
        Directory.GetFiles(Folder, "*.json", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(Folder, path).Replace('\\', '/'))
            .Where(file => !file.StartsWith(SchemaFolder + "/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);

    [Theory]
    [MemberData(nameof(ContentFiles))]
    public void A_content_file_names_its_schema_and_keeps_to_it(string file)
    {
        using var doc = Read(file);
        var schemaFile = SchemaOf(file, doc.RootElement);
        // A registry of its own for each build keeps schemas from one case out of the next. The
        // file path serves as the base address against which relative references are resolved.
        var schema = JsonSchema.FromText(File.ReadAllText(Path.Combine(Folder, schemaFile)),
            new BuildOptions { SchemaRegistry = new SchemaRegistry() }, new Uri(Path.Combine(Folder, schemaFile)));
        // The hierarchical output keeps the nested details that Failures walks down; a flat result
        // would lose the branches.
        var result = schema.Evaluate(doc.RootElement, new EvaluationOptions { OutputFormat = OutputFormat.Hierarchical });
        Assert.True(result.IsValid, $"{file} does not keep to {schemaFile}:\n{string.Join("\n", Failures(result).Select(f => $"{file} at {f}"))}");
    }

    /// <summary>Where and why a file fails its schema, following only the failed branches (a passed "anyOf" keeps its failed alternatives quiet).</summary>
    private static IEnumerable<string> Failures(EvaluationResults result)
    {
        if (result.IsValid) yield break;
        foreach (var error in result.Errors ?? new Dictionary<string, string>())
            yield return $"{result.InstanceLocation}: {error.Value} ({result.EvaluationPath})";
        foreach (var detail in result.Details ?? [])
            foreach (var failure in Failures(detail)) yield return failure;
    }

    [Fact]
    public void Every_object_a_reader_checks_has_the_fields_its_schema_lists_and_no_other()
    {
        // Recording must begin before the content check runs, because the readers' field lists are
        // gathered while they read. The check must also pass, or a reader might have stopped
        // before listing everything.
        using var recording = Engine.ContentFields.Record();
        Assert.Empty(ContentCheck.Run(Folder));
        var problems = new List<string>();
        // One walk per schema file, shared by all content files that name it, so an object
        // location counts as visited if any of them has it.
        var walks = new Dictionary<string, SchemaFieldWalk>(StringComparer.Ordinal);
        foreach (var file in ContentFileNames())
        {
            using var doc = Read(file);
            var schemaFile = SchemaOf(file, doc.RootElement);
            if (!walks.TryGetValue(schemaFile, out var walk))
                walks[schemaFile] = walk = new SchemaFieldWalk(schemaFile, JsonDocument.Parse(File.ReadAllText(Path.Combine(Folder, schemaFile))).RootElement);
            // A reader may report only the end of a path, so "level03.json" matches
            // "levels/level03.json"; the added slash stops a match in the middle of a file name.
            // The fields are looked up by the JSON text of the object they were checked on.
            var known = recording.Listed.Where(l => file == l.File || file.EndsWith("/" + l.File, StringComparison.Ordinal))
                .ToLookup(l => l.Json, l => l.Known, StringComparer.Ordinal);
            walk.Walk(file, doc.RootElement, known);
        }
        foreach (var (schemaFile, walk) in walks)
        {
            problems.AddRange(walk.Problems);
            // A schema object that no content file contains was never compared with a reader, so
            // it is reported instead of passing unnoticed.
            foreach (var at in walk.ObjectLocations().Where(at => !walk.Visited.Contains(at)))
                problems.Add($"{schemaFile} {at}: no content file has an object here, so its properties cannot be held against a reader's fields");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Every_schema_is_named_by_a_content_file()
    {
        var named = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in ContentFileNames())
        {
            using var doc = Read(file);
            named.Add(SchemaOf(file, doc.RootElement));
        }
        // The names are built as "schemas/" plus the file name, the same form SchemaOf returns, so
        // the two sets can be compared directly.
        var unnamed = Directory.GetFiles(Path.Combine(Folder, SchemaFolder), "*.json")
            .Select(p => $"{SchemaFolder}/{Path.GetFileName(p)}").Where(s => !named.Contains(s));
        Assert.Empty(unnamed);
    }

    [Theory]
    [InlineData("wardrobe.json", "\"rows\": {", "wardrobe.json: rows: $schema: is not a known field")]
    [InlineData("levels/level03.json", "\"dress\": {", "level03.json: dress: $schema: is not a known field")]
    public void The_schema_reference_is_accepted_only_at_the_top_of_a_file(string file, string nestedObject, string expected)
    {
        var folder = Directory.CreateTempSubdirectory("schema-content-").FullName;
        try
        {
            // Inserts the reference right after the opening brace of a nested object, where the
            // reader must treat it as an unknown field. The same member at the top of the file is
            // accepted, as the shipped files show.
            BrokenContentTests.BrokenCopy(folder, file, nestedObject, $"{nestedObject} \"{Engine.ContentFields.Schema}\": \"x.json\",");
            var errors = ContentCheck.Run(folder).Select(e => e.ToString()).ToList();
            Assert.True(errors.Any(e => e.StartsWith(expected, StringComparison.Ordinal)), string.Join("\n", errors));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    private static JsonDocument Read(string file) => JsonDocument.Parse(File.ReadAllText(Path.Combine(Folder, file)), ReaderOptions);

    /// <summary>The schema a file names, as a path within the content folder; fails naming the file when it names none or a missing one.</summary>
    private static string SchemaOf(string file, JsonElement root)
    {
        // Needs a starting value because the chain of conditions below may stop before
        // TryGetProperty sets it, and the compiler would then refuse its later use.
        JsonElement reference = default;
        // The kind is tested first, since asking for a property of anything but an object throws
        // instead of returning false.
        Assert.True(root.ValueKind == JsonValueKind.Object && root.TryGetProperty(Engine.ContentFields.Schema, out reference) && reference.ValueKind == JsonValueKind.String,
            $"{file} names no schema: give it a \"{Engine.ContentFields.Schema}\" member with the path of its schema in {SchemaFolder}/, relative to the file");
        // The reference is relative to the file that names it, so it is resolved from that file's
        // folder and then made relative to the content folder. For levels/level01.json,
        // "../schemas/x.json" becomes "schemas/x.json".
        var full = Path.GetFullPath(Path.Combine(Folder, Path.GetDirectoryName(file) ?? "", reference.GetString()!));
        var schemaFile = Path.GetRelativePath(Folder, full).Replace('\\', '/');
        // Testing the prefix after the path is resolved also catches references that climb out of
        // the schema folder with "..".
        Assert.True(schemaFile.StartsWith(SchemaFolder + "/", StringComparison.Ordinal) && File.Exists(full),
            $"{file} names \"{reference.GetString()}\" as its schema, which is no file in {SchemaFolder}/");
        return schemaFile;
    }
}
