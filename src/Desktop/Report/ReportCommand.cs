/*
 * Runs the report from folders to finished file in fixed steps: read the runs, check that there
 * are records, load the content, then build and write the page. Expected failures put a message on
 * the error writer and return BadSetup; success prints a summary and returns Ok.
 */
using Vestra.Desktop.Cli;
using Vestra.Game;

namespace Vestra.Desktop.Report;

/// <summary>--report FILE.html DIR...: reads the data folders and the content they were played on (the shipped one, or --content) and writes the page.</summary>
public static class ReportCommand
{
    public static int Run(string output, IReadOnlyList<string> folders, string contentFolder, TextWriter @out, TextWriter error)
    {
        var runs = new List<RunFolder>();
        foreach (var folder in folders)
        {
            // One unreadable folder ends the command, so a report does not silently lack a run.
            try { runs.Add(RunFolder.Read(folder)); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                error.WriteLine($"Report: {folder} cannot be read: {ex.Message}.");
                return ExitCodes.BadSetup;
            }
        }
        // One folder with records is enough to go on. An empty folder list also stops here, since
        // All is true for it.
        if (runs.All(r => r.Records.Count == 0))
        {
            error.WriteLine("Report: none of the folders holds analytics records (analytics.jsonl); nothing to report.");
            return ExitCodes.BadSetup;
        }
        ReportData data;
        try { data = ReportData.From(runs, ContentSet.Load(contentFolder)); }
        catch (ContentException ex)
        {
            error.WriteLine("Report: the game's content cannot be read:\n" + ex.Message);
            return ExitCodes.BadSetup;
        }
        // The page is built before the file is opened, so a failure while building leaves an
        // existing output untouched.
        try { File.WriteAllText(output, ReportPage.Write(data)); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"Report: {output} cannot be written: {ex.Message}.");
            return ExitCodes.BadSetup;
        }
        @out.WriteLine($"Report: {Numbers.Count(runs.Count, "run")}, {Numbers.Count(data.Sessions.Count, "session")}, {Numbers.Count(data.LookHere.Count, "thing")} to look at, written to {output}");
        return ExitCodes.Ok;
    }
}
