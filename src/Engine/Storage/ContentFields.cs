using System.Text.Json;

namespace Vestra.Engine;

/// <summary>
/// The one check of a content object's field names against the fields its reader knows, shared by
/// every content reader so a misspelt field is caught the same way in each. A file's top level may
/// name its JSON schema in <see cref="Schema"/>, which readers accept there (and only there) by listing it.
/// </summary>
public static class ContentFields
{
    /// <summary>The member a content file names its schema in, so an editor completes and checks its fields.</summary>
    public const string Schema = "$schema";

    private static readonly AsyncLocal<Recording?> _recording = new();

    /// <summary>The fields of <paramref name="obj"/> that are not among <paramref name="known"/>, in file order; none when it is no object.</summary>
    public static IReadOnlyList<string> Unknown(string file, JsonElement obj, IReadOnlyList<string> known)
    {
        if (obj.ValueKind != JsonValueKind.Object) return [];
        _recording.Value?.Add(new Listed(file, obj.GetRawText(), known));
        List<string>? unknown = null;
        foreach (var p in obj.EnumerateObject())
            if (!known.Contains(p.Name)) (unknown ??= new()).Add(p.Name);
        return unknown is null ? [] : unknown;
    }

    /// <summary>
    /// Collects, until disposed, every object the readers on this flow check and the fields they
    /// know for it, so the field lists can be held against the content schemas.
    /// </summary>
    public static Recording Record() => _recording.Value = new Recording();

    /// <summary>An object a reader checked: its file as the reader names it, its JSON text and the fields the reader knows there.</summary>
    public readonly record struct Listed(string File, string Json, IReadOnlyList<string> Known);

    public sealed class Recording : IDisposable
    {
        private readonly List<Listed> _listed = new();

        public IReadOnlyList<Listed> Listed => _listed;

        internal void Add(Listed listed) => _listed.Add(listed);

        public void Dispose()
        {
            if (_recording.Value == this) _recording.Value = null;
        }
    }
}
