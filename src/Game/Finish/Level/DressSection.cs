/*
 * Reads the dress part of a level file, holds it and checks it against the rest of the level. Read
 * fills the lists and optional spots, reporting faults to the reader and carrying on, so one pass
 * can name several. Check then compares the result with the track, opens the rival's lane in it,
 * and as its last step plays two extreme runs through RunPower to test the balance. Read adds to
 * the lists without clearing them, so a second Read on the same instance would pile onto the
 * first.
 */
using System.Numerics;
using System.Text.Json;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// The "dress" section: the level's dress items in display order, the rows of clothing laid across
/// the track (two or three choices, at least one right and one wrong), the power pick-ups, one
/// trash and shower pair and one special item (each may be left out, so early levels can go without). Checked against the balance rule: a run that takes
/// every right item ends with the power bar at <see cref="GoodRunPower"/> or more, a run that takes
/// every wrong item below the winning 0.8.
/// </summary>
[LevelSection("dress", Order = 25)]
public sealed partial class DressSection : ILevelSection, ILevelSectionCheck
{
    public const int MinItems = 4, MaxItems = 6, MinChoices = 2, MaxChoices = 3;
    public const float GoodRunPower = 0.9f;
    /// <summary>The middle of the rival's runway, right of the player's, and its width.</summary>
    public const float RivalLane = 7.5f, RivalWidth = 6f, RoadGap = 1.5f;
    public static readonly PaletteColor RivalRoadColor = new("rivalRoad");

    /// <summary>
    /// X is local to the row, which carries the Z, so the same choice can be laid on the player's
    /// track and on the rival's runway.
    /// </summary>
    public readonly record struct Choice(float X, itemName Kind, bool Right);
    public readonly record struct DressRow(float Z, IReadOnlyList<Choice> Choices);
    public readonly record struct Spot(float X, float Z);
    public readonly record struct PowerPickUp(float X, float Z, float Amount);

    private readonly List<itemName> _items = new();
    private readonly List<DressRow> _rows = new();
    private readonly List<PowerPickUp> _power = new();

    public IReadOnlyList<itemName> Items => _items;
    public IReadOnlyList<DressRow> Rows => _rows;
    public IReadOnlyList<PowerPickUp> Power => _power;
    public Spot? Trash { get; private set; }
    public Spot? Shower { get; private set; }
    public Spot? Special { get; private set; }

    public void Read(ContentReader reader, JsonElement value, string entry)
    {
        if (!reader.IsObject(value, entry)) return;
        reader.OnlyFields(value, entry, "items", "rows", "power", "trash", "shower", "special");
        foreach (var (item, e) in reader.Items(value, entry, "items", required: true))
        {
            var kind = ReadKind(reader, item, $"{entry} {e}");
            // ReadKind has already reported the entry, so it is dropped here without a second
            // message.
            if (kind == itemName.NON) continue;
            if (_items.Contains(kind)) reader.Error($"{entry} {e}", "", $"\"{kind}\" is listed twice");
            else _items.Add(kind);
        }
        // Counts only the kinds that were kept: a list of four with one named twice counts as
        // three and is reported here as well.
        if (value.TryGetProperty("items", out _) && (_items.Count < MinItems || _items.Count > MaxItems))
            reader.Error(entry, "items", $"must list {MinItems} to {MaxItems} dress items, not {_items.Count}");
        foreach (var (row, e) in reader.Items(value, entry, "rows", required: true))
            ReadRow(reader, row, $"{entry} {e}");
        foreach (var (p, e) in reader.Items(value, entry, "power", required: false))
        {
            var pe = $"{entry} {e}";
            if (!reader.IsObject(p, pe)) continue;
            reader.OnlyFields(p, pe, "x", "z", "amount");
            _power.Add(new PowerPickUp(reader.Float(p, pe, "x", -TrackSection.MaxWidth, TrackSection.MaxWidth, 0f),
                reader.Float(p, pe, "z", 0f, TrackSection.MaxLength), reader.Float(p, pe, "amount", 0.01f, 1f)));
        }
        Trash = ReadSpot(reader, value, entry, "trash");
        Shower = ReadSpot(reader, value, entry, "shower");
        Special = ReadSpot(reader, value, entry, "special");
    }

