using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// Moves one runner along the track (+z), the player's or, with <see cref="isAi"/>, the opponent's.
/// Distance and lateral position are kept as numbers of their own and written into the position
/// every frame, so tweens may only own the height. Maneuvers live in further parts of this class.
/// </summary>
public sealed partial class VestraPlayerController : Behaviour
{
    /// <summary>Base forward speed in world units per second; values outside the table take the custom speed.</summary>
    public enum PlayerSpeedPreset
    {
        Slow = 0,
        Medium = 1,
        Fast = 2,
        Custom = 3,
    }

    public const string s_Speed = "Speed";

    /// <summary>The runner restores this half-width after a pole and the final jump; levels are built for it.</summary>
    public const float DefaultMaxXPosition = 2f;

    private const float SlideDropPerUnit = 0.39f;
    private const float CashEffectSeconds = 0.7f;
    private static readonly float[] PresetSpeeds = { 5f, 10f, 20f };
    private static readonly Quaternion SlideRotation = Rotation.Euler(0f, 90f, 22f);
    /// <summary>
    /// Per unit the runner is below the track (down a slide, in its dip), the camera target rises and
    /// falls back by these: the camera looks over the dip's far wall at the track ahead instead of
    /// filling the screen with the dip's floor and walls.
    /// </summary>
    public const float DipRise = 1f, DipPullBack = 1.6f;

    public bool isAi;
    public float AiChangePosition;
    public float Ai_x_startPosition;
    public float aiMini;
    public float aiMax;
    public float m_NextRandomMoveTime;
    public float randomMoveOffset = 1f;
    public int randomDirection = 1;
    public float jumpDuration = 1f;
    public bool isJumping;
    public float fallbackDistance;
    public float fallbackDuration;
    public bool isFallingBack;
    public bool isDrowning;
    public float targetXPosBigHole = 0.8f;
    public float targetXPosSmallHole = -1f;
    public float lerpSpeed = 5f;
    public Animator? m_Animator;
    public SkinnedBody? PlayersMesh;
    public Transform? target;
    public PlayerSpeedPreset m_PlayerSpeed = PlayerSpeedPreset.Medium;
    public float m_CustomPlayerSpeed = 10f;
    public float m_AccelerationSpeed = 10f;
    public float m_DecelerationSpeed = 20f;
    public float m_HorizontalSpeedFactor = 0.5f;
    public bool m_AutoMoveForward = true;
    public Vector3 m_LastPosition;
    public bool isRotating;
    public bool isSliding;
    public float rotationSpeed;
    public GameObject? swirlParticles;
    public VirtualCamera? virtualCamera;
    public Transform? m_Transform;
    public Transform? m_ChildCharacter;
    public Vector3 m_StartPosition;
    public bool m_HasInput;
    /// <summary>
    /// Half the track width, which bounds the player's target. While it is 0 both limits are 0 and
    /// the player can't be steered off the centre.
    /// </summary>
    public float m_MaxXPosition;
    public float m_XPos;
    public float m_ZPos;
    public float m_TargetPosition;
    public float m_Speed;
    public float m_TargetSpeed;
    public GameObject? cashParticlePos;
    public GameObject? cashParticleParent;
    public GameObject? smokeParticleEffect;
    public GameObject? PowerPickUpParticleEffect;
    public float poleResetSpeed;
    public float DroneResetSpeed;
    public const float characterTargetZOffset = 2.37f;
    public const float childTargetZOffset = -2.37f;
    public float characterCurrentZOffset;
    public float childCurrentZOffset;
    public bool isPoseReset;
    public bool isDroneRide;
    public float smoothStep = 0.01f;
    public float droneRideTime = 5f;
    public GameObject? droneToHang;
    public GameObject? dummyDrone;

    public float Speed => m_Speed;
    public float TargetPosition => m_TargetPosition;
    public float MaxXPosition => m_MaxXPosition;

    protected override void OnEnable() => Initialize();

