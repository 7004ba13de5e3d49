using System.Numerics;
using System.Text.Json;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// The "obstacles" section: walls, holes, jump pads, poles, pools, slides, cutters and bombs along the
/// track. Lane obstacles take an "x" and a "width"; stretches (pole, pool, slide) take a "length".
/// </summary>
[LevelSection("obstacles", Order = 25)]
public sealed class ObstaclesSection : ILevelSection, ILevelSectionCheck
{
    /// <summary>
    /// Bounds the "length" field only; a slide reaches further than this, since its dip is added on
    /// top in End.
    /// </summary>
    public const float MaxLength = 40f;

    public readonly record struct Entry(ObstacleKind Kind, float X, float Z, float Width, float Length, string Anim)
    {
        /// <summary>Where the track is open below the road (beam gaps, slide dips), or an empty range.</summary>
        public (float From, float To) Opening => Kind switch
        {
            ObstacleKind.Pole => (Z + ObstacleBuilder.PoleRamp, Z + Length - ObstacleBuilder.PoleRamp),
            ObstacleKind.Slide => (Z, Z + Length + ObstacleBuilder.SlideDipLength),
            _ => (0f, 0f),
        };

        /// <summary>The distance along the track the obstacle reaches to.</summary>
        public float End => Kind switch
        {
            ObstacleKind.Jump => Z + ObstacleBuilder.HurdleDistance,
            ObstacleKind.Slide => Z + Length + ObstacleBuilder.SlideDipLength,
            ObstacleKind.Pole or ObstacleKind.Pool or ObstacleKind.CashDrop => Z + Length,
            ObstacleKind.Destination => Z + TrackPieceBuilder.FinalJumpReach,
            _ => Z,
        };
    }

    private readonly List<Entry> _entries = new();

    public IReadOnlyList<Entry> Entries => _entries;

    public void Read(ContentReader reader, JsonElement value, string entry)
    {
        foreach (var (item, e) in reader.ListItems(value, entry, "obstacles"))
        {
            if (!reader.IsObject(item, e)) continue;
            reader.OnlyFields(item, e, "kind", "x", "z", "width", "length", "anim");
            var kind = reader.Choice<ObstacleKind>(item, e, "kind");
            _entries.Add(new Entry(
                kind,
                reader.Float(item, e, "x", -TrackSection.MaxWidth, TrackSection.MaxWidth, 0f),
                reader.Float(item, e, "z", 0f, TrackSection.MaxLength),
                reader.Float(item, e, "width", 0.5f, TrackSection.MaxWidth, ObstacleBuilder.DefaultWidth(kind)),
                reader.Float(item, e, "length", 2f, MaxLength, ObstacleBuilder.DefaultLength(kind)),
                reader.Text(item, e, "anim", ObstacleBuilder.DefaultSlideAnim)));
        }
    }

    public void Check(ContentReader reader, LevelFile level, string entry)
    {
        if (level.Section<TrackSection>() is not { } track) return;
        for (int i = 0; i < _entries.Count; i++)
        {
            var o = _entries[i];
            string e = $"{entry}[{i}]";
            track.CheckPlace(reader, e, o.X, o.End);
            if (track.WidthRead && MathF.Abs(o.X) + o.Width / 2f > track.Width / 2f + 0.01f && IsLane(o.Kind))
                reader.Error(e, "width", $"reaches off the track: {o.Width:0.##} wide at x {o.X:0.##} on a track {track.Width:0.##} wide");
            var (from, to) = o.Opening;
            track.Cut(from, to);
        }
        CheckSetPieces(reader, level, entry);
        for (int i = 1; i < _entries.Count; i++)
            if (_entries[i].Z < _entries[i - 1].Z)
                reader.Error($"{entry}[{i}]", "z", $"must not come before the obstacle listed above it ({_entries[i].Z:0.##} < {_entries[i - 1].Z:0.##})");
    }

    /// <summary>
    /// The final jump ends the run: the runner stops where it lands, so the finish must lie there (not under
    /// the arc, where the runner would cross it in flight, nor beyond, where it would never arrive). The
    /// overhead cash is dropped by the level's one drop bar, so a level hangs cash at most once.
    /// </summary>
    private void CheckSetPieces(ContentReader reader, LevelFile level, string entry)
    {
        int drops = 0;
        for (int i = 0; i < _entries.Count; i++)
        {
            var o = _entries[i];
            string e = $"{entry}[{i}]";
            if (o.Kind == ObstacleKind.CashDrop && ++drops > 1) reader.Error(e, "kind", "a level hangs overhead cash once; its drop bar drops the first");
            if (o.Kind != ObstacleKind.Destination) continue;
            if (level.Section<FinishSection>() is { } finish && MathF.Abs(finish.Z - o.End) > FinalJumpLandingSlack)
                reader.Error(e, "z", $"the final jump lands at {o.End:0.##}, so the finish must lie there (within {FinalJumpLandingSlack:0.##}), not at {finish.Z:0.##}");
            for (int j = i + 1; j < _entries.Count; j++)
                if (_entries[j].Z < o.End) reader.Error($"{entry}[{j}]", "z", $"lies under the final jump's arc, from {o.Z:0.##} to {o.End:0.##}");
        }
    }

    /// <summary>How far from the final jump's landing the finish line may lie; the line's trigger is a metre deep.</summary>
    public const float FinalJumpLandingSlack = 0.3f;

    public void Build(LevelBuild level)
    {
        var parent = level.Add("Obstacles", Vector3.Zero).Transform;
        float width = level.File.Section<TrackSection>()?.Width ?? 6f;
        foreach (var o in _entries) ObstacleBuilder.Build(parent, o, width, level.Controller, level.Content.Animation, level.Content.Obstacles[o.Kind]);
    }

    /// <summary>Obstacles that stand in a lane rather than across the whole track.</summary>
    public static bool IsLane(ObstacleKind kind) =>
        kind is ObstacleKind.Block or ObstacleKind.Boxes or ObstacleKind.Car or ObstacleKind.Jump or ObstacleKind.Cutter or ObstacleKind.Bomb
            or ObstacleKind.BrickPile or ObstacleKind.CashDrop or ObstacleKind.MoneyBag or ObstacleKind.Spin;
}
