/*
 * Checks TryLastSaved, which looks for the newest saved analytics record that has one of the given
 * names and passes a filter. One host writes the records and is disposed, the files are then
 * rearranged and damaged by hand, and a second host on the same folder does the search.
 */
namespace Vestra.Platform.Tests;

/// <summary>The newest matching record of a data folder's analytics, read from the end of its files.</summary>
public class LastRecordTests
{
    // Enough filler to push the wanted record across several read blocks.
    [Theory]
    [InlineData(0, false)]
    [InlineData(3000, false)]
    [InlineData(3000, true)]
    public void The_newest_match_is_found_across_blocks_and_rotated_files_and_a_line_cut_short_is_passed_over(int fillerAfter, bool inOldFile)
    {
        using var dir = new TempDataDir();
        using (var host = dir.Host())
        {
            var analytics = PlatformServices.Current.Analytics;
            analytics.LogEvent("earn_virtual_currency", RecordParameter.Of("balance", 10L));
            analytics.LogEvent("spend_virtual_currency", RecordParameter.Of("balance", 7L));
            // Newer than the wanted record and with a matching name, but the filter turns it down
            // for having "other". The search must go on back to the spend record with balance 7.
            analytics.LogEvent("earn_virtual_currency", RecordParameter.Of("balance", 99L), RecordParameter.Of("other", "not wanted"));
            for (int i = 0; i < fillerAfter; i++) analytics.LogEvent("AdRequest", "Placeholder", "N.A");
        }
        if (inOldFile)
        {
            // The saved records become the older file, and the new current file holds only a
            // LevelStart, so the search has to carry on into the older one.
            File.Move(dir.File("analytics.jsonl"), dir.File("analytics.jsonl.1"));
            File.WriteAllText(dir.File("analytics.jsonl"), "{\"time\":1,\"utc\":\"2027-01-01T00:00:00Z\",\"name\":\"LevelStart\",\"parameters\":{}}\n");
        }
        // A kill can leave the last line half written.
        File.AppendAllText(dir.File("analytics.jsonl"), "{\"time\":2,\"name\":\"earn_virtual_currency\",\"parame");

        using var again = dir.Host();
        Assert.True(PlatformServices.Current.Analytics.TryLastSaved(["earn_virtual_currency", "spend_virtual_currency"], r => r.Text("other") is null, out var last));
        Assert.Equal(("spend_virtual_currency", 7L), (last!.Name, last.Find("balance")!.Value.Integer));
    }

    [Fact]
    public void Without_a_data_folder_there_is_no_history_to_read()
    {
        using var host = new Engine.HeadlessHost(new Engine.RuntimeOptions { InMemory = true, ConsoleLog = false, Seed = 1 });
        // An in-memory host gives false and a null record, even though the filter accepts
        // anything.
        Assert.False(PlatformServices.Current.Analytics.TryLastSaved(["earn_virtual_currency"], _ => true, out var last));
        Assert.Null(last);
    }
}
