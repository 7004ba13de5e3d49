using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>Turns a pick-up's display slowly about its upright axis so its shape reads from every side.</summary>
public sealed class TurnTable : Behaviour
{
    public float degreesPerSecond = 90f;

    private float _angle;

    protected override void Update()
    {
        float angle = _angle + degreesPerSecond * Time.DeltaTime;
        // The remainder only changes an angle past a full turn, and it is a library call per table per frame.
        _angle = angle >= 360f || angle <= -360f ? angle % 360f : angle;
        Transform.LocalEulerAngles = new(0f, _angle, 0f);
    }
}
