using System.Collections;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// Obstacle maneuvers. Steps "after N s" are real-time delayed calls, so they finish behind a paused
/// failed panel; steers, push-backs and height tweens run on game time and freeze with the game.
/// Height tweens own only y: the run step rewrites x and z every frame.
/// </summary>
public sealed partial class VestraPlayerController
{
    public const float JumpSpeed = 5f;
    public const float JumpApexHeight = 5f;
    public const float SlideFootHeight = -8.9f;
    public const float FallBackPowerLoss = 0.2f;

    public void Jump()
    {
        // A second jump in the air would save JumpSpeed as speedBefore. With a target of 8, the
        // first landing would restore 8 and the second would then leave the runner at 5.
        if (isJumping) return;
        float speedBefore = m_TargetSpeed;
        m_Speed = m_TargetSpeed = JumpSpeed;
        m_AutoMoveForward = true;
        isJumping = true;
        SetAnimatorBool("Jump", true);
        Invoke(() =>
        {
            SoundController.instance?.JumpSound();
            RiseAndLand(JumpApexHeight, jumpDuration, 0f, 1.5f, () =>
            {
                m_AutoMoveForward = false;
                isJumping = false;
                m_TargetSpeed = speedBefore;
                SetAnimatorBool("Jump", false);
            });
        }, 0f, realTime: true);
    }

    public void FinalJump()
    {
        if (isJumping) return;
        // From a drone the jump starts 2.5 s later. The landing restores the ride's speed before
        // it calls DestinationReached, so the jump's own speed is the one that stays.
        if (isDroneRide) DropFromDrone(DestinationReached);
        else DestinationReached();
    }

    public void DestinationReached()
    {
        SetDroneButton(false);
        m_MaxXPosition = 0f;
        m_Speed = m_TargetSpeed = JumpSpeed;
        m_AutoMoveForward = true;
        isJumping = true;
        SetAnimatorBool("Jump", true);
        SoundController.instance?.JumpSound();
        var level = VestraGameManager.instance?.currentlevel;
        // A level with a slide ends 8.9 below the track, so the fall from the apex covers 13.9
        // instead of 5 in the same 1.5 s.
        float landing = level.IsLive() && level!.isSlideAvailable ? SlideFootHeight : 0f;
        RiseAndLand(JumpApexHeight, jumpDuration, landing, 1.5f, () =>
        {
            isJumping = false;
            SetAnimatorBool("Jump", false);
            if (m_Animator.IsLive()) m_Animator!.SetFloat(s_Speed, 0f);
            SetAnimatorTrigger("Kick");
            m_HasInput = false;
            m_Speed = m_TargetSpeed = 0f;
            m_MaxXPosition = DefaultMaxXPosition;
        });
    }

    public void DiveToWallBigHole()
    {
        if (isDroneRide) DropFromDrone(DiveToBig);
        else DiveToBig();
    }

    public void DiveToBig()
    {
        m_AutoMoveForward = true;
        m_Speed = m_TargetSpeed = JumpSpeed;
        SetAnimatorBool("Dive", true);
        StartSequence(DiveSteer(targetXPosBigHole));
        // The rise is shortened by the 0.25 s already waited, so the landing comes jumpDuration +
        // 0.75 s after the call as long as the game is not paused.
        Invoke(() =>
        {
            SoundController.instance?.DiveSound();
            RiseAndLand(0.5f, jumpDuration - 0.25f, 0f, 0.75f, () =>
            {
                m_AutoMoveForward = false;
                isJumping = false;
            });
        }, 0.25f, realTime: true);
        Invoke(() =>
        {
            m_TargetSpeed = JumpSpeed;
            SetAnimatorBool("dive", true);
        }, 1f, realTime: true);
    }

    public void DiveToWallSmallHole()
    {
        if (isDroneRide) DropFromDrone(DiveToSmall);
        else DiveToSmall();
    }

    /// <summary>The runner does not fit the hole: the timeline shortens with speed and ends in a failed level.</summary>
    public void DiveToSmall()
    {
        // Only reached while moving; a standing runner is given the slowest timeline instead of a division by zero.
        float k = m_TargetSpeed > 0f ? JumpSpeed / m_TargetSpeed : 1f;
        isFallingBack = true;
        SetAnimatorBool("Dive1", true);
        StartSequence(DiveSteer(targetXPosSmallHole));
        // At a target speed of 10, k is 0.5: the hop starts at 0.125 s, the crash comes at 0.325 s
        // and the level fails at 1.25 s. The hop's own rise and fall times are not scaled.
        Invoke(() => RiseAndLand(0.5f, jumpDuration - 0.25f, 0f, 0.75f, null), 0.25f * k, realTime: true);
        Invoke(() => SetAnimatorBool("hit", true), 0.25f * k, realTime: true);
        Invoke(() =>
        {
            FlashSmoke();
            SoundController.instance?.WallHitSound();
            SoundController.instance?.FallOnFloorSound();
        }, 0.65f * k, realTime: true);
        Invoke(FailLevel, 2.5f * k, realTime: true);
    }

    public void FallBack()
    {
        // The flag holds until StandUp clears it after 4 s, so another hit in that time costs no
        // power.
        if (isFallingBack) return;
        BeginFallBack();
        // The bar is read back after the change, and what is left picks the ending: above 0 the
        // runner gets up, otherwise the level fails after 2 s. Without a session the result is 0,
        // and FailLevel then does nothing.
        float power = ChangePowerBar(-FallBackPowerLoss);
        StartPushBack();
        Invoke(() => SoundController.instance?.FallOnFloorSound(), 0.75f, realTime: true);
        if (power > 0f) StandUp();
        else Invoke(FailLevel, 2f, realTime: true);
    }