    protected override void Update()
    {
        ResetPoseOnDroneRide();
        if (!Vestraconstant.isStartGame) return;
        float dt = Time.DeltaTime;
        if (isAi)
        {
            m_AutoMoveForward = true;
            m_HasInput = true;
        }
        UpdateSpeed(dt);
        float step = dt * m_Speed;
        m_ZPos += step;
        if (m_HasInput)
        {
            float k = step * m_HorizontalSpeedFactor;
            float d = (m_TargetPosition - m_XPos) * Math.Clamp(k, 0f, 1f);
            m_XPos += Math.Clamp(d, -k, k);
        }
        var t = Transform;
        if (isRotating)
        {
            t.Rotate(new Vector3(0f, rotationSpeed, 0f));
            t.Position += t.Forward * step;
        }
        if (isSliding)
        {
            t.Rotation = SlideRotation;
            t.Position += new Vector3(0f, -step * SlideDropPerUnit, 0f);
        }
        var position = new Vector3(m_XPos, t.Position.Y, m_ZPos);
        t.Position = position;
        if (dt > 0f && m_Animator.IsLive()) m_Animator!.SetFloat(s_Speed, Vector3.Distance(m_LastPosition, position) / dt);
        if (!isRotating && !isSliding)
        {
            var travel = position - m_LastPosition;
            if (travel.LengthSquared() >= 1e-10f && !isJumping && !isFallingBack)
                t.Rotation = Rotation.LookRotation(Vector3.Lerp(t.Forward, Vector3.Normalize(travel), Math.Clamp(step, 0f, 1f)));
            m_LastPosition = position;
        }
        if (isAi && Time.GameTime >= m_NextRandomMoveTime) RandomSidestep();
        else if (!isAi) FrameFromAboveTheTrack();
    }

    /// <summary>The camera target stands upright above the runner, whatever its tilt on a slide, higher and further back the deeper the runner is below the track.</summary>
    private void FrameFromAboveTheTrack()
    {
        if (!target.IsLive()) return;
        float depth = MathF.Max(0f, -Transform.Position.Y);
        var offset = RunnerRig.CameraTargetOffset + new Vector3(0f, DipRise * depth, -DipPullBack * depth);
        target!.LocalPosition = Vector3.Transform(offset, Quaternion.Inverse(Transform.Rotation));
    }

    /// <summary>
    /// Moves m_Speed towards its target without overshooting: with the default rates, 0 to 10 takes
    /// one second and 10 to 0 half a second. Falling back while drowning blocks only the
    /// acceleration. With neither auto-move nor input the target is ignored and the runner brakes
    /// to a stop.
    /// </summary>
    private void UpdateSpeed(float dt)
    {
        if (m_AutoMoveForward || m_HasInput)
        {
            if (m_Speed > m_TargetSpeed) m_Speed = MathF.Max(m_Speed - dt * m_DecelerationSpeed, m_TargetSpeed);
            else if (m_Speed < m_TargetSpeed && !(isFallingBack && isDrowning)) m_Speed = MathF.Min(m_Speed + dt * m_AccelerationSpeed, m_TargetSpeed);
        }
        else m_Speed = MathF.Max(m_Speed - dt * m_DecelerationSpeed, 0f);
    }

    /// <summary>
    /// Shifts the opponent's target left or right and draws the next time 0.5 to 1.5 seconds ahead.
    /// With an offset of 1 and a half-width of 2 the shift is 4 units, so aiMini and aiMax usually
    /// decide where it ends.
    /// </summary>
    private void RandomSidestep()
    {
        randomDirection = Rng.Range(0, 2) == 0 ? -1 : 1;
        SetDeltaPosition(randomMoveOffset * randomDirection);
        m_NextRandomMoveTime = (float)Time.GameTime + Rng.Range(0.5f, 1.5f);
    }

