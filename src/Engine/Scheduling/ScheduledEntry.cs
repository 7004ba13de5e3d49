namespace Vestra.Engine;

/// <summary>One pending callback: a delayed call or the next step of a sequence.</summary>
internal sealed class ScheduledEntry
{
    public long Order;
    public double Due;
    public bool RealTime;

    /// <summary>Follows the device's clocks and runs while the game is suspended (a service's callback), else the game scenes'.</summary>
    public bool Service;
    public bool Cancelled;
    public Behaviour? Owner;
    public bool HasOwner;
    public Action? Action;
    public SequenceHandle? Sequence;
    public Wait.WaitCondition? Condition;
    public SequenceHandle? AwaitedSequence;

    /// <summary>Changes each time a delayed call's storage goes back to the pool, so older handles no longer reach it.</summary>
    public int Version;
}
