namespace Vestra.Testing;

/// <summary>A test that makes a folder read-only: skipped, saying why, for an administrator who cannot mount.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class ReadOnlyFolderFactAttribute : Xunit.FactAttribute
{
    public ReadOnlyFolderFactAttribute()
    {
        if (!ScratchMounts.CanMakeReadOnly) Skip = "an administrator writes into any folder; making one read-only needs mount rights";
    }
}
