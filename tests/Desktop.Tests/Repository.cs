namespace Vestra.Desktop.Tests;

/// <summary>The source tree the tests were built from, for checks that read its files.</summary>
public static class Repository
{
    public static string Root
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "VestraRunway.slnx"))) return dir.FullName;
            throw new InvalidOperationException("The repository root (VestraRunway.slnx) is not above " + AppContext.BaseDirectory);
        }
    }

    public static string Read(params string[] parts) => File.ReadAllText(Path.Combine([Root, .. parts]));
}
