using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// The needle's swing over the multiplier zones, played while its animation controller is enabled
/// and playing; the picker stops it by stopping the controller.
/// </summary>
public sealed class NeedleSwing : Behaviour
{
    public Animator? controller;
    public float amplitude = 380f;
    public float period = 1.6f;
    public float tilt = 18f;

    private float _phase;

    protected override void OnEnable()
    {
        _phase = 0f;
        if (controller is null) return;
        controller.Enabled = true;
        controller.Play();
    }

    protected override void Update()
    {
        if (controller is null || !controller.Enabled || !controller.IsPlaying) return;
        _phase += Time.DeltaTime * MathF.Tau / period;
        float s = MathF.Sin(_phase);
        Transform.LocalPosition = new Vector3(amplitude * s, Transform.LocalPosition.Y, 0f);
        Transform.LocalRotation = Rotation.Euler(0f, 0f, -tilt * s);
    }
}
