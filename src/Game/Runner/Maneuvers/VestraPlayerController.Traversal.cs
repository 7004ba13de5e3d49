using System.Collections;
using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// The drone ride, poles, slides, pools and the spin. The drone-ride sequence runs on game time;
/// every other delay here is real time. Pole and pool share one saved speed, so a pool inside a
/// pole stretch returns to the pole's speed.
/// </summary>
public sealed partial class VestraPlayerController
{
    public const float DroneBoardTime = 1.23f;
    public const float DroneFlyOffDelay = 0.66f;
    public const float DroneDropTime = 2.5f;
    public const float SlowTraverseSpeed = 2f;
    public const float PoleDelay = 3.2f;
    public const float SpinTime = 10f;
    public const float SlideCameraHeight = 2f;
    public const float RunCameraHeight = 1.19f;

    // The pole being walked was entered on foot and saved the speed to go back to.
    private bool _walkingPole;
    // From boarding to landing: the runner stands while the drone lets go, and a ride asked for then
    // would save 0 as the speed to run on, so no maneuver shows the drone button in between.
    private bool _onDrone;

    public void DroneRide()
    {
        SetDroneButton(false);
        _onDrone = true;
        DroneResetSpeed = m_TargetSpeed;
        m_Speed = m_TargetSpeed = 0f;
        SetAnimatorTrigger("JumpToHang");
        Invoke(() =>
        {
            m_Speed = m_TargetSpeed = DroneResetSpeed;
            SetActive(droneToHang, true);
            StartSequence(LeaveDroneRide());
            isPoseReset = true;
            isDroneRide = true;
        }, DroneBoardTime, realTime: true);
    }

    public IEnumerator LeaveDroneRide()
    {
        yield return Wait.Seconds(droneRideTime);
        // The ride goes on until the ground under the runner is clear, so it never lets go onto a hazard.
        if (GetComponent<Collider>() is { } body)
        {
            var beneath = RideSafety.Beneath();
            while (!RideSafety.ClearToLand(body, beneath)) yield return null;
        }
        Log.ErrorMarker(RunnerTraces.Drone);
        ReleaseDrone();
        yield return Wait.Seconds(DroneFlyOffDelay);
        DroneFliesOff();
        yield return Wait.Seconds(DroneDropTime);
        LandFromDrone();
    }

    /// <summary>Lets go of the drone before a maneuver that cannot be done hanging from it, then runs that maneuver.</summary>
    private void DropFromDrone(Action followUp)
    {
        // Without this the waiting LeaveDroneRide would release and land a second time during the
        // follow-up. It also ends this runner's other sequences, such as a push-back, so the
        // follow-up has to start its own later.
        StopAllSequences();
        ReleaseDrone();
        Invoke(() => DroneFliesOff(), DroneFlyOffDelay, realTime: true);
        // Both delays count from the release, so landing takes 2.5 s here, against 0.66 + 2.5 =
        // 3.16 s in LeaveDroneRide.
        Invoke(() =>
        {
            // Landing comes first because it restores the speed that ReleaseDrone zeroed; Swimming
            // saves the current speed, and would otherwise save 0.
            LandFromDrone();
            followUp();
        }, DroneDropTime, realTime: true);
    }

    private void ReleaseDrone()
    {
        // Down from the hanging height to the ground while the drone lets go.
        m_ChildCharacter?.DoLocalMoveY(0f, DroneFlyOffDelay);
        SetActive(droneToHang, false);
        SetActive(dummyDrone, true);
        m_Speed = m_TargetSpeed = 0f;
        SetAnimatorTrigger("HangToDrop");
    }

    private void DroneFliesOff()
    {
        SetDroneAnimator(true);
        isDroneRide = false;
    }

    /// <summary>The runner stands from the letting go until here; the drone button comes back only now.</summary>
    private void LandFromDrone()
    {
        SetDroneAnimator(false);
        SetActive(dummyDrone, false);
        if (m_ChildCharacter is not null) m_ChildCharacter.LocalPosition = Vector3.Zero;
        m_Speed = m_TargetSpeed = DroneResetSpeed;
        _onDrone = false;
        SetDroneButton(true);
    }

    private void SetDroneAnimator(bool enabled)
    {
        if (dummyDrone.IsLive() && dummyDrone!.GetComponent<Animator>() is { } drone) drone.Enabled = enabled;
    }

