/*
 * Measures single preference writes and a flush of 20 keys against a real database file in a
 * temporary directory. Both benchmarks take their values from one rising counter.
 */
using BenchmarkDotNet.Attributes;
using Vestra.Engine;

namespace Vestra.Bench;

/// <summary>Preference store writes (in memory until flushed) and a flush of 20 changed keys to SQLite.</summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 3, iterationCount: 8)]
public class StoreBenchmarks
{
    private static readonly string[] Keys = Enumerable.Range(0, 20).Select(i => "key" + i).ToArray();
    private string _dir = null!;
    private Logger _log = null!;
    private PreferenceStore _store = null!;
    private int _value;

    [GlobalSetup]
    public void Setup()
    {
        _dir = Directory.CreateTempSubdirectory("vestra-bench-").FullName;
        _log = new Logger(null, console: false);
        _store = PreferenceStore.Open(Path.Combine(_dir, "prefs.db"), _log);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The store has to close its database first, as an open file can block the directory's
        // deletion.
        _store.Dispose();
        Directory.Delete(_dir, recursive: true);
    }

    [Benchmark]
    public void Write() => _store.SetInt("Coins", ++_value);

    [Benchmark]
    public void FlushTwentyChangedKeys()
    {
        // Raised once per flush, so all 20 keys get a value different from the one last flushed.
        _value++;
        foreach (var key in Keys) _store.SetInt(key, _value);
        _store.Flush();
    }
}