    /// <summary>While boarding the drone the runner is pushed forward and its model pulled back until the hang pose lines up.</summary>
    public void ResetPoseOnDroneRide()
    {
        if (!isPoseReset) return;
        var t = Transform;
        if (!Reached(characterCurrentZOffset, characterTargetZOffset))
        {
            characterCurrentZOffset += smoothStep;
            t.Position += new Vector3(0f, 0f, smoothStep);
        }
        if (!Reached(childCurrentZOffset, childTargetZOffset))
        {
            childCurrentZOffset -= smoothStep;
            if (m_ChildCharacter is not null) m_ChildCharacter.Position += new Vector3(0f, 0f, -smoothStep);
        }
        if (!Reached(characterCurrentZOffset, characterTargetZOffset) || !Reached(childCurrentZOffset, childTargetZOffset)) return;
        SetAnimatorTrigger("Hanging");
        // The body hangs below the drone with its feet off the ground.
        if (m_ChildCharacter is not null) m_ChildCharacter.LocalPosition = new Vector3(0f, DroneRig.HangLift, 0f);
        t.Position += new Vector3(0f, 0f, -characterTargetZOffset);
        isPoseReset = false;
    }

    /// <summary>
    /// Compares sizes without sign because the model's offset runs down to -2.37 while the runner's
    /// runs up to 2.37.
    /// </summary>
    private static bool Reached(float offset, float target) => MathF.Abs(offset) >= MathF.Abs(target);

    public void Initialize()
    {
        if (virtualCamera is not null)
        {
            virtualCamera.Follow = target;
            virtualCamera.LookAt = target;
        }
        m_Transform = Transform;
        // Taken from wherever the runner stands when it is enabled, and before ResetPlayer, which
        // puts it back at this point.
        m_StartPosition = m_Transform.Position;
        if (isAi) m_TargetPosition = Ai_x_startPosition;
        else m_ChildCharacter = m_Transform.ChildCount > 0 ? m_Transform.GetChild(0) : null;
        ResetPlayer();
        ResetSpeed();
    }

    public void ResetPlayer()
    {
        var t = Transform;
        t.Position = m_StartPosition;
        // Target and current x start equal, so no sideways slide is pending. The player's is 0
        // whatever the start position's x, and the first running frame puts it there.
        m_XPos = m_TargetPosition = isAi ? Ai_x_startPosition : 0f;
        m_ZPos = m_StartPosition.Z;
        m_LastPosition = t.Position;
        m_HasInput = false;
        ResetSpeed();
    }

    public float GetDefaultSpeed()
    {
        int preset = (int)m_PlayerSpeed;
        // The cast turns a negative preset into a huge number, so one comparison rejects both
        // ends; Custom is 3, just past the three table entries, and takes m_CustomPlayerSpeed.
        return (uint)preset < (uint)PresetSpeeds.Length ? PresetSpeeds[preset] : m_CustomPlayerSpeed;
    }

    public void ResetSpeed()
    {
        m_Speed = 0f;
        m_TargetSpeed = GetDefaultSpeed();
    }

    public void AdjustSpeed(float delta)
    {
        // Changes only the target, so the runner speeds up or brakes over the next frames; a
        // target of 10 with a delta of -15 stops at 0.
        float speed = m_TargetSpeed + delta;
        m_TargetSpeed = speed > 0f ? speed : 0f;
    }

    /// <summary>Moves the lateral target; a normalized delta of 1 spans the player's whole range.</summary>
    public void SetDeltaPosition(float normalizedDeltaPosition)
    {
        // The delta adds to the target, not to the current x, so quick drags accumulate before the
        // body catches up. With a half-width of 2, a delta of 0.25 is 1 unit; from 1.5 that gives
        // 2.5, cut to 2.
        float t = m_TargetPosition + 2f * m_MaxXPosition * normalizedDeltaPosition;
        t = isAi ? Clamp(t, aiMini, aiMax) : Clamp(t, -m_MaxXPosition, m_MaxXPosition);
        m_TargetPosition = t;
        m_HasInput = true;
    }

    /// <summary>Scene values may give a range upside down; the low end then wins instead of throwing.</summary>
    private static float Clamp(float value, float min, float max) => MathF.Max(min, MathF.Min(value, max));

