using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>A piece of a broken obstacle: when it is shown it flies from where it stood to a resting spot on the ground, turning as it goes.</summary>
public sealed class TumbleOnEnable : Behaviour
{
    public const float Duration = 0.7f;

    public Vector3 restOffset;
    public Vector3 restEuler;
    public float jumpPower = 1f;

    private Vector3 _home;
    private bool _homeKnown;

    protected override void OnEnable()
    {
        var t = Transform;
        if (!_homeKnown)
        {
            _home = t.LocalPosition;
            _homeKnown = true;
        }
        t.LocalPosition = _home;
        t.DoLocalJump(_home + restOffset, jumpPower, 1, Duration).SetEase(TweenEase.OutQuad);
        t.DoLocalRotate(restEuler, Duration);
    }
}
