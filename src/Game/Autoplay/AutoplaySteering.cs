using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// How the autoplayer steers during a run, as a finger on the screen would: it may put finger 0
/// down, move it and lift it through the input state, and read the level's data to choose where.
/// A mode is a subclass with <see cref="AutoplayModeAttribute"/> and a parameterless constructor.
/// </summary>
public abstract class AutoplaySteering
{
    /// <summary>Called at the end of every frame while a run is in progress.</summary>
    public abstract void Steer(InputState input, Runtime runtime);

    /// <summary>Called when the run ends or is interrupted, so a finger that is down can lift.</summary>
    public virtual void Stop(InputState input) { }

    /// <summary>Whether the mode takes the drone ride the run offers, with its runner at distance <paramref name="z"/>.</summary>
    public virtual bool WantsRide(float z) => false;
}
