using System.Numerics;
using System.Text.Json;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>The "track" section: the road's length along +z from the start and its width across x.</summary>
[LevelSection("track", Required = true, Order = 10)]
public sealed class TrackSection : ILevelSection
{
    /// <summary>
    /// The longest track is ten times the longest shipped one with room to spare (the long-track
    /// benchmark lays a level ten times over); float positions still step by under a millimetre there.
    /// </summary>
    public const float MinLength = 20f, MaxLength = 5000f, MinWidth = 2f, MaxWidth = 20f;
    /// <summary>Road before the start line, so the camera behind the runner sees ground.</summary>
    public const float RunUp = 12f;
    /// <summary>Ground beyond both ends of the road, so the horizon is never empty.</summary>
    public const float Horizon = 100f;

    public static readonly PaletteColor Road = new("road");
    public static readonly PaletteColor Edge = new("lavender");
    public static readonly PaletteColor Ground = new("ground");

    private readonly List<(float From, float To)> _cuts = new();
    private readonly List<Lane> _lanes = new();

    /// <summary>A stretch of x another runway covers, from one distance to another.</summary>
    private readonly record struct Lane(float Left, float Right, float FromZ, float ToZ);

    public float Length { get; private set; }
    public float Width { get; private set; }

    /// <summary>Whether the length and the width were read as given: a refused one is reported once, and nothing is checked against its fallback.</summary>
    public bool LengthRead { get; private set; }
    public bool WidthRead { get; private set; }

    public void Read(ContentReader reader, JsonElement value, string entry)
    {
        if (!reader.IsObject(value, entry)) return;
        reader.OnlyFields(value, entry, "length", "width");
        int errors = reader.Errors.Count;
        Length = reader.Float(value, entry, "length", MinLength, MaxLength);
        LengthRead = reader.Errors.Count == errors;
        errors = reader.Errors.Count;
        Width = reader.Float(value, entry, "width", MinWidth, MaxWidth);
        WidthRead = reader.Errors.Count == errors;
    }

    public void Build(LevelBuild level)
    {
        var track = level.Add("Track", Vector3.Zero).Transform;
        _cuts.Sort((a, b) => a.From.CompareTo(b.From));
        float from = -RunUp - Horizon, edge = Width / 2f + 0.15f;
        foreach (var (cutFrom, cutTo) in _cuts)
        {
            BuildStretch(track, from, cutFrom, edge);
            from = MathF.Max(from, cutTo);
        }
        BuildStretch(track, from, Length + RunUp + Horizon, edge);
    }

    /// <summary>
    /// Leaves the road and the ground open between two distances, for obstacles that go below the
    /// track (a dip, a gap under a beam); they build what shows there. Called while levels are checked.
    /// </summary>
    public void Cut(float fromZ, float toZ)
    {
        if (toZ > fromZ) _cuts.Add((fromZ, toZ));
    }

    /// <summary>
    /// Leaves the ground out under another runway (x from <paramref name="left"/> to <paramref name="right"/>,
    /// between two distances), which covers it whole. Called while levels are checked.
    /// </summary>
    public void OpenLane(float left, float right, float fromZ, float toZ)
    {
        if (right > left && toZ > fromZ) _lanes.Add(new Lane(left, right, fromZ, toZ));
    }

    private void BuildStretch(Transform track, float fromZ, float toZ, float edge)
    {
        if (toZ <= fromZ) return;
        float roadFrom = MathF.Max(fromZ, -RunUp), roadTo = MathF.Min(toZ, Length + RunUp);
        BuildGround(track, fromZ, toZ, roadTo > roadFrom ? new Lane(-Width / 2f, Width / 2f, roadFrom, roadTo) : null);
        if (roadTo <= roadFrom) return;
        float roadMiddle = (roadFrom + roadTo) / 2f, roadLength = roadTo - roadFrom;
        SceneShapes.Add(track, "Road", Shape.Box, new Vector3(0f, -0.1f, roadMiddle), new Vector3(Width, 0.2f, roadLength), Road);
        SceneShapes.Add(track, "EdgeLeft", Shape.Box, new Vector3(-edge, 0.05f, roadMiddle), new Vector3(0.3f, 0.3f, roadLength), Edge);
        SceneShapes.Add(track, "EdgeRight", Shape.Box, new Vector3(edge, 0.05f, roadMiddle), new Vector3(0.3f, 0.3f, roadLength), Edge);
    }

    /// <summary>
    /// The ground of a stretch, in strips beside the runways that lie on it: a software rasteriser
    /// pays for every surface a pixel is covered by, and the runways cover the ground beneath them.
    /// </summary>
    private void BuildGround(Transform track, float fromZ, float toZ, Lane? road)
    {
        Span<float> cuts = stackalloc float[2 + 2 * (_lanes.Count + 1)];
        int count = 0;
        cuts[count++] = fromZ;
        cuts[count++] = toZ;
        for (int i = 0; i <= _lanes.Count; i++)
        {
            if ((i < _lanes.Count ? _lanes[i] : road) is not { } lane) continue;
            if (lane.FromZ > fromZ && lane.FromZ < toZ) cuts[count++] = lane.FromZ;
            if (lane.ToZ > fromZ && lane.ToZ < toZ) cuts[count++] = lane.ToZ;
        }
        cuts = cuts[..count];
        cuts.Sort();
        float half = Width * 6f;
        Span<(float Left, float Right)> open = stackalloc (float, float)[_lanes.Count + 1];
        for (int c = 0; c + 1 < cuts.Length; c++)
        {
            float from = cuts[c], to = cuts[c + 1];
            if (to <= from) continue;
            int lanes = 0;
            for (int i = 0; i <= _lanes.Count; i++)
                if ((i < _lanes.Count ? _lanes[i] : road) is { } lane && lane.FromZ <= from && lane.ToZ >= to) open[lanes++] = (lane.Left, lane.Right);
            var across = open[..lanes];
            across.Sort();
            float x = -half;
            foreach (var (left, right) in across)
            {
                Strip(track, x, MathF.Min(left, half), from, to);
                x = MathF.Max(x, right);
            }
            Strip(track, x, half, from, to);
        }
    }

    private static void Strip(Transform track, float left, float right, float fromZ, float toZ)
    {
        if (right <= left) return;
        SceneShapes.Add(track, "Ground", Shape.Plane, new Vector3((left + right) / 2f, -0.05f, (fromZ + toZ) / 2f), new Vector3(right - left, 1f, toZ - fromZ), Ground);
    }

    /// <summary>Records a position on the track that falls outside it.</summary>
    public void CheckPlace(ContentReader reader, string entry, float x, float z)
    {
        if (LengthRead && (z < 0f || z > Length)) reader.Error(entry, "z", $"must lie on the track, from 0 to its length {Length:0.##}, not {z:0.##}");
        if (WidthRead && MathF.Abs(x) > Width / 2f) reader.Error(entry, "x", $"must lie on the track, within {Width / 2f:0.##} of its middle, not {x:0.##}");
    }
}
