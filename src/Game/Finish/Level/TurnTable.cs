using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// Turns a pick-up's display slowly about its upright axis so its shape reads from every side, or,
/// with <see cref="FacesRunner"/>, keeps its front to the coming runner and sways it a little each
/// way (a piece worn on the front of a bust is lost when seen from behind). Every table shows one
/// angle read from the game clock, so only the tables near the camera need turning: one far away
/// holds still and, back in range, shows the same turn as the rest.
/// </summary>
public sealed class TurnTable : Behaviour
{
    public const float DegreesPerSecond = 90f;
    /// <summary>How far a runner-facing table sways each way from facing the runner, and how long one sway takes.</summary>
    public const float SwayDegrees = 35f, SwaySeconds = 3f;

    // The turn is worked out once per clock reading and shared: the remainder and the sines are library calls.
    private static double _turnedAt = double.NaN;
    private static float _angle;
    private static Quaternion _rotation = Quaternion.Identity;
    private static float _sway;
    private static Quaternion _swayRotation = Quaternion.Identity;

    /// <summary>Faces the runner (-z, the way the runner comes from) and sways instead of turning round.</summary>
    public bool FacesRunner { get; set; }

    /// <summary>The shared yaw of a runner-facing table in degrees: 180 give or take <see cref="SwayDegrees"/>.</summary>
    public static float SwayAngle
    {
        get
        {
            Turn();
            return _sway;
        }
    }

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
        Transform.LocalRotation = FacesRunner ? _swayRotation : _rotation;
    }

    private static void Turn()
    {
        double time = Time.GameTime;
        if (time == _turnedAt) return;
        _turnedAt = time;
        _angle = (float)(time * DegreesPerSecond % 360.0);
        _rotation = Rotation.Euler(0f, _angle, 0f);
        _sway = 180f + SwayDegrees * (float)Math.Sin(time * (2.0 * Math.PI / SwaySeconds));
        _swayRotation = Rotation.Euler(0f, _sway, 0f);
    }
}
