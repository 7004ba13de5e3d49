using System.Runtime.InteropServices;
using Vestra.Desktop.Hosting;
using Vestra.Engine;

namespace Vestra.Desktop.Tests.Window;

public class NativeHeapTrimTests
{
    private const int Blocks = 40_000, BlockBytes = 1024;

    [GnuLibcFact]
    public void A_scene_load_gives_the_freed_pages_of_the_C_heap_back_to_the_system()
    {
        using var host = new HeadlessHost(new RuntimeOptions { InMemory = true, ConsoleLog = false, Seed = 1 });
        host.Scenes.Register(0, "Empty", _ => { });
        NativeHeapTrim.AfterSceneLoads(host.Runtime);
        var blocks = new IntPtr[Blocks];
        try
        {
            // 40 MB in small blocks, all freed but the last, which keeps the heap's top in use: the
            // library cannot shrink the heap, so it keeps the freed pages resident unless trimmed.
            for (int i = 0; i < Blocks; i++)
            {
                blocks[i] = Marshal.AllocHGlobal(BlockBytes);
                unsafe { new Span<byte>((void*)blocks[i], BlockBytes).Fill(1); }
            }
            for (int i = 0; i < Blocks - 1; i++) Marshal.FreeHGlobal(blocks[i]);
            long before = Resident();
            host.Scenes.LoadScene(0);
            host.Frame();
            long freed = before - Resident();
            Assert.True(freed > Blocks * (long)BlockBytes / 2, $"{freed / 1024} KB given back of {Blocks * BlockBytes / 1024} KB freed");
        }
        finally { Marshal.FreeHGlobal(blocks[^1]); }
    }

    private static long Resident()
    {
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        return process.WorkingSet64;
    }
}