    private void ReadRow(ContentReader reader, JsonElement row, string entry)
    {
        if (!reader.IsObject(row, entry)) return;
        reader.OnlyFields(row, entry, "z", "choices");
        float z = reader.Float(row, entry, "z", 0f, TrackSection.MaxLength);
        var choices = new List<Choice>();
        foreach (var (c, e) in reader.Items(row, entry, "choices", required: true))
        {
            var ce = $"{entry} {e}";
            if (!reader.IsObject(c, ce)) continue;
            reader.OnlyFields(c, ce, "x", "kind", "right");
            var kind = reader.Choice<itemName>(c, ce, "kind", itemName.NON);
            // NON is both the fallback passed to Choice and a real member name, so the raw text is
            // read again to catch a file that literally says "NON".
            if (kind == itemName.NON && c.TryGetProperty("kind", out var k) && k.GetString() == nameof(itemName.NON))
                reader.Error(ce, "kind", "NON is no clothing kind");
            choices.Add(new Choice(reader.Float(c, ce, "x", -TrackSection.MaxWidth, TrackSection.MaxWidth), kind, reader.Flag(c, ce, "right")));
        }
        // With no "choices" field there is nothing to count, so the row is dropped before the
        // count and mix rules would report it too.
        if (!row.TryGetProperty("choices", out _)) return;
        if (choices.Count < MinChoices || choices.Count > MaxChoices)
            reader.Error(entry, "choices", $"must hold {MinChoices} or {MaxChoices} choices, not {choices.Count}");
        else if (!choices.Exists(c => c.Right) || !choices.Exists(c => !c.Right))
            reader.Error(entry, "choices", "needs a right and a wrong choice, so every run has both to pick from");
        // A row that broke the count or mix rule is kept all the same, so Check can still examine
        // its choices.
        _rows.Add(new DressRow(z, choices));
    }

    private static itemName ReadKind(ContentReader reader, JsonElement item, string entry)
    {
        // TryParse also accepts numbers written as text, such as "3", so the last test turns those
        // away and only member names pass, in their exact case.
        if (item.ValueKind == JsonValueKind.String && Enum.TryParse<itemName>(item.GetString(), false, out var kind)
            && Enum.IsDefined(kind) && kind != itemName.NON && !int.TryParse(item.GetString(), out _)) return kind;
        reader.Error(entry, "", $"must be a clothing kind from {itemName.dress} to {itemName.Scarf}, not {item.GetRawText()}");
        return itemName.NON;
    }

    /// <summary>
    /// Gives null for an absent field without an error, which is how a level goes without the
    /// pick-up. A spot may omit x and then lies at 0, the middle of the track.
    /// </summary>
    private static Spot? ReadSpot(ContentReader reader, JsonElement value, string entry, string field)
    {
        var e = $"{entry} {field}";
        if (!value.TryGetProperty(field, out var spot)) return null;
        if (!reader.IsObject(spot, e)) return null;
        reader.OnlyFields(spot, e, "x", "z");
        return new Spot(reader.Float(spot, e, "x", -TrackSection.MaxWidth, TrackSection.MaxWidth, 0f), reader.Float(spot, e, "z", 0f, TrackSection.MaxLength));
    }

