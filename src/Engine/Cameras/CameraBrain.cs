namespace Vestra.Engine;

/// <summary>
/// Drives the <see cref="Camera"/> on its object from the live virtual camera, after every
/// LateUpdate. A change of live camera blends from the pose shown at that moment (so a blend
/// interrupted by another change continues smoothly) over <see cref="DefaultBlendTime"/>.
/// The very first live camera is cut to.
/// </summary>
public sealed class CameraBrain : Behaviour
{
    private VirtualCamera? _live;
    private bool _blending;
    private float _blendElapsed;
    private float _blendDuration;
    private Vector3 _fromPosition;
    private Quaternion _fromRotation;

    public float DefaultBlendTime { get; set; } = 2f;
    public CameraBlendStyle BlendStyle { get; set; } = CameraBlendStyle.EaseInOut;
    /// <summary>Blend and damp in real time, so the view still moves while the game is paused.</summary>
    public bool IgnoreTimeScale { get; set; }

    public VirtualCamera? LiveCamera => _live.IsLive() ? _live : null;
    public bool IsBlending => _blending;

    internal void UpdateRig(VirtualCamera? best)
    {
        float dt = IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
        var t = Transform;
        if (!ReferenceEquals(best, _live))
        {
            bool blend = _live is not null && best is not null && DefaultBlendTime > 0f && BlendStyle != CameraBlendStyle.Cut;
            _live = best;
            _blending = blend;
            if (blend)
            {
                _fromPosition = t.Position;
                _fromRotation = t.Rotation;
                _blendElapsed = 0f;
                _blendDuration = DefaultBlendTime;
            }
            if (best is null) return;
            best.ResetState();
        }
        else if (best is null) return;
        else if (_blending) _blendElapsed += dt;

        best.UpdateState(dt);
        if (_blending && _blendElapsed >= _blendDuration) _blending = false;
        if (!_blending)
        {
            t.SetPositionAndRotation(best.StatePosition, best.StateRotation);
            return;
        }
        float w = BlendWeight(BlendStyle, _blendElapsed / _blendDuration);
        t.SetPositionAndRotation(
            Vector3.Lerp(_fromPosition, best.StatePosition, w),
            Quaternion.Slerp(_fromRotation, best.StateRotation, w));
    }

    /// <summary>Blend weight for linear progress <paramref name="t"/> in 0..1.</summary>
    private static float BlendWeight(CameraBlendStyle style, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return style == CameraBlendStyle.Linear ? t : t * t * (3f - 2f * t);
    }

    protected internal override void OnEnable() => CameraSystem.Of(Runtime.Current).Add(this);

    protected internal override void OnDisable() => CameraSystem.Of(Runtime.Current).Remove(this);
}
