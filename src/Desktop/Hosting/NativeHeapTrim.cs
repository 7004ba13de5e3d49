using System.Runtime.InteropServices;
using Vestra.Engine;

namespace Vestra.Desktop.Hosting;

/// <summary>
/// Hands the C heap's free pages back to the system after each scene load. The window's driver
/// buffers and font atlases come and go there, and the C library keeps freed pages resident
/// while anything above them lives; a scene load is when the most of them have just been freed.
/// </summary>
internal static partial class NativeHeapTrim
{
    public static void AfterSceneLoads(Runtime runtime)
    {
        if (OperatingSystem.IsLinux()) runtime.Scenes.SceneLoaded += _ => Trim();
    }

    private static void Trim()
    {
        try { malloc_trim(0); }
        // A C library without the call (musl) keeps its pages, as before.
        catch (EntryPointNotFoundException) { }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
