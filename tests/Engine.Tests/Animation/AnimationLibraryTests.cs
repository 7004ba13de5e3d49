/*
 * Checks AnimationLibrary from both ends: the shipped content must hold the clips, tables and
 * events listed here, and small JSON texts must load or be refused with a precise
 * AnimationContentException. Most texts go straight to Parse as pairs of file name and content, so
 * no disk is needed; only the size limit goes through Load and a real folder. The expected File,
 * Entry and Field values fix how an error leads an author to the faulty spot.
 */
namespace Vestra.Engine.Tests.Animation;

public class AnimationLibraryTests
{
    [Fact]
    public void The_shipped_clips_and_tables_load_and_cover_what_the_game_calls_for()
    {
        var library = ShippedAnimation.Library;
        // Each name must be present, but further shipped clips do not fail the test. Renaming a
        // clip in the content means changing it here too.
        string[] clips =
        {
            "idle", "run", "jump", "fall-back", "stand-up", "hole-dive", "hit", "drown", "swim", "jump-to-hang", "hang", "drop",
            "pole-spin", "slide", "belly-slide", "slide-end", "spin", "dance", "lose", "kick", "punch", "walk", "strafe", "menu-wave",
            "needle-swing", "drone-fly-off", "cutter-spin", "kettlebell-swing", "kettlebell-drop", "kettlebell-pick",
        };
        foreach (var name in clips) Assert.Contains(name, library.ClipNames);
        foreach (var name in new[] { AnimationLibrary.RunnerTable, AnimationLibrary.AvatarTable, AnimationLibrary.MenuTable, AnimationLibrary.KettlebellTable })
            Assert.Contains(name, library.TableNames);
        // Events are matched by name alone, so their times may be retuned freely.
        Assert.Contains(library.Clip("punch").Events, e => e.Name == "HitTarget");
        Assert.Contains(library.Clip("slide-end").Events, e => e.Name == "YPosAfterSlide");
        Assert.True(library.Clip("needle-swing").HasObject);
        Assert.False(library.Clip("needle-swing").HasBody);
    }

    /// <summary>
    /// A valid clip that the cases below insert for the bare word GOOD, so that only the table or
    /// the repetition around it is at fault. Each key starts with its time, here 0 and 0.5 within a
    /// duration of 1, followed by three values.
    /// </summary>
    private const string Good = """{ "name": "wave", "duration": 1, "loop": true, "joints": { "RightShoulder": [[0, 0, 0, 150], [0.5, 0, 0, 120]] } }""";

    /// <summary>
    /// Each case breaks one rule and gives the entry and field to be blamed. A key at time 2 in a
    /// clip of duration 1 is blamed as joints.Head[1], as is a key at 0.2 that follows one at 0.5.
    /// A looping root must end on the values it began with, and an event at time 1 is refused in a
    /// looping clip of duration 1. An entry is called by its name, or by its index, as in clips[0],
    /// when the name is missing or a field is unknown.
    /// </summary>
    [Theory]
    [InlineData("""{ "clips": [ { "name": "wave", "duration": 0, "joints": { "Head": [[0, 1, 2, 3]] } } ] }""", "clip 'wave'", "duration")]
    [InlineData("""{ "clips": [ { "name": "wave", "duration": 1, "joints": { "Tail": [[0, 1, 2, 3]] } } ] }""", "clip 'wave'", "joints.Tail")]
    [InlineData("""{ "clips": [ { "name": "wave", "duration": 1, "joints": { "Head": [[0, 1, 2, 3], [2, 0, 0, 0]] } } ] }""", "clip 'wave'", "joints.Head[1]")]
    [InlineData("""{ "clips": [ { "name": "wave", "duration": 1, "joints": { "Head": [[0.5, 1, 2, 3], [0.2, 0, 0, 0]] } } ] }""", "clip 'wave'", "joints.Head[1]")]
    [InlineData("""{ "clips": [ { "name": "wave", "duration": 1, "loop": true, "root": [[0, 0, 0, 0], [1, 0, 1, 0]] } ] }""", "clip 'wave'", "root[1]")]
    [InlineData("""{ "clips": [ { "name": "wave", "duration": 1, "loop": true, "root": [[0, 0, 0, 0]], "events": [ { "name": "Step", "time": 1 } ] } ] }""", "clip 'wave'", "events[0].time")]
    [InlineData("""{ "clips": [ { "name": "wave", "duration": 1, "loops": true, "root": [[0, 0, 0, 0]] } ] }""", "clips[0]", "loops")]
    [InlineData("""{ "clips": [ { "duration": 1, "root": [[0, 0, 0, 0]] } ] }""", "clips[0]", "name")]
    [InlineData("""{ "clips": [ { "name": "still", "duration": 1 } ] }""", "clip 'still'", "joints")]
    [InlineData("""{ "clips": [ GOOD, GOOD ] }""", "clip 'wave'", "name")]
    [InlineData("""{ "clips": [ GOOD ], "tables": [ { "name": "t", "default": "walk" } ] }""", "table 't'", "default")]
    [InlineData("""{ "clips": [ GOOD ], "tables": [ { "name": "t", "default": "wave", "states": [ { "clip": "wave" } ] } ] }""", "table 't'", "states[0]")]
    [InlineData("""{ "clips": [ GOOD ], "tables": [ { "name": "t", "default": "wave", "states": [ { "clip": "wave", "when": [ { "float": "Speed" } ] } ] } ] }""", "table 't'", "states[0].when[0]")]
    [InlineData("""{ "clips": [ GOOD ], "tables": [ { "name": "t", "default": "wave", "states": [ { "clip": "wave", "when": [ { "bool": "Jump" } ], "hold": true } ] } ] }""", "table 't'", "states[0].hold")]
    [InlineData("""{ "clips": [ GOOD ], "tables": [ { "name": "t", "default": "wave", "states": [ { "clip": "wave", "trigger": "Go", "rate": { "float": "Speed", "per": 0 } } ] } ] }""", "table 't'", "states[0].rate.per")]
    public void A_broken_file_is_refused_naming_file_entry_and_field(string json, string entry, string field)
    {
        // Replace fills in every GOOD, so the case with two of them yields two clips named wave
        // and fails on the repeated name.
        var ex = Assert.Throws<AnimationContentException>(() => AnimationLibrary.Parse(new[] { ("broken.json", json.Replace("GOOD", Good)) }));
        Assert.Equal("broken.json", ex.File);
        Assert.Equal(entry, ex.Entry);
        Assert.Equal(field, ex.Field);
        Assert.StartsWith($"broken.json: {entry}: field '{field}': ", ex.Message);
    }

