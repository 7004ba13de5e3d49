/*
 * Carries a level's cash rows from JSON to scene objects. Read fills the row list and has to run
 * before Check and Build, which only walk it. Field problems are recorded in the reader, which
 * hands back a fallback, so a row with a bad field is still added.
 */
using System.Numerics;
using System.Text.Json;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>The "cash" section: rows of cash along the track, each a number of notes one after another.</summary>
[LevelSection("cash", Order = 20)]
public sealed partial class CashSection : ILevelSection, ILevelSectionCheck
{
    public const int MaxAmount = 1000, MaxCount = 50;
    public static readonly PaletteColor CashColor = new("cash");

    /// <summary>
    /// Amount is handed to each note's collector, so it counts per note and not per row.
    /// </summary>
    public readonly record struct Row(float X, float Z, int Count, float Spacing, int Amount);

    private readonly List<Row> _rows = new();

    public IReadOnlyList<Row> Rows => _rows;

    public void Read(ContentReader reader, JsonElement value, string entry)
    {
        foreach (var (item, e) in reader.ListItems(value, entry, "rows"))
        {
            if (!reader.IsObject(item, e)) continue;
            reader.OnlyFields(item, e, "x", "z", "count", "spacing", "amount");
            // Only z and amount are required; a missing one is recorded as an error and reads as
            // its minimum, 0 or 1.
            _rows.Add(new Row(
                reader.Float(item, e, "x", -TrackSection.MaxWidth, TrackSection.MaxWidth, 0f),
                reader.Float(item, e, "z", 0f, TrackSection.MaxLength),
                reader.Int(item, e, "count", 1, MaxCount, 1),
                reader.Float(item, e, "spacing", 0.5f, 20f, 1.5f),
                reader.Int(item, e, "amount", 1, MaxAmount)));
        }
    }

    public void Check(ContentReader reader, LevelFile level, string entry)
    {
        if (level.Section<TrackSection>() is not { } track) return;
        for (int i = 0; i < _rows.Count; i++)
        {
            var r = _rows[i];
            // Tests the last note, the furthest along since spacing is positive: z 10, count 5 and
            // spacing 1.5 give 10 + 4 * 1.5 = 16.
            track.CheckPlace(reader, $"{entry}[{i}]", r.X, r.Z + (r.Count - 1) * r.Spacing);
        }
    }

    public void Build(LevelBuild level)
    {
        var parent = level.Add("Cash", Vector3.Zero).Transform;
        foreach (var row in _rows)
            for (int n = 0; n < row.Count; n++)
            {
                var note = SceneShapes.Add(parent, "Cash", Shape.Box, new Vector3(row.X, 0.6f, row.Z + n * row.Spacing), new Vector3(0.7f, 0.08f, 0.4f), CashColor);
                note.Transform.Rotation = Rotation.Euler(0f, 0f, 20f);
                SceneShapes.Trigger(note, new Vector3(1.6f, 12f, 5f));
                AddCollector(note, row.Amount);
            }
    }
}
