namespace Vestra.Engine;

/// <summary>
/// Work running on worker threads whose result the game waits for (the remote-configuration
/// dependency check). In the window real time passes while it runs; a headless host steps simulated
/// time much faster, so after each frame it waits here for what is in flight, as a device would.
/// Used from the main thread only.
/// </summary>
public sealed class WorkerResults
{
    private readonly List<(Task Work, string What)> _pending = new();

    /// <summary>Names work started on a worker thread whose result a later frame will act on.</summary>
    public void Expect(Task work, string what)
    {
        if (!work.IsCompleted) _pending.Add((work, what));
    }

    public int PendingCount => _pending.Count;

    /// <summary>Waits for everything in flight; throws naming the first result that did not arrive within the limit.</summary>
    public void Drain(TimeSpan limit)
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            var (work, what) = _pending[i];
            if (!work.IsCompleted && !((IAsyncResult)work).AsyncWaitHandle.WaitOne(limit))
                throw new TimeoutException($"The worker result \"{what}\" did not arrive within {limit.TotalSeconds:0} s.");
        }
        _pending.Clear();
    }
}
