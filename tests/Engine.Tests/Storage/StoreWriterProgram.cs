namespace Vestra.Engine.Tests.Storage;

/// <summary>
/// Entry point of this assembly when started as a child process: writes and flushes the store in a
/// loop, printing each flushed round, so a test can kill it at any moment and check what survived.
/// </summary>
public static class StoreWriterProgram
{
    public const string Verb = "store-writer";
    public const int Keys = 20;

    public static int Main(string[] args)
    {
        if (args.Length != 2 || args[0] != Verb)
        {
            Console.Error.WriteLine($"usage: {Verb} DATA_DIR");
            return 2;
        }
        using var runtime = new Runtime(new RuntimeOptions { DataDir = args[1], ConsoleLog = false, Seed = 1 });
        int round = runtime.Prefs.GetInt("round");
        while (true)
        {
            round++;
            for (int k = 0; k < Keys; k++) runtime.Prefs.SetInt($"k{k}", round * 100 + k);
            runtime.Prefs.SetFloat("f", round * 0.5f);
            runtime.Prefs.SetInt("round", round);
            runtime.Prefs.Flush();
            Console.Out.WriteLine(round);
            Console.Out.Flush();
        }
    }
}
