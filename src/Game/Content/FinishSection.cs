/*
 * Reads where and how a level ends, then builds the finish line, its arch and the trigger around
 * it. LevelFile.Parse calls Read on each section before it calls Check, since the check compares
 * this section with the track. Build works only from the values Read stored and from the track's
 * width.
 */
using System.Numerics;
using System.Text.Json;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>The "finish" section: where on the track the level ends and how.</summary>
[LevelSection("finish", Required = true, Order = 30)]
public sealed partial class FinishSection : ILevelSection, ILevelSectionCheck
{
    public const string FinishTag = "Finish";
    public static readonly PaletteColor Arch = new("finishArch");
    public static readonly PaletteColor Checker = new("night");

    public float Z { get; private set; }
    public FinishKind Kind { get; private set; }
    /// <summary>Whether the player punches the rival once the comparison has shown its rows, the punch deciding the level.</summary>
    public bool Punch { get; private set; }

    public void Read(ContentReader reader, JsonElement value, string entry)
    {
        if (!reader.IsObject(value, entry)) return;
        reader.OnlyFields(value, entry, "z", "kind", "punch");
        // The upper bound here is the limit for any track; Check compares Z with this level's own
        // track, which may not have been read yet.
        Z = reader.Float(value, entry, "z", 0f, TrackSection.MaxLength);
        Kind = reader.Choice<FinishKind>(value, entry, "kind");
        Punch = reader.Flag(value, entry, "punch", false);
    }

    public void Check(ContentReader reader, LevelFile level, string entry)
    {
        if (level.Section<TrackSection>() is { } track) track.CheckPlace(reader, entry, 0f, Z);
    }

    public void Build(LevelBuild level)
    {
        // Everything below scales with this width, 6 when the level has no track section. At 6 the
        // posts are centred at x = -3.3 and 3.3, 0.3 outside the track's edges, and the banner is
        // 7 wide.
        var width = level.File.Section<TrackSection>()?.Width ?? 6f;
        var finish = level.Add("Finish", new Vector3(0f, 0f, Z));
        SceneShapes.Add(finish.Transform, "Line", Shape.Box, new Vector3(0f, 0.01f, 0f), new Vector3(width, 0.04f, 0.8f), Checker);
        SceneShapes.Add(finish.Transform, "PostLeft", Shape.Cylinder, new Vector3(-width / 2f - 0.3f, 1.75f, 0f), new Vector3(0.35f, 3.5f, 0.35f), Arch);
        SceneShapes.Add(finish.Transform, "PostRight", Shape.Cylinder, new Vector3(width / 2f + 0.3f, 1.75f, 0f), new Vector3(0.35f, 3.5f, 0.35f), Arch);
        SceneShapes.Add(finish.Transform, "Banner", Shape.Box, new Vector3(0f, 3.4f, 0f), new Vector3(width + 1f, 0.6f, 0.2f), Arch);
        var line = new GameObject("FinishTrigger", finish.Transform) { Tag = FinishTag };
        line.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        // One unit wider than the track on each side, so a runner at the very edge still crosses
        // it.
        SceneShapes.Trigger(line, new Vector3(width + 2f, 4f, 1f));
        BuildKind(level, finish);
    }
}
