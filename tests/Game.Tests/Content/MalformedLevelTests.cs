/*
 * Checks that a faulty level file is refused with messages that name the file, the entry and the
 * field. Most tests start from one small sound level, change it through Edit and collect the
 * messages through Errors, which parses the text without touching the disk. The last two tests
 * build whole content folders in a temporary directory and run ContentCheck on them, because
 * numbering, stray names and file size only show there. Those folders are deleted in a finally
 * block, even when an assertion fails.
 */
using Vestra.Testing;
using System.Text.Json.Nodes;

namespace Vestra.Game.Tests.Content;

public class MalformedLevelTests
{
    /// <summary>
    /// The numbers here carry the expected messages below. The track is 120 long and 6 wide, so x
    /// may go 3 to either side. The cash row has 3 items 1.5 apart, so it ends at 20 + 2 * 1.5 =
    /// 23. The level number 4 agrees with the name level04.json that Errors gives the reader.
    /// </summary>
    private const string Good = """
        {
          "level": { "number": 4, "theme": "Office Day", "objective": "Look sharp!", "startPower": 0.3 },
          "track": { "length": 120, "width": 6 },
          "cash": [ { "x": 0, "z": 20, "count": 3, "spacing": 1.5, "amount": 10 } ],
          "finish": { "z": 116, "kind": "Line" }
        }
        """;

    private static List<string> Errors(string json)
    {
        var reader = new ContentReader("level04.json");
        var level = LevelFile.Parse(json, reader);
        // Holds for every input passed through here: the parser returns null exactly when the
        // reader has gathered errors, so a caller never gets a half-read level.
        Assert.Equal(reader.HasErrors, level is null);
        return reader.Errors.Select(e => e.ToString()).ToList();
    }

    private static string Edit(Action<JsonObject> change)
    {
        // The text is parsed anew on each call, so a change made for one row cannot leak into the
        // next.
        var root = JsonNode.Parse(Good)!.AsObject();
        change(root);
        return root.ToJsonString();
    }

    [Fact]
    public void A_sound_level_reads_without_errors()
    {
        Assert.Empty(Errors(Good));
    }

