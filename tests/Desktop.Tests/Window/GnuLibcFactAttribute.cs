namespace Vestra.Desktop.Tests.Window;

/// <summary>A fact about the GNU C library's heap, run where it is the C library (Linux).</summary>
public sealed class GnuLibcFactAttribute : FactAttribute
{
    public GnuLibcFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "the heap trim is the GNU C library's";
    }
}