    /// <summary>
    /// Needs the whole level read, since it looks up the track and info sections. Without a track
    /// the place checks are skipped, while the item, shower and balance rules still apply.
    /// </summary>
    public void Check(ContentReader reader, LevelFile level, string entry)
    {
        var track = level.Section<TrackSection>();
        // Half the track may reach 7.5 - 3 - 1.5 = 3 at most, so a width of 6 passes and 6.5 is an
        // error. Only a track that fits gets the lane opened, here from x 4.5 to 10.5.
        if (track is not null && track.Width / 2f > RivalLane - RivalWidth / 2f - RoadGap)
            reader.Error("track", "width", $"leaves no room for the rival's runway: at most {2f * (RivalLane - RivalWidth / 2f - RoadGap):0.##} with dress rows");
        else if (track is not null) track.OpenLane(RivalLane - RivalWidth / 2f, RivalLane + RivalWidth / 2f, -TrackSection.RunUp, track.Length + TrackSection.RunUp);
        for (int r = 0; r < _rows.Count; r++)
            for (int c = 0; c < _rows[r].Choices.Count; c++)
            {
                var choice = _rows[r].Choices[c];
                var e = $"{entry} rows[{r}] choices[{c}]";
                track?.CheckPlace(reader, e, choice.X, _rows[r].Z);
                // NON means the choice has no usable kind, so it is not also blamed for being
                // absent from the items.
                if (choice.Kind != itemName.NON && !_items.Contains(choice.Kind))
                    reader.Error(e, "kind", $"\"{choice.Kind}\" is not among the level's dress items ({string.Join(", ", _items)})");
            }
        for (int i = 0; i < _power.Count; i++) track?.CheckPlace(reader, $"{entry} power[{i}]", _power[i].X, _power[i].Z);
        if (Trash is { } trash) track?.CheckPlace(reader, $"{entry} trash", trash.X, trash.Z);
        if (Shower is { } shower) track?.CheckPlace(reader, $"{entry} shower", shower.X, shower.Z);
        if (Special is { } special) track?.CheckPlace(reader, $"{entry} special", special.X, special.Z);
        // Trash needs a shower strictly further on: with trash at z 40, a shower at 40 is refused
        // and one at 41 passes. A shower without trash is allowed.
        if (Trash is { } dirt && (Shower is not { } wash || wash.Z <= dirt.Z))
            reader.Error($"{entry} shower", "z", $"must come after the trash (z {dirt.Z:0.##}), so the shower can wash the dirt off");
        // The balance needs the start power from the info section, and figures drawn from content
        // already known to be faulty would mislead, so any error so far ends the check.
        if (level.Section<LevelInfoSection>() is not { } info || reader.HasErrors) return;
        // Both runs collect every power pick-up, so raising an amount can help the good run reach
        // its goal and also lift the bad run towards the winning threshold.
        float good = RunPower(info.StartPower, right: true), bad = RunPower(info.StartPower, right: false);
        if (good < GoodRunPower - PowerSlack)
            reader.Error(entry, "rows", $"a run taking every right item ends with the power bar at {good:0.##}; it must reach {GoodRunPower:0.##}");
        if (ComaprisonController.Decides(bad))
            reader.Error(entry, "rows", $"a run taking every wrong item ends with the power bar at {bad:0.##}; it must stay below {ComaprisonController.WinThreshold:0.##}");
    }

    /// <summary>
    /// Room for float rounding: steps that should add up to exactly 0.9 may land a hair below it
    /// and still pass.
    /// </summary>
    private const float PowerSlack = 1e-4f;

    /// <summary>
    /// The power bar at the finish of a run that takes one kind of choice in every row and every
    /// power pick-up, in track order, kept within 0 to 1 at each step as the bar is.
    /// </summary>
    public float RunPower(float start, bool right)
    {
        var steps = new List<(float Z, float Delta)>();
        foreach (var row in _rows) steps.Add((row.Z, right ? VestraCollisionDetector.PowerStep : -VestraCollisionDetector.PowerStep));
        foreach (var p in _power) steps.Add((p.Z, p.Amount));
        steps.Sort((a, b) => a.Z.CompareTo(b.Z));
        float bar = start;
        // Clamping at each step makes the order count: from 0.9, +0.3 then -0.2 gives 1 and then
        // 0.8, while clamping only the final sum would give 1.
        foreach (var s in steps) bar = Math.Clamp(bar + s.Delta, 0f, 1f);
        return bar;
    }
}
