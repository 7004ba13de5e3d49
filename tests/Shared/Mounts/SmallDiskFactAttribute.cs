namespace Vestra.Testing;

/// <summary>A test that makes a small disk: skipped, saying why, where no tmpfs can be mounted.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class SmallDiskFactAttribute : Xunit.FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (!ScratchMounts.CanMakeSmallDisk) Skip = "needs an administrator with mount rights to make a small disk";
    }
}
