using System.Text.Json.Nodes;

namespace Vestra.Game;

/// <summary>
/// A level file laid end to end: its track, and everything placed along it, repeated so a long
/// level is made of the content authors' own rows; the long-track benchmark runs one.
/// </summary>
public static class LevelRepeat
{
    public static string EndToEnd(string json, int copies)
    {
        var root = JsonNode.Parse(json)!.AsObject();
        float length = root["track"]!["length"]!.GetValue<float>();
        root["track"]!["length"] = length * copies;
        root["finish"]!["z"] = root["finish"]!["z"]!.GetValue<float>() + length * (copies - 1);
        foreach (var section in new[] { "cash", "obstacles" })
            if (root[section] is JsonArray list) root[section] = Along(list, length, copies);
        if (root["dress"]?["rows"] is JsonArray rows) root["dress"]!["rows"] = Along(rows, length, copies);
        if (root["dress"]?["power"] is JsonArray power) root["dress"]!["power"] = Along(power, length, copies);
        return root.ToJsonString();
    }

    /// <summary>Pieces a level has once, at its end or for the whole run (the final jump, the overhead cash): only the last copy keeps them.</summary>
    private static readonly string[] OncePerLevel = [nameof(ObstacleKind.Destination), nameof(ObstacleKind.CashDrop)];

    private static JsonArray Along(JsonArray list, float length, int copies)
    {
        var all = new JsonArray();
        for (int c = 0; c < copies; c++)
            foreach (var item in list)
            {
                if (c < copies - 1 && item?["kind"]?.GetValue<string>() is { } kind && OncePerLevel.Contains(kind)) continue;
                var copy = item!.DeepClone().AsObject();
                copy["z"] = copy["z"]!.GetValue<float>() + c * length;
                all.Add(copy);
            }
        return all;
    }
}
