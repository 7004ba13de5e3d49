/*
 * Tests how level rewards and the story are read from JSON. Good input fills the section, and bad
 * input is collected in a ContentReader as errors naming file, entry and field rather than thrown,
 * so tests inspect the reader afterwards. The shipped story is also loaded and checked for enough
 * stages and complete replies.
 */
using Vestra.Testing;
using System.Text.Json;

namespace Vestra.Game.Tests.Economy;

public class RewardsContentTests
{
    /// <summary>
    /// The JsonDocument is disposed before the caller gets the tuple, so the section's values have
    /// to be readable without it.
    /// </summary>
    private static (RewardsSection Section, ContentReader Reader) Read(string json)
    {
        var reader = new ContentReader("level05.json");
        var section = new RewardsSection();
        using var doc = JsonDocument.Parse(json);
        section.Read(reader, doc.RootElement, "rewards");
        return (section, reader);
    }

    [Fact]
    public void A_level_picks_its_picker_and_power_ups_and_an_absent_field_keeps_the_default()
    {
        var (section, reader) = Read("""{ "picker": "Needle", "powerUps": 3 }""");

        Assert.False(reader.HasErrors);
        Assert.Equal(RewardPicker.Needle, section.Picker);
        Assert.Equal(3, section.PowerUps);
        // The JSON has no playerSpeed, so the section must still hold its default and no error may
        // be reported.
        Assert.Equal(RewardsSection.DefaultPlayerSpeed, section.PlayerSpeed);
    }

    /// <summary>
    /// The rows cover an unknown picker name, a count that is too high, a negative speed and a
    /// misspelled key, which is reported instead of being ignored.
    /// </summary>
    [Theory]
    [InlineData("""{ "picker": "Wheel" }""", "picker")]
    [InlineData("""{ "powerUps": 9 }""", "powerUps")]
    [InlineData("""{ "playerSpeed": -1 }""", "playerSpeed")]
    [InlineData("""{ "pickr": "Bar" }""", "pickr")]
    public void A_wrong_rewards_field_is_named_with_the_file_and_the_section(string json, string field)
    {
        var (_, reader) = Read(json);

        // One mistake gives exactly one error, with no follow-up errors.
        var error = Assert.Single(reader.Errors);
        Assert.Equal(("level05.json", "rewards", field), (error.File, error.Entry, error.Field));
    }

    [Fact]
    public void The_shipped_story_has_six_or_more_stages_of_two_or_more_messages_with_both_replies()
    {
        var story = StoryFile.Load(ShippedContent.Folder);

        Assert.True(story.Stages.Count >= 6);
        Assert.All(story.Stages, s =>
        {
            Assert.NotEmpty(s.name);
            Assert.True(s.maleMessage.Length >= 2);
            // Equal lengths give each message both a simple and a special reply; a shorter array
            // would leave a message without one.
            Assert.Equal(s.maleMessage.Length, s.femaleSimpleMessages.Length);
            Assert.Equal(s.maleMessage.Length, s.femaleSpecialMessages.Length);
        });
    }

    /// <summary>
    /// In order: one message where two are needed, three replies to two messages, a stage without a
    /// name, and an empty stage list. The last belongs to no stage, so its entry is "file".
    /// </summary>
    [Theory]
    [InlineData("""{ "friend": "Leo", "player": "Mia", "stages": [ { "name": "A", "maleMessage": ["x"], "femaleSimpleMessages": ["y"], "femaleSpecialMessages": ["z"] } ] }""", "stages[0]", "maleMessage")]
    [InlineData("""{ "friend": "Leo", "player": "Mia", "stages": [ { "name": "A", "maleMessage": ["x", "x"], "femaleSimpleMessages": ["y", "y", "y"], "femaleSpecialMessages": ["z", "z"] } ] }""", "stages[0]", "femaleSimpleMessages")]
    [InlineData("""{ "friend": "Leo", "player": "Mia", "stages": [ { "maleMessage": ["x", "x"], "femaleSimpleMessages": ["y", "y"], "femaleSpecialMessages": ["z", "z"] } ] }""", "stages[0]", "name")]
    [InlineData("""{ "friend": "Leo", "player": "Mia", "stages": [] }""", "file", "stages")]
    public void A_broken_story_names_the_stage_and_the_field(string json, string entry, string field)
    {
        var reader = new ContentReader(StoryFile.FileName);
        StoryFile.Parse(json, reader);

        // Contains, not Single: a broken story may report further errors as long as the expected
        // one is among them.
        Assert.Contains(reader.Errors, e => e.File == StoryFile.FileName && e.Entry == entry && e.Field == field);
    }
}