    /// <summary>
    /// Freezes the sideways motion but keeps the target, so the next input resumes towards it.
    /// </summary>
    public void CancelMovement() => m_HasInput = false;

    public void SetMaxXPosition(float levelWidth) => m_MaxXPosition = levelWidth * 0.5f;

    /// <summary>
    /// AiChangePosition acts as a normalized delta on the present target, not as an x to return to,
    /// so repeated calls keep shifting it until the range ends.
    /// </summary>
    public void ResetTargetPosition() => SetDeltaPosition(AiChangePosition);

    public Vector3 GetPlayerTop() => Transform.Position;

    public void StopPlayerAndPlayIdleAnimation()
    {
        m_TargetSpeed = 0f;
        if (m_Animator.IsLive()) m_Animator!.SetFloat(s_Speed, 0f);
    }

    public void StopMovementInstantly()
    {
        Log.ErrorMarker(RunnerTraces.Stop);
        // Both have to be zeroed: with a target left above 0, UpdateSpeed would accelerate the
        // runner again on the next frame.
        m_Speed = m_TargetSpeed = 0f;
    }

    /// <summary>
    /// Grows (or, with a negative amount, shrinks) the body. Each test reads the weight as changed
    /// earlier in the same call; runner 0 slims its belly while the others fill out.
    /// </summary>
    public void GainPower(int amount)
    {
        var body = PlayersMesh;
        if (!body.IsLive()) return;
        if (Vestraconstant.getPref(PrefKeys.PlayerNo) != 0)
        {
            // Limits are tested before adding, so a weight can pass its limit by one amount: 199
            // plus 5 gives 204 and then growth stops. Shape 2 has no limit of its own and follows
            // shape 0.
            if (body!.GetBlendShapeWeight(0) < 200f)
            {
                AddWeight(body, 0, amount);
                AddWeight(body, 2, amount);
            }
            if (body.GetBlendShapeWeight(1) < 150f) AddWeight(body, 1, amount);
            if (body.GetBlendShapeWeight(3) < 100f) AddWeight(body, 3, amount);
            return;
        }
        if (body!.GetBlendShapeWeight(0) >= -100f) AddWeight(body, 0, -amount);
        if (body.GetBlendShapeWeight(1) > 200f) return;
        AddWeight(body, 1, amount);
        AddWeight(body, 2, amount);
        AddWeight(body, 3, amount);
    }

    private static void AddWeight(SkinnedBody body, int shape, float amount) =>
        body.SetBlendShapeWeight(shape, body.GetBlendShapeWeight(shape) + amount);

    /// <summary>Shows the power effect and the first idle effect of the pool at the pick-up point; with the pool busy only the power effect shows.</summary>
    public void StartCashParticleEffect()
    {
        PowerPickUpParticleEffect?.SetActive(true);
        var effect = FirstIdleCashEffect();
        if (effect is null) return;
        if (cashParticlePos is not null) effect.Transform.Position = cashParticlePos.Transform.Position;
        effect.SetActive(true);
        _shownCashEffects.Enqueue(effect);
        Invoke(_hideCashEffect, CashEffectSeconds, realTime: true);
    }

    // Every effect shows for the same time and due calls run in the order they were made, so each
    // call hides the oldest effect still shown; one cached call serves every pick-up.
    private readonly Queue<GameObject> _shownCashEffects = new(8);
    private readonly Action _hideCashEffect;

    public VestraPlayerController() => _hideCashEffect = HideCashEffect;

    private void HideCashEffect()
    {
        PowerPickUpParticleEffect?.SetActive(false);
        if (_shownCashEffects.TryDequeue(out var effect)) effect.SetActive(false);
    }

    private GameObject? FirstIdleCashEffect()
    {
        if (cashParticleParent is null) return null;
        var pool = cashParticleParent.Transform;
        for (int i = 0; i < pool.ChildCount; i++)
        {
            var child = pool.GetChild(i).GameObject;
            if (!child.ActiveSelf) return child;
        }
        return null;
    }
}
