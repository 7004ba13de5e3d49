/*
 * Copies the shipped content into a temporary folder, damages one file by replacing text and runs
 * ContentCheck over the result. Most cases are rows of a table holding the edit and the start of
 * the error line it must give. Further tests check that the unedited content passes, that several
 * faults are listed together and that oversized lists are refused. The shipped files are only
 * read; edits go to the copy.
 */
using Vestra.Testing;
namespace Vestra.Game.Tests.Content;

/// <summary>
/// The content check against broken copies of the shipped content: each edit of one file is refused
/// with a line naming the file, the entry and the field. The services settings and the animation the
/// code asks for by name are checked as the level files are.
/// </summary>
public sealed class BrokenContentTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance for each test and each table row, so every case
    /// has its own folder, and Dispose removes it afterwards.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("broken-content-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>A copy of the shipped content with <paramref name="find"/> replaced in one file (which must hold it).</summary>
    internal static string BrokenCopy(string folder, string file, string find, string replace)
    {
        ContentCopy.Into(folder);
        ContentCopy.Replace(folder, file, find, replace);
        return folder;
    }

    /// <summary>
    /// Each row is the file to edit, the text to find, its replacement and the start of the
    /// expected error. The find text must match the shipped file to the letter, so changing a value
    /// or its spacing there means changing the row too. Where something is missing from all
    /// animation files, the error names the folder "animation/", since no single file is to blame.
    /// An odd number appears as written (1e12) for the settings but reformatted (1E+12) for
    /// animation.
    /// </summary>
    public static TheoryData<string, string, string, string> Broken => new()
    {
        { "services/revora.json", "\"AdBreakTimer\": 60", "\"AdBreakTimer\": 0", "services/revora.json: settings: AdBreakTimer: has value 0; expected a whole number from 1 to 86400" },
        { "services/revora.json", "\"NotificationHours\": 24", "\"NotificationHours\": 1e12", "services/revora.json: settings: NotificationHours: has value 1e12; expected a whole number from 1 to 8760" },
        { "services/revora.json", "\"ItunesID\": \"id0000000000\",", "", "services/revora.json: settings: ItunesID: is missing" },
        { "services/revora.json", "\"EnableLogs\": true", "\"EnableLogs\": \"yes\"", "services/revora.json: settings: EnableLogs: has value \"yes\"; expected true or false" },
        { "services/revora.json", "\"EnableLogs\": true", "\"EnableLog\": true", "services/revora.json: settings: EnableLog: is not a known field" },
        { "services/revora.json", "\"GetValuesFromFirebase\": true", "\"GetValuesFromFirebase\": false", "services/revora.json: settings: GetValuesFromFirebase: has value false; it must be true" },
        { "services/revora.json", "\"testinter0000002\"", "\"testinter0000001\"", "services/revora.json: settings: ApplovoinInterestitial2UnitID: has value \"testinter0000001\", the same unit" },
        { "services/revora.json", "\"AdmobBannerID\": \"ca-app-pub-1111111111111111/1000000002\"", "\"AdmobBannerID\": \" \"", "services/revora.json: settings: AdmobBannerID: has value \" \"; expected a non-empty text" },
        { "services/revora.json", "\"SplashSceneName\": \"Splash\"", "\"SplashSceneName\": \"game\"", "services/revora.json: settings: SplashSceneName: is \"game\", the name of another scene" },
        { "services/revora.json", "\"MainMenuSceneName\": \"MainMenu\"", "\"MainMenuSceneName\": \"Splash\"", "services/revora.json: settings: MainMenuSceneName: is \"Splash\", the name of another scene" },
        { "services/revora.json", "{", "[", "services/revora.json: file: line 2, column 12: not valid JSON" },
        { "animation/objects.json", "\"name\": \"cutter-spin\"", "\"name\": \"cutter-spun\"", "animation/: clip 'cutter-spin': name: no file has this clip, which the cutter obstacle plays" },
        { "animation/objects.json", "\"name\": \"drone-fly-off\"", "\"name\": \"drone-away\"", "animation/: clip 'drone-fly-off': name: no file has this clip, which the drone ride plays" },
        { "animation/locomotion.json", "\"name\": \"menu\"", "\"name\": \"menus\"", "animation/: table 'menu': name: no file has this table" },
        { "animation/runner.json", "\"trigger\": \"polee\"", "\"trigger\": \"pole\"", "animation/: table 'runner': states: no state reads 'polee', which the game sets on it" },
        { "animation/objects.json", "\"duration\": 0.5,", "\"duration\": 1e12,", "animation/objects.json: clip 'cutter-spin': duration: 1E+12 is longer than 60 seconds" },
        { "animation/objects.json", "[0.25, 0, 0, 180]", "[0.25, 0, 0, 1e12]", "animation/objects.json: clip 'cutter-spin': rotation[1]: value 1E+12 is outside -1080 to 1080" },
        { "apartment.json", "\"avatar\": [0, 0, -3.2]", "\"avatar\": [0, -5, -3.2]", "apartment.json: file: avatar: must stand on a floor: its height (the second number) must be from 0 to 3, not -5" },
        { "apartment.json", "\"avatar\": [0, 0, -3.2]", "\"avatar\": [1e12, 0, -3.2]", "apartment.json: file: avatar: must be a list of 3 numbers from -60 to 60" },
        { "apartment.json", "\"cameraOffset\": [0, 8.5, -8]", "\"cameraOffset\": [0, 8.5, -1e12]", "apartment.json: file: cameraOffset: must be a list of 3 numbers from -30 to 30" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_file_is_refused_with_its_file_entry_and_field(string file, string find, string replace, string expected)
    {
        var errors = ContentCheck.Run(BrokenCopy(_folder, file, find, replace)).Select(e => e.ToString()).ToList();
        // Only the start of a line is compared, so a row may leave out the end of a message. One
        // edit may cause several errors, so any match will do, and a failure prints them all.
        Assert.True(errors.Any(e => e.StartsWith(expected, StringComparison.Ordinal)), string.Join("\n", errors));
    }

    [Fact]
    public void The_shipped_content_passes()
    {
        // Guards the other tests as well: if the shipped content had errors of its own, those
        // would mix with the ones caused by an edit.
        Assert.Empty(ContentCheck.Run(ShippedContent.Folder));
    }

    [Fact]
    public void Every_problem_of_the_services_settings_is_listed_at_once()
    {
        // One replacement plants two faults, a value out of range and an unknown field. The wrong
        // type written below makes three, and a check that stopped at the first would report just
        // one.
        var folder = BrokenCopy(_folder, "services/revora.json", "\"AdBreakTimer\": 60", "\"AdBreakTimer\": -1, \"Extra\": 1");
        var path = Path.Combine(folder, "services", "revora.json");
        File.WriteAllText(path, File.ReadAllText(path).Replace("\"EnableLogs\": true", "\"EnableLogs\": 3", StringComparison.Ordinal));
        // Sorting by ordinal makes the comparison independent of the order in which the check
        // reports: AdBreakTimer, EnableLogs, Extra.
        var fields = ContentCheck.Run(folder).Where(e => e.File == "services/revora.json").Select(e => e.Field).Order(StringComparer.Ordinal);
        Assert.Equal(["AdBreakTimer", "EnableLogs", "Extra"], fields);
    }

    /// <summary>Lists have a largest count too: a runaway list (pasted twice over, generated) is refused, not loaded.</summary>
    [Theory]
    [InlineData("story.json", "stages", "story.json: file: stages: must hold at most 500 items, not 501")]
    [InlineData("apartment.json", "shell", "apartment.json: file: shell: must hold at most 500 items, not 501")]
    [InlineData("animation/objects.json", "clips", "animation/objects.json: file: 'clips' holds 501 items; at most 500 are allowed")]
    public void A_list_over_its_largest_count_is_refused(string file, string list, string expected)
    {
        // Replacing a brace with itself changes nothing; the call is used here just to get a full
        // copy, and the list is enlarged afterwards.
        var folder = BrokenCopy(_folder, file, "{", "{");
        var path = Path.Combine(folder, file);
        var root = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!;
        var items = root[list]!.AsArray();
        // Kept as text and parsed again for each added item, because a JSON node can belong to one
        // parent only and the same node cannot be added twice. The loop stops once the count is
        // one above the maximum, which gives the 501 in the expected messages.
        var first = items[0]!.ToJsonString();
        while (items.Count <= ContentReader.MaxListItems) items.Add(System.Text.Json.Nodes.JsonNode.Parse(first));
        File.WriteAllText(path, root.ToJsonString());
        var errors = ContentCheck.Run(folder).Select(e => e.ToString()).ToList();
        // The repeated items may cause errors of their own, such as duplicate names, so the test
        // looks for the count message among them and does not demand that it stand alone.
        Assert.True(errors.Any(e => e.StartsWith(expected, StringComparison.Ordinal)), string.Join("\n", errors));
    }
}
