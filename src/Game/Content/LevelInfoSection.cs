/*
 * Holds the opening facts of a level. LevelFile.Parse creates the section and calls Read; Build
 * later copies the objective and start power to the level's controller. The number is not built
 * into the level: LevelLibrary compares it with the one in the file's name.
 */
using System.Numerics;
using System.Text.Json;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>The "level" section: number, theme, objective and the power bar's start value.</summary>
[LevelSection("level", Required = true, Order = 0)]
public sealed class LevelInfoSection : ILevelSection
{
    public const int MaxLevelNumber = 99;

    public int Number { get; private set; }
    public string Theme { get; private set; } = "";
    public string Objective { get; private set; } = "";
    public float StartPower { get; private set; }

    public void Read(ContentReader reader, JsonElement value, string entry)
    {
        if (!reader.IsObject(value, entry)) return;
        reader.OnlyFields(value, entry, "number", "theme", "objective", "startPower");
        Number = reader.Int(value, entry, "number", 1, MaxLevelNumber);
        Theme = reader.Text(value, entry, "theme");
        Objective = reader.Text(value, entry, "objective");
        StartPower = reader.Float(value, entry, "startPower", 0f, 1f);
    }

    public void Build(LevelBuild level)
    {
        level.Controller.objectiveTxt = Objective;
        level.Controller.startPower = StartPower;
        // The start marker sits at z 0, the point from which TrackSection measures the road's
        // length.
        level.Controller.Startposition = level.Add("Start", Vector3.Zero).Transform;
    }
}