    /// <summary>
    /// Expected texts are only the start of a message, which lets a row leave out a long tail such
    /// as the list of known sections. Some values are worked out: cash starting at 119 ends at 119
    /// + 2 * 1.5 = 122, past the 120 of the track. A Destination at 100 lands at 112.5, which is
    /// 12.5 further on. Placed at 103.5 it lands at 116, right on the finish, so that row is left
    /// with the Glass at 110 under the arc.
    /// </summary>
    public static TheoryData<string, string> Broken => new()
    {
        { "{ \"level\": ", "level04.json: file: is not valid JSON" },
        { "[1, 2]", "level04.json: file: must be an object, not a list" },
        { Edit(r => r.Remove("finish")), "level04.json: finish: section is missing" },
        { Edit(r => r["weather"] = new JsonArray()), "level04.json: weather: is not a known section (known: " },
        { Edit(r => r["level"]!["number"] = "four"), "level04.json: level: number: must be a whole number from 1 to 99, not \"four\"" },
        { Edit(r => r["level"]!["startPower"] = 1.5), "level04.json: level: startPower: must be a number from 0 to 1, not 1.5" },
        { Edit(r => r["level"]!.AsObject().Remove("objective")), "level04.json: level: objective: is missing" },
        { Edit(r => r["level"]!["colour"] = "red"), "level04.json: level: colour: is not a known field" },
        { Edit(r => r["track"] = 5), "level04.json: track: must be an object, not 5" },
        { Edit(r => r["cash"]![0]!["amount"] = 0), "level04.json: cash[0]: amount: must be a whole number from 1 to 1000, not 0" },
        { Edit(r => r["cash"]![0]!["z"] = 119), "level04.json: cash[0]: z: must lie on the track, from 0 to its length 120, not 122" },
        { Edit(r => r["cash"]![0]!["x"] = 4), "level04.json: cash[0]: x: must lie on the track, within 3 of its middle, not 4" },
        { Edit(r => r["cash"] = new JsonObject()), "level04.json: cash: must be a list of rows" },
        { Edit(r => r["finish"]!["kind"] = "Portal"), "level04.json: finish: kind: must be one of Line, RackWalk, LevelComplete, not \"Portal\"" },
        { Edit(r => r["obstacles"] = JsonNode.Parse("[{\"kind\":\"Destination\",\"z\":100}]")),
            "level04.json: obstacles[0]: z: the final jump lands at 112.5, so the finish must lie there (within 0.3), not at 116" },
        { Edit(r => r["obstacles"] = JsonNode.Parse("[{\"kind\":\"Destination\",\"z\":103.5},{\"kind\":\"Glass\",\"z\":110}]")),
            "level04.json: obstacles[1]: z: lies under the final jump's arc, from 103.5 to 116" },
        { Edit(r => r["obstacles"] = JsonNode.Parse("[{\"kind\":\"CashDrop\",\"z\":30},{\"kind\":\"CashDrop\",\"z\":60}]")),
            "level04.json: obstacles[1]: kind: a level hangs overhead cash once" },
        { Edit(r => r["finish"]!["z"] = 130), "level04.json: finish: z: must lie on the track, from 0 to its length 120, not 130" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_level_file_is_refused_with_a_line_naming_the_file_the_entry_and_the_field(string json, string expected)
    {
        var errors = Errors(json);
        // Any of the messages may match, since one edit can cause more than one.
        Assert.Contains(errors, e => e.StartsWith(expected, StringComparison.Ordinal));
    }

    /// <summary>
    /// Expected texts here are whole messages, and each must be the only one. A refused length or
    /// width leaves the positions with nothing valid to be measured against, so follow-on errors
    /// would mislead.
    /// </summary>
    public static TheoryData<string, string> RefusedMeasures => new()
    {
        { Edit(r => r["track"]!["length"] = 9000), "level04.json: track: length: must be a number from 20 to 5000, not 9000" },
        {
            Edit(r =>
            {
                r["track"]!["width"] = 100;
                // At x 2 the cash would cause a second error if it were measured against a
                // substitute width of less than 4, because half the width is the limit.
                r["cash"]![0]!["x"] = 2;
            }),
            "level04.json: track: width: must be a number from 2 to 20, not 100"
        },
    };

    [Theory]
    [MemberData(nameof(RefusedMeasures))]
    public void A_refused_track_length_or_width_is_reported_once_and_nothing_is_checked_against_its_fallback(string json, string expected)
    {
        Assert.Equal(expected, Assert.Single(Errors(json)));
    }

    [Fact]
    public void Every_problem_of_a_file_is_reported_at_once()
    {
        var errors = Errors(Edit(r =>
        {
            r["level"]!["number"] = 0;
            r["track"]!["width"] = 100;
            r["cash"]![0]!["count"] = -1;
        }));
        // One error for each of the three edits: parsing goes on past the first fault, and across
        // sections.
        Assert.Equal(3, errors.Count);
    }

    [Fact]
    public void The_check_of_a_content_folder_names_a_gap_in_the_levels_a_misnumbered_one_and_a_stray_file()
    {
        var folder = Directory.CreateTempSubdirectory("content-").FullName;
        try
        {
            var levels = Directory.CreateDirectory(Path.Combine(folder, "levels")).FullName;
            // Only the levels and game.json are copied, so the assertions below look for
            // particular messages and do not claim that the list holds nothing else.
            foreach (var file in Directory.GetFiles(Path.Combine(ShippedContent.Folder, "levels"))) File.Copy(file, Path.Combine(levels, Path.GetFileName(file)));
            Directory.CreateDirectory(Path.Combine(folder, "settings"));
            File.Copy(Path.Combine(ShippedContent.Folder, "settings", "game.json"), Path.Combine(folder, "settings", "game.json"));
            File.Delete(Path.Combine(levels, "level07.json"));
            // The file is named for level 3 but says 4, which must be reported against the file
            // name and not as a gap at 3.
            File.WriteAllText(Path.Combine(levels, "level03.json"), Edit(r => r["level"]!["number"] = 4));
            File.WriteAllText(Path.Combine(levels, "bonus.json"), Good);
            var errors = ContentCheck.Run(folder).Select(e => e.ToString()).ToList();
            Assert.Contains("level08.json: level: number: is 8, but level07.json is missing: levels are numbered from 1 without a gap", errors);
            Assert.Contains("level03.json: level: number: must be 3, the number in the file's name, not 4", errors);
            Assert.Contains("bonus.json: file: is not a level file name (level01.json, level02.json, ... up to level500.json)", errors);
            Assert.Throws<ContentException>(() => ContentSet.Load(folder));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void A_content_file_over_the_size_limit_is_named_with_its_size_and_not_read()
    {
        var folder = Directory.CreateTempSubdirectory("content-").FullName;
        try
        {
            var source = ShippedContent.Folder;
            // Folders are made first because File.Copy does not create the directory it copies
            // into.
            foreach (var dir in Directory.GetDirectories(source, "*", SearchOption.AllDirectories))
                Directory.CreateDirectory(Path.Combine(folder, Path.GetRelativePath(source, dir)));
            foreach (var file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
                File.Copy(file, Path.Combine(folder, Path.GetRelativePath(source, file)));
            var level = Path.Combine(folder, "levels", "level05.json");
            // Spaces after the closing brace leave the JSON valid, so size is the only thing
            // wrong. Adding the full limit to a file that already has content puts it over the
            // limit whatever its length was.
            File.AppendAllText(level, new string(' ', (int)DataFiles.MaxJsonBytes));

            var errors = ContentCheck.Run(folder).Select(e => e.ToString()).ToList();

            // The message is matched in two pieces because the file's actual size stands between
            // them and changes with the shipped level.
            Assert.Contains(errors, e => e.StartsWith("level05.json: file: cannot be read (it is ", StringComparison.Ordinal) &&
                e.Contains($"more than the {DataFiles.MaxJsonBytes} bytes", StringComparison.Ordinal));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}
