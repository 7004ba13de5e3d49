/*
 * Calls a game-supplied callback after a delay, by chaining single delayed calls: each firing
 * schedules the next unless it was asked to run once.
 */
namespace Vestra.Services;

public sealed partial class Revora
{
    public Action? adBreakCallBack;
    private Engine.DelayedCall? _adBreakTimer;

    /// <summary>Runs the callback every AdBreakTimer seconds of game time (or once); a timer from an earlier call keeps running.</summary>
    public void setAdBreakCallBack(Action? YourAdBreakFuntion, bool runOnlyOnce)
    {
        if (!EnableAdBreak)
        {
            log("AdBreak is Disabled..Make sure it is enabled.");
            return;
        }
        adBreakCallBack = YourAdBreakFuntion;
        StartAdBreakTimer(runOnlyOnce);
        log("AdBreak Started");
    }

    /// <summary>
    /// AdBreakTimer is read at each start, so a changed interval applies from the next round.
    /// </summary>
    private void StartAdBreakTimer(bool runOnlyOnce) =>
        _adBreakTimer = Invoke(() => AdBreakTimerFired(runOnlyOnce), AdBreakTimer);

    private void AdBreakTimerFired(bool runOnlyOnce)
    {
        // Read when the timer fires, so a timer from an earlier call runs the newest callback.
        adBreakCallBack?.Invoke();
        if (runOnlyOnce) return;
        // Restarted after the callback, so an exception thrown there ends the chain.
        StartAdBreakTimer(false);
        log("AdBreak Timer Restarted.");
    }

    public void stopAdBreakLogic()
    {
        if (_adBreakTimer is null)
        {
            log("AdBreak Timer is not running.");
            return;
        }
        _adBreakTimer.Value.Cancel();
        log("AdBreak Timer Stopped.");
    }
}
