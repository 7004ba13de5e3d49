namespace Vestra.Engine;

/// <summary>Handle to a delayed call; cancelling it is safe at any time.</summary>
public sealed class DelayedCall
{
    private readonly ScheduledEntry _entry;

    internal DelayedCall(ScheduledEntry entry) => _entry = entry;

    public bool IsPending => !_entry.Cancelled && _entry.Action is not null;

    public void Cancel()
    {
        _entry.Cancelled = true;
        _entry.Action = null;
    }
}
