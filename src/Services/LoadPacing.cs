namespace Vestra.Services;

/// <summary>
/// One load of an ad unit at a time. A load asked for while one is in flight, while a back-off
/// retry is pending, or (on a network that does not retry) before the back-off delay after a
/// failure has passed, is dropped: no request record, no SDK call. Without this, every availability
/// check and refused show during an outage started one more load whose failure scheduled one more
/// retry, and the retry chains piled up beside the back-off.
/// </summary>
public sealed class LoadPacing
{
    /// <summary>A load that has not answered by then is taken as lost, so a missed notification cannot stop loading for good.</summary>
    public static readonly double LostAfterSeconds = RetryBackoff.Seconds(RetryBackoff.MaxExponent);

    private double? _inFlightSince;
    private bool _retryPending;
    private double _notBefore = double.NegativeInfinity;
    private int _failures;

    /// <summary>Whether a load may start now (game seconds); when it may, it counts as in flight from now.</summary>
    public bool TryStart(double now)
    {
        if (_retryPending || now < _notBefore) return false;
        if (_inFlightSince is { } since && now - since < LostAfterSeconds) return false;
        _inFlightSince = now;
        return true;
    }

    /// <summary>The load answered with an ad; the next failure without a retry waits from 2 s again.</summary>
    public void Loaded()
    {
        _inFlightSince = null;
        _failures = 0;
    }

    /// <summary>The load failed and its retry is scheduled: nothing else loads until <see cref="RetryDue"/>.</summary>
    public void RetryScheduled()
    {
        _inFlightSince = null;
        _retryPending = true;
    }

    public void RetryDue() => _retryPending = false;

    /// <summary>
    /// The load failed on a network that schedules no retry: the next load, whoever asks for it,
    /// waits out the same back-off delay (2 s, 4 s, ... then 64 s), counted since the last ad loaded.
    /// </summary>
    public void FailedWithoutRetry(double now)
    {
        _inFlightSince = null;
        _notBefore = now + RetryBackoff.Seconds(++_failures);
    }
}
