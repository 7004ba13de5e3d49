using Vestra.Engine;

namespace Vestra.Game;

/// <summary>A track trigger that only the player's runner sets off: it writes its log line and hands the runner a maneuver.</summary>
public abstract class RunnerTrigger : Behaviour, ITriggerEnter
{
    public const string PlayerTag = "Player";

    /// <summary>The information line written on each entry, or null for none.</summary>
    protected virtual string? LogLine => null;

    public void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PlayerTag)) return;
        if (LogLine is { } line) Log.Debug(line);
        if (other.GetComponentInParent<VestraPlayerController>() is { } runner) Act(runner);
    }

    protected abstract void Act(VestraPlayerController runner);
}