    public void PoleWalk(bool check)
    {
        SetDroneButton(!check);
        if (isDroneRide) return;
        if (check)
        {
            _walkingPole = true;
            poleResetSpeed = m_TargetSpeed;
            m_MaxXPosition = 0f;
            m_Speed = m_TargetSpeed = SlowTraverseSpeed;
            Invoke(() =>
            {
                SetAnimatorBool("Pole", true);
                SetAnimatorTrigger("polee");
            }, PoleDelay, realTime: true);
        }
        else
        {
            m_MaxXPosition = DefaultMaxXPosition;
            SetAnimatorBool("Pole", false);
            // A pole entered hanging from the drone saved no speed; the one it holds is stale (0 in a first pole), and the runner would stand.
            if (_walkingPole) m_TargetSpeed = m_Speed = poleResetSpeed;
            _walkingPole = false;
        }
    }

    /// <summary>
    /// The animation name is used as a trigger when the slide starts and as a bool when it stops;
    /// null or empty leaves the animator alone.
    /// </summary>
    public void StartStopSliding(bool slide, string animationState)
    {
        SetDroneButton(!slide);
        var level = VestraGameManager.instance?.currentlevel;
        if (level.IsLive()) level!.SetStopingSlider();
        if (slide)
        {
            // Set before the ride check, so a runner passing overhead on the drone also counts as
            // sliding until the stop call; only the sound, animation and camera are skipped.
            isSliding = true;
            if (isDroneRide) return;
            SoundController.instance?.SlideSound();
            if (!string.IsNullOrEmpty(animationState)) SetAnimatorTrigger(animationState);
            SetCameraHeight(SlideCameraHeight);
            return;
        }
        if (!isDroneRide)
        {
            SoundController.instance?.StopSlideSound();
            if (!string.IsNullOrEmpty(animationState)) SetAnimatorBool(animationState, true);
        }
        Invoke(() =>
        {
            SetCameraHeight(RunCameraHeight);
            isSliding = false;
        }, 0.31f, realTime: true);
    }

    public void StartStopSwim(bool isSwim)
    {
        if (isDroneRide) DropFromDrone(() => Swimming(isSwim));
        else Swimming(isSwim);
    }

    public void Swimming(bool isSwim)
    {
        SetDroneButton(!isSwim);
        SetAnimatorTrigger("JumpToSwim");
        var swimmingSound = VestraGamePlay.instance?.swimmingSound;
        if (isSwim)
        {
            poleResetSpeed = m_TargetSpeed;
            m_Speed = m_TargetSpeed = SlowTraverseSpeed;
            // The loop starts half a second into the dive and the splash follows at 1 s, both
            // timed from the pool's edge.
            Invoke(() => SetActive(swimmingSound, true), 0.5f, realTime: true);
            Invoke(() => SoundController.instance?.WaterSplashSound(), 1f, realTime: true);
        }
        else
        {
            SetActive(swimmingSound, false);
            m_TargetSpeed = m_Speed = poleResetSpeed;
        }
    }

    public void SpinPlayer()
    {
        SetDroneButton(false);
        SetAnimatorBool("Spin", true);
        // While this is set, BreakWall leaves out its own animation trigger.
        isRotating = true;
        SetActive(swirlParticles, true);
        Invoke(() =>
        {
            SetAnimatorBool("Spin", false);
            isRotating = false;
            SetActive(swirlParticles, false);
            SetDroneButton(true);
        }, SpinTime, realTime: true);
    }

    private void SetCameraHeight(float height)
    {
        if (!virtualCamera.IsLive()) return;
        // Only the height is replaced, so the x and z offsets set elsewhere survive.
        var offset = virtualCamera!.FollowOffset;
        virtualCamera.FollowOffset = new Vector3(offset.X, height, offset.Z);
    }

    private void SetDroneButton(bool shown)
    {
        // A maneuver that ends after the finish (a spin's timer), or during a ride, leaves the button hidden.
        SetActive(VestraGamePlay.instance?.droneBtn, shown && Vestraconstant.isStartGame && !_onDrone);
    }

    private static void SetActive(GameObject? target, bool active)
    {
        // A null or destroyed target is skipped, so callers can pass optional scene objects
        // without checking them.
        if (target.IsLive()) target!.SetActive(active);
    }
}
