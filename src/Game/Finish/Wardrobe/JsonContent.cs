/*
 * Parses a content file's text and returns its root object, letting comments and trailing commas
 * pass, and turns bad syntax or a root of another kind into a WardrobeException that names the
 * file.
 */
using System.Numerics;
using System.Text.Json;
using Vestra.Engine;

namespace Vestra.Game;

internal static class JsonContent
{
    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>The root object of a content file; malformed JSON is reported with its line.</summary>
    public static JsonElement Open(string json, string file)
    {
        try
        {
            var root = JsonDocument.Parse(json, Options).RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new WardrobeException(file, "file", "(root)", "expected an object");
            return root;
        }
        catch (JsonException ex)
        {
            throw new WardrobeException(file, $"line {ex.LineNumber + 1}", "(syntax)", ex.Message);
        }
    }
}