    public void StandUp()
    {
        // The flag is still true from an earlier rise. Clearing it at 1.5 s makes setting it at 2
        // s a real change for the animator; all delays count from the call.
        Invoke(() => SetAnimatorBool("StandUp", false), 1.5f, realTime: true);
        Invoke(() =>
        {
            SetAnimatorBool("StandUp", true);
            SetAnimatorBool("Fallback", false);
        }, 2f, realTime: true);
        Invoke(() => isFallingBack = false, 4f, realTime: true);
    }

    /// <summary>
    /// A continue after a failed level: the runner stands up and runs on. A bomb or the pool stopped
    /// it (target speed 0, drowning), and standing up alone restores neither, so the run would stand still.
    /// </summary>
    public void ContinueRun()
    {
        isDrowning = false;
        SetAnimatorBool("Drown", false);
        SetAnimatorBool("loose", false);
        if (m_TargetSpeed <= 0f) m_TargetSpeed = GetDefaultSpeed();
        StandUp();
    }

    /// <summary>A cutter: the fall-back without the power loss, and the level fails shortly after.</summary>
    public void FallBackToFail()
    {
        if (isFallingBack) return;
        BeginFallBack();
        StartPushBack();
        Invoke(() => SoundController.instance?.FallOnFloorSound(), 0.75f, realTime: true);
        // Failing comes before the floor sound at 0.75 s, which still plays because delayed calls
        // ignore the pause.
        Invoke(FailLevel, 0.25f, realTime: true);
    }

    public void BreakWall()
    {
        FlashSmoke();
        // A spinning or hanging runner keeps its current animation; the smoke shows either way.
        if (!isRotating && !isDroneRide) SetAnimatorTrigger("BreakWall");
    }

    public void DrownInPool()
    {
        isDrowning = true;
        SoundController.instance?.DiveSound();
        SetAnimatorBool("Drown", true);
        StopMovementInstantly();
        Invoke(() => SoundController.instance?.WaterSplashSound(), 1f, realTime: true);
        Invoke(FailLevel, 3f, realTime: true);
    }

    public void Loose()
    {
        StopMovementInstantly();
        SetAnimatorBool("loose", true);
    }

    private void BeginFallBack()
    {
        isFallingBack = true;
        m_HasInput = false;
        FlashSmoke();
        SoundController.instance?.WallHitSound();
        SetAnimatorBool("Fallback", true);
    }

    private void StartPushBack() => StartSequence(PushBack(m_ZPos - fallbackDistance, fallbackDuration));

    /// <summary>
    /// Moves z linearly from its value at the first step: a push of 4 over 1 s has moved 2 after
    /// 0.5 s. It writes absolute values, so other changes to m_ZPos in that time are lost. A
    /// duration of zero goes straight to the target.
    /// </summary>
    private IEnumerator PushBack(float targetZ, float duration)
    {
        float startZ = m_ZPos;
        float elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += Time.DeltaTime;
            m_ZPos = startZ + Math.Clamp(elapsed / duration, 0f, 1f) * (targetZ - startZ);
            yield return null;
        }
        m_ZPos = targetZ;
    }

    /// <summary>Each step starts from where the runner is, so the approach closes faster than linear.</summary>
    private IEnumerator DiveSteer(float holeX)
    {
        // Two units at a lerpSpeed of 4 take 0.5 s. A speed of zero or less, or a runner already
        // at the hole, gives 0, which skips the loop and its division.
        float duration = lerpSpeed > 0f ? MathF.Abs(holeX - m_XPos) / lerpSpeed : 0f;
        float elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += Time.DeltaTime;
            // In four equal frames the fractions are 0.25, 0.5, 0.75 and 1, so a gap of 2 shrinks
            // to 1.5, 0.75, 0.19 and 0.
            m_XPos += (holeX - m_XPos) * Math.Clamp(elapsed / duration, 0f, 1f);
            yield return null;
        }
        m_XPos = holeX;
    }

    private void RiseAndLand(float apex, float riseTime, float landing, float fallTime, Action? landed)
    {
        var t = Transform;
        // Callers pass jumpDuration - 0.25, which may be negative, hence the floor at 0. The fall
        // is created only when the rise completes, so it starts at the apex, and landed runs after
        // both.
        t.DoMoveY(apex, MathF.Max(0f, riseTime)).SetEase(TweenEase.OutQuad).OnComplete(() =>
        {
            var fall = t.DoMoveY(landing, fallTime).SetEase(TweenEase.InQuad);
            if (landed is not null) fall.OnComplete(landed);
        });
    }

    private void FlashSmoke()
    {
        if (smokeParticleEffect is null) return;
        smokeParticleEffect.SetActive(true);
        // The local keeps the delayed call on the object shown here even if the field changes, and
        // the live check covers one destroyed in between.
        var smoke = smokeParticleEffect;
        Invoke(() => { if (smoke.IsLive()) smoke.SetActive(false); }, 0.25f, realTime: true);
    }

    /// <summary>Moves the level's power bar and returns its new value (0 when the session is gone).</summary>
    private static float ChangePowerBar(float delta)
    {
        if (VestraGamePlay.instance is not { } gameplay) return 0f;
        gameplay.LevelProgress += delta;
        return gameplay.LevelProgress;
    }

    private static void FailLevel() => VestraGamePlay.instance?.FailedGame();

    private void SetAnimatorBool(string name, bool value)
    {
        if (m_Animator.IsLive()) m_Animator!.SetBool(name, value);
    }

    private void SetAnimatorTrigger(string name)
    {
        if (m_Animator.IsLive()) m_Animator!.SetTrigger(name);
    }
}
