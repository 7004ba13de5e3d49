/*
 * Finds differences between the fields a JSON schema allows and the fields the content readers
 * accept. The public Walk goes down a content file and its schema side by side, resolving
 * references on the way, and hands each object whose schema has properties to Compare. Differences
 * gather in one dictionary over all the files walked with the same instance, so Problems and
 * Visited should be read after the last Walk. ObjectLocations lists the places from the schema
 * alone, in the same pointer form as Visited, so a caller can tell which places no content
 * reached.
 */
using System.Text.Json;

namespace Vestra.Game.Tests.Content;

/// <summary>
/// Walks a content file beside its schema and, at every object, holds the schema's properties against
/// the fields the reader knows there (as the readers listed them while reading the same file).
/// </summary>
internal sealed class SchemaFieldWalk(string schemaName, JsonElement schemaRoot)
{
    // Keyed by schema location and field, so a difference shows once, at the first object it was seen at.
    private readonly Dictionary<string, string> _problems = new(StringComparer.Ordinal);

    public IEnumerable<string> Problems => _problems.Values;

    /// <summary>The schema's object locations some content object was held against.</summary>
    public HashSet<string> Visited { get; } = new(StringComparer.Ordinal);

    /// <summary>Every location in the schema that describes an object's fields, as JSON pointers ("#/$defs/piece").</summary>
    public IEnumerable<string> ObjectLocations() => ObjectLocations(schemaRoot, "#");

    /// <param name="known">The field lists the readers checked objects of this file against, by the object's JSON text.</param>
    public void Walk(string file, JsonElement node, ILookup<string, IReadOnlyList<string>> known) =>
        Walk(file, node, "", schemaRoot, "#", known);

    /// <summary>
    /// Both positions are carried along: at is the path in the content, used in messages, and
    /// schemaAt is the path in the schema, used to key problems and visits.
    /// </summary>
    private void Walk(string file, JsonElement node, string at, JsonElement schema, string schemaAt, ILookup<string, IReadOnlyList<string>> known)
    {
        (schema, schemaAt) = Resolve(schema, schemaAt);
        if (node.ValueKind == JsonValueKind.Object && schema.TryGetProperty("properties", out var properties))
        {
            Visited.Add(schemaAt);
            Compare(file, node, at, properties, schemaAt, known);
            // A field the schema does not list is passed over here, as there is no schema to walk
            // it with.
            foreach (var field in node.EnumerateObject())
                if (properties.TryGetProperty(field.Name, out var fieldSchema))
                    Walk(file, field.Value, $"{at}/{field.Name}", fieldSchema, $"{schemaAt}/properties/{field.Name}", known);
        }
        else if (node.ValueKind == JsonValueKind.Array)
        {
            bool hasPrefix = schema.TryGetProperty("prefixItems", out var prefix);
            // The items keyword may also be true or false, which describes no fields, so only an
            // object counts.
            bool hasItems = schema.TryGetProperty("items", out var items) && items.ValueKind == JsonValueKind.Object;
            int i = 0;
            foreach (var item in node.EnumerateArray())
            {
                // Leading elements take the schema at their own position and the rest share items.
                // With two prefix schemas, elements 0 and 1 use those and element 2 onwards uses
                // items, or is skipped if there is none. Testing hasPrefix first keeps
                // GetArrayLength off an element that was not found.
                if (hasPrefix && i < prefix.GetArrayLength()) Walk(file, item, $"{at}/{i}", prefix[i], $"{schemaAt}/prefixItems/{i}", known);
                else if (hasItems) Walk(file, item, $"{at}/{i}", items, $"{schemaAt}/items", known);
                i++;
            }
        }
    }

