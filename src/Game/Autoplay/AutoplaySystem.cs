using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// A player that acts at the end of each frame through the input state, and counts what its own
/// acting allocates, so a measure of the game's frames can tell the player's bytes apart.
/// </summary>
public abstract class AutoplaySystem(Runtime runtime) : EngineSystem(runtime)
{
    /// <summary>Bytes this player has allocated on the main thread since it was added.</summary>
    public long AllocatedBytes { get; private set; }

    protected sealed override void EndOfFrame()
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        try { Play(); }
        finally { AllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - before; }
    }

    /// <summary>The player's turn at the end of a frame.</summary>
    protected abstract void Play();
}
