namespace Vestra.Engine;

/// <summary>
/// Handle to a delayed call; cancelling it is safe at any time. The scheduler reuses the storage of
/// calls that have run or were dropped, so the handle keeps the version it was made for and goes
/// quiet once that call is over.
/// </summary>
public readonly struct DelayedCall
{
    private readonly ScheduledEntry? _entry;
    private readonly int _version;

    internal DelayedCall(ScheduledEntry entry)
    {
        _entry = entry;
        _version = entry.Version;
    }

    public bool IsPending => Live is { Cancelled: false, Action: not null };

    private ScheduledEntry? Live => _entry is not null && _entry.Version == _version ? _entry : null;

    public void Cancel()
    {
        if (Live is not { } entry) return;
        entry.Cancelled = true;
        entry.Action = null;
    }
}
