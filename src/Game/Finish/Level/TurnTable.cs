using System.Numerics;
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

    // The turn is worked out once per clock reading and shared: the remainder and the sines are library calls.
    private static double _turnedAt = double.NaN;
    private static float _angle;
    private static Quaternion _rotation = Quaternion.Identity;

    public TurnTable() => CulledByDistance = true;

    /// <summary>The shared angle in degrees, from 0 up to a full turn; the clock's double keeps it smooth in long runs.</summary>
    public static float Angle
    {
        get
        {
            Turn();
            return _angle;
        }
    }

    protected override void Update()
    {
        Turn();
        Transform.LocalRotation = _rotation;
    }

    private static void Turn()
    {
        double time = Time.GameTime;
        if (time == _turnedAt) return;
        _turnedAt = time;
        _angle = (float)(time * DegreesPerSecond % 360.0);
        _rotation = Rotation.Euler(0f, _angle, 0f);
    }
}
