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
        _angle = (_angle + degreesPerSecond * Time.DeltaTime) % 360f;
        Transform.LocalEulerAngles = new(0f, _angle, 0f);
    }
}