    [Fact]
    public void Not_json_and_unknown_top_level_sections_are_refused_with_the_file()
    {
        var ex = Assert.Throws<AnimationContentException>(() => AnimationLibrary.Parse(new[] { ("a.json", "{ nope") }));
        Assert.StartsWith("a.json: not valid JSON", ex.Message);
        // The section is clip instead of clips: a misspelt section is refused rather than skipped,
        // which would load an empty library without a word.
        ex = Assert.Throws<AnimationContentException>(() => AnimationLibrary.Parse(new[] { ("b.json", """{ "clip": [] }""") }));
        Assert.Contains("'clip' is unknown", ex.Message);
    }

    [Fact]
    public void A_file_over_the_size_limit_is_refused_with_its_name_and_size()
    {
        var folder = Directory.CreateTempSubdirectory("animation-limit-").FullName;
        try
        {
            // The padding is whitespace, so the text stays valid JSON and only its size can cause
            // the refusal. The braces and the empty list add 15 bytes to the limit's worth of
            // spaces, which puts the file just over it.
            File.WriteAllText(Path.Combine(folder, "huge.json"), "{ \"clips\": [] " + new string(' ', (int)DataFiles.MaxJsonBytes) + "}");
            var ex = Assert.Throws<AnimationContentException>(() => AnimationLibrary.Load(folder));
            Assert.StartsWith("huge.json: cannot be read", ex.Message);
            // The limit is spelled out here, so changing DataFiles.MaxJsonBytes means changing
            // this text as well.
            Assert.Contains("more than the 1048576 bytes", ex.Message);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void A_table_may_use_clips_of_another_file_and_a_looping_spin_closes_on_whole_turns()
    {
        // The table's file comes first and names a clip that only the second file defines, so clip
        // names must be resolved after all files are read. The rotation ends at 360 while it
        // starts at 0, which a loop accepts because it is a whole turn.
        var library = AnimationLibrary.Parse(new[]
        {
            ("tables.json", """{ "tables": [ { "name": "spinner", "default": "spin" } ] }"""),
            ("clips.json", """{ "clips": [ { "name": "spin", "duration": 1, "loop": true, "rotation": [[0, 0, 0, 0], [0.5, 0, 180, 0], [1, 0, 360, 0]] } ] }"""),
        });
        var spin = library.Table("spinner").Default.Clip;
        // A steady turn, with no easing where the loop wraps.
        Assert.Equal(18f, spin.Rotation!.Sample(0.05f).Y, 0);
        // The keys make 360 degrees in a duration of 1, so 0.05 gives 18, 0.25 gives 90 and 0.95
        // gives 342, compared after rounding to whole degrees. A symmetric ease between keys would
        // also pass through 90 here, so the samples near the ends are the ones that reveal easing.
        Assert.Equal(90f, spin.Rotation.Sample(0.25f).Y, 0);
        Assert.Equal(342f, spin.Rotation.Sample(0.95f).Y, 0);
    }
}
