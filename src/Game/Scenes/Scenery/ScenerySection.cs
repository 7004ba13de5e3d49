using System.Numerics;
using System.Text.Json;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// The "scenery" section: themed props on both sides of the track, off the player's road and beyond
/// the rival's, a ground colour for the theme, and a start arch over the start line.
/// </summary>
[LevelSection("scenery", Order = 80)]
public sealed class ScenerySection : ILevelSection
{
    public const float MinSpacing = 8f, MaxSpacing = 60f, DefaultSpacing = 18f;
    /// <summary>Distance of the near props from the middle of the player's road, left and right (right lies past the rival's road).</summary>
    public const float LeftX = -6.5f, RightX = DressSection.RivalLane + DressSection.RivalWidth / 2f + 2.5f;
    /// <summary>The far row stands this much further out, so the sides read as more than a single line.</summary>
    public const float FarOffset = 5f;

    public SceneryStyle Style { get; private set; }
    public float Spacing { get; private set; }

    public void Read(ContentReader reader, JsonElement value, string entry)
    {
        if (!reader.IsObject(value, entry)) return;
        reader.OnlyFields(value, entry, "style", "spacing");
        Style = reader.Choice<SceneryStyle>(value, entry, "style");
        Spacing = reader.Float(value, entry, "spacing", MinSpacing, MaxSpacing, DefaultSpacing);
    }

    public void Build(LevelBuild level)
    {
        var track = level.File.Section<TrackSection>();
        float length = track?.Length ?? 100f, width = track?.Width ?? 6f;
        var root = level.Add("Scenery", Vector3.Zero).Transform;
        var scenery = level.Content.Scenery;
        var look = scenery[Style];
        if (look.Ground is { } ground)
        {
            float span = length + 2f * TrackSection.RunUp + 60f, middle = length / 2f;
            SceneShapes.Add(root, "GroundLeft", Shape.Plane, new Vector3(LeftX - 12f, -0.02f, middle), new Vector3(30f, 1f, span), ground);
            SceneShapes.Add(root, "GroundRight", Shape.Plane, new Vector3(RightX + 12f, -0.02f, middle), new Vector3(30f, 1f, span), ground);
        }
        SceneryBuilder.StartArch(root, width, look);
        int slot = 0;
        for (float z = Spacing / 2f; z < length + TrackSection.RunUp; z += Spacing, slot++)
        {
            SceneryBuilder.Build(root, scenery, look, slot, new Vector3(LeftX, 0f, z));
            SceneryBuilder.Build(root, scenery, look, slot + 1, new Vector3(RightX, 0f, z + Spacing / 2f));
            if ((slot & 1) == 0) SceneryBuilder.Build(root, scenery, look, slot + 2, new Vector3(LeftX - FarOffset, 0f, z + Spacing / 3f));
        }
    }
}
