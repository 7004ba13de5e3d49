/*
 * Describes a pause as plain data: the factories return a duration with its clock choice, or a
 * condition with the result it must give, and no timer starts here. The private protected
 * constructor lets only this assembly derive further kinds.
 */
namespace Vestra.Engine;

/// <summary>Things a timed sequence can yield. Yielding null waits one frame.</summary>
public abstract class Wait
{
    private protected Wait() { }

    public static Wait Seconds(float seconds) => new WaitSeconds(seconds, realTime: false);
    public static Wait RealSeconds(float seconds) => new WaitSeconds(seconds, realTime: true);
    public static Wait Until(Func<bool> condition) => new WaitCondition(condition, expected: true);
    public static Wait While(Func<bool> condition) => new WaitCondition(condition, expected: false);

    internal sealed class WaitSeconds(float seconds, bool realTime) : Wait
    {
        public float Duration { get; } = seconds;
        public bool RealTime { get; } = realTime;
    }

    internal sealed class WaitCondition(Func<bool> condition, bool expected) : Wait
    {
        /// <summary>
        /// Runs the condition afresh on every call; While expects false, so its wait is met once
        /// the condition returns false.
        /// </summary>
        public bool IsMet() => condition() == expected;
    }
}
