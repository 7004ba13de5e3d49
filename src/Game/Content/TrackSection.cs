using System.Numerics;
using System.Text.Json;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>The "track" section: the road's length along +z from the start and its width across x.</summary>
[LevelSection("track", Required = true, Order = 10)]
public sealed class TrackSection : ILevelSection
{
    public const float MinLength = 20f, MaxLength = 2000f, MinWidth = 2f, MaxWidth = 20f;
    /// <summary>Road before the start line, so the camera behind the runner sees ground.</summary>
    public const float RunUp = 12f;

    public static readonly Color Road = Color.FromHex("#F4E1F2");
    public static readonly Color Edge = Color.FromHex("#B388EB");
    public static readonly Color Ground = Color.FromHex("#9ED9B5");

    public float Length { get; private set; }
    public float Width { get; private set; }

    public void Read(ContentReader reader, JsonElement value, string entry)
    {
        if (!reader.IsObject(value, entry)) return;
        reader.OnlyFields(value, entry, "length", "width");
        Length = reader.Float(value, entry, "length", MinLength, MaxLength);
        Width = reader.Float(value, entry, "width", MinWidth, MaxWidth);
    }

    public void Build(LevelBuild level)
    {
        var track = level.Add("Track", Vector3.Zero).Transform;
        float total = Length + 2 * RunUp, middle = Length / 2f;
        SceneShapes.Add(track, "Ground", Shape.Plane, new Vector3(0f, -0.05f, middle), new Vector3(Width * 12f, 1f, total + 200f), Ground);
        SceneShapes.Add(track, "Road", Shape.Box, new Vector3(0f, -0.1f, middle), new Vector3(Width, 0.2f, total), Road);
        float edge = Width / 2f + 0.15f;
        SceneShapes.Add(track, "EdgeLeft", Shape.Box, new Vector3(-edge, 0.05f, middle), new Vector3(0.3f, 0.3f, total), Edge);
        SceneShapes.Add(track, "EdgeRight", Shape.Box, new Vector3(edge, 0.05f, middle), new Vector3(0.3f, 0.3f, total), Edge);
    }

    /// <summary>Records a position on the track that falls outside it.</summary>
    public void CheckPlace(ContentReader reader, string entry, float x, float z)
    {
        if (z < 0f || z > Length) reader.Error(entry, "z", $"must lie on the track, from 0 to its length {Length:0.##}, not {z:0.##}");
        if (MathF.Abs(x) > Width / 2f) reader.Error(entry, "x", $"must lie on the track, within {Width / 2f:0.##} of its middle, not {x:0.##}");
    }
}