    private void Compare(string file, JsonElement node, string at, JsonElement properties, string schemaAt, ILookup<string, IReadOnlyList<string>> known)
    {
        var place = $"{file} at {(at.Length == 0 ? "the top level" : at)}";
        // The readers' lists are found by the object's exact text, spacing included, so the lookup
        // must be built from the same file text. Objects with identical text share a key and so
        // may bring several lists. A missing key gives an empty sequence, not an exception.
        var lists = known[node.GetRawText()].ToList();
        if (lists.Count == 0)
        {
            _problems.TryAdd($"{schemaAt} unchecked", $"{place}: no reader checks the fields of this object, so a misspelt field would pass unseen");
            return;
        }
        var inSchema = properties.EnumerateObject().Select(p => p.Name).ToHashSet(StringComparer.Ordinal);
        // One matching list is enough, because the others may come from a different kind of object
        // that happens to have the same text.
        if (lists.Any(l => inSchema.SetEquals(l))) return;
        // With no match, the first list stands for the reader in both directions of the
        // comparison.
        var reader = lists[0];
        foreach (var name in reader.Where(n => !inSchema.Contains(n)))
            _problems.TryAdd($"{schemaAt} reader {name}", $"{place}: the reader knows field \"{name}\" but {schemaName} {schemaAt} has no such property");
        foreach (var name in inSchema.Where(n => !reader.Contains(n)))
            _problems.TryAdd($"{schemaAt} schema {name}", $"{place}: {schemaName} {schemaAt} has property \"{name}\" but the reader does not know it (it knows {string.Join(", ", reader)})");
    }

    /// <summary>Follows a reference into the schema's own definitions.</summary>
    private (JsonElement Schema, string At) Resolve(JsonElement schema, string at)
    {
        // A loop, because a definition may itself be just a reference to another. The location
        // becomes the target, so a definition used in many places counts as one location and its
        // problems show once.
        while (schema.ValueKind == JsonValueKind.Object && schema.TryGetProperty("$ref", out var reference))
        {
            var target = reference.GetString()!;
            const string defs = "#/$defs/";
            // Cutting off the prefix turns "#/$defs/piece" into "piece". A target of any other
            // form, or an unknown name, throws rather than leaving part of the schema unchecked.
            if (!target.StartsWith(defs, StringComparison.Ordinal) || !schemaRoot.GetProperty("$defs").TryGetProperty(target[defs.Length..], out var def))
                throw new InvalidOperationException($"{schemaName} {at}: \"$ref\" must name one of its own \"$defs\", not \"{target}\"");
            (schema, at) = (def, target);
        }
        return (schema, at);
    }

    /// <summary>
    /// References are not followed here. Definitions are reached through $defs instead, so each is
    /// listed under its own pointer and a definition that refers to itself causes no endless
    /// descent.
    /// </summary>
    private static IEnumerable<string> ObjectLocations(JsonElement schema, string at)
    {
        if (schema.ValueKind == JsonValueKind.Array)
        {
            int i = 0;
            // The index moves on once per element, not once per location found, because the inner
            // loop evaluates its source a single time.
            foreach (var item in schema.EnumerateArray())
                foreach (var found in ObjectLocations(item, $"{at}/{i++}")) yield return found;
            yield break;
        }
        if (schema.ValueKind != JsonValueKind.Object) yield break;
        if (schema.TryGetProperty("properties", out var properties) && properties.ValueKind == JsonValueKind.Object) yield return at;
        foreach (var keyword in schema.EnumerateObject())
        {
            // The keys under these two are names chosen by the schema, not keywords, so each value
            // is entered directly. A field that is itself called items is thus not taken for the
            // keyword.
            if (keyword.Name is "properties" or "$defs")
            {
                foreach (var named in keyword.Value.EnumerateObject())
                    foreach (var found in ObjectLocations(named.Value, $"{at}/{keyword.Name}/{named.Name}")) yield return found;
            }
            else if (keyword.Name is "items" or "prefixItems" or "additionalProperties" or "anyOf")
                foreach (var found in ObjectLocations(keyword.Value, $"{at}/{keyword.Name}")) yield return found;
        }
    }
}
