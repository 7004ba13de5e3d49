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

    private void BuildStretch(Transform track, float fromZ, float toZ, float edge)
    {
        if (toZ <= fromZ) return;
        float roadFrom = MathF.Max(fromZ, -RunUp), roadTo = MathF.Min(toZ, Length + RunUp);
        float middle = (fromZ + toZ) / 2f, length = toZ - fromZ;
        SceneShapes.Add(track, "Ground", Shape.Plane, new Vector3(0f, -0.05f, middle), new Vector3(Width * 12f, 1f, length), Ground);
        if (roadTo <= roadFrom) return;
        float roadMiddle = (roadFrom + roadTo) / 2f, roadLength = roadTo - roadFrom;
        SceneShapes.Add(track, "Road", Shape.Box, new Vector3(0f, -0.1f, roadMiddle), new Vector3(Width, 0.2f, roadLength), Road);
        SceneShapes.Add(track, "EdgeLeft", Shape.Box, new Vector3(-edge, 0.05f, roadMiddle), new Vector3(0.3f, 0.3f, roadLength), Edge);
        SceneShapes.Add(track, "EdgeRight", Shape.Box, new Vector3(edge, 0.05f, roadMiddle), new Vector3(0.3f, 0.3f, roadLength), Edge);
    }

    /// <summary>Records a position on the track that falls outside it.</summary>
    public void CheckPlace(ContentReader reader, string entry, float x, float z)
    {
        if (LengthRead && (z < 0f || z > Length)) reader.Error(entry, "z", $"must lie on the track, from 0 to its length {Length:0.##}, not {z:0.##}");
        if (WidthRead && MathF.Abs(x) > Width / 2f) reader.Error(entry, "x", $"must lie on the track, within {Width / 2f:0.##} of its middle, not {x:0.##}");
    }
}
