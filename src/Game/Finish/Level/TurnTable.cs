using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// Turns a pick-up's display slowly about its upright axis so its shape reads from every side. Every
/// table shows one angle read from the game clock, so only the tables near the camera need turning:
/// one far away holds still and, back in range, shows the same turn as the rest.
/// </summary>
public sealed class TurnTable : Behaviour
{
    public const float DegreesPerSecond = 90f;

    public TurnTable() => CulledByDistance = true;

    /// <summary>The shared angle in degrees, from 0 up to a full turn; the clock's double keeps it smooth in long runs.</summary>
    public static float Angle => (float)(Time.GameTime * DegreesPerSecond % 360.0);

    protected override void Update() => Transform.LocalEulerAngles = new(0f, Angle, 0f);
}
