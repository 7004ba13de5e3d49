/*
 * Takes the runner of a ManeuverRig through drone rides, pools, poles, slides and a spin, and
 * checks what each leaves behind. The manoeuvres share the target speed, the lateral range and the
 * drone button: the runner goes at 10 normally, at 2 in a pool or on a pole, and at 0 while
 * boarding or dropping. Several tests overlap two manoeuvres, because one that ends late must not
 * overwrite the other's state or bring back a passing 0 or 2 as the normal speed. Time moves only
 * through the rig's waits, whose lengths bracket the manoeuvre's own timers.
 */
namespace Vestra.Game.Tests.Runner;

public class TraversalTests
{
    [Fact]
    public void The_drone_ride_boards_at_the_old_speed_drops_after_its_time_and_runs_on_at_that_speed()
    {
        using var rig = new ManeuverRig();
        var drone = new GameObject("Drone");
        var dummy = new GameObject("DummyDrone");
        var flyOff = dummy.AddComponent<Animator>(a => a.Enabled = false);
        // The drones and the fly-off animator all start switched off, so the ride itself has to
        // turn each of them on and off again.
        dummy.SetActive(false);
        drone.SetActive(false);
        rig.Runner.droneToHang = drone;
        rig.Runner.dummyDrone = dummy;

        rig.Runner.DroneRide();
        // Boarding stops the runner at once, and the earlier speed of 10 is back within 1.25
        // seconds.
        Assert.Equal(0f, rig.Runner.m_TargetSpeed);
        Assert.False(rig.DroneButton.ActiveSelf);
        rig.Seconds(1.25);
        Assert.True(rig.Runner.isDroneRide);
        Assert.True(drone.ActiveSelf);
        Assert.Equal(10f, rig.Runner.m_TargetSpeed);

        rig.Seconds(5);
        // At 6.25 seconds the drone has let go: the dummy has taken its place and the runner is
        // stopped for the fall.
        Assert.Equal(0f, rig.Runner.m_TargetSpeed);
        Assert.True(dummy.ActiveSelf);
        Assert.False(drone.ActiveSelf);
        rig.Seconds(0.7);
        Assert.False(rig.Runner.isDroneRide);
        Assert.True(flyOff.Enabled);
        // The runner stands until it lands: the button comes back with its speed, not before.
        Assert.False(rig.DroneButton.ActiveSelf);
        rig.Seconds(2.5);
        Assert.Equal(10f, rig.Runner.m_TargetSpeed);
        Assert.False(dummy.ActiveSelf);
        Assert.False(flyOff.Enabled);
        Assert.True(rig.DroneButton.ActiveSelf);
    }

    [Fact]
    public void A_second_ride_taken_as_soon_as_the_button_is_back_runs_on_at_the_speed_before_the_first()
    {
        using var rig = new ManeuverRig();
        rig.Runner.DroneRide();
        // The first frame with the button back is the earliest moment for another ride. If the
        // speed were still 0 then, the second ride would take 0 as the speed to return to.
        rig.Host.Until(() => rig.DroneButton.ActiveSelf, 15, "the drone button after the first ride");
        rig.Runner.DroneRide();
        rig.Host.Until(() => rig.DroneButton.ActiveSelf, 15, "the drone button after the second ride");
        Assert.Equal(10f, rig.Runner.m_TargetSpeed);
    }

    [Fact]
    public void A_pool_met_on_the_drone_drops_the_runner_then_swims_and_leaving_restores_the_drone_speed()
    {
        using var rig = new ManeuverRig();
        rig.Runner.DroneRide();
        rig.Seconds(2);

        rig.Runner.StartStopSwim(true);
        Assert.Equal(0f, rig.Runner.m_TargetSpeed);
        // The swim begins 2.5 seconds after the pool is met, so the speed is still 0 at 2.45 and
        // has become 2 at 2.55.
        rig.Seconds(2.45);
        Assert.Equal(0f, rig.Runner.m_TargetSpeed);
        rig.Seconds(0.1);
        Assert.Equal(2f, rig.Runner.m_TargetSpeed);
        // This runs past the time at which an undisturbed ride would have dropped and landed. The
        // ride's own ending must not lift the swim speed back to 10.
        rig.Seconds(6);
        Assert.Equal(2f, rig.Runner.m_TargetSpeed);

        rig.Runner.StartStopSwim(false);
        // Leaving gives back the speed of the ride, not the 0 of the drop in between.
        Assert.Equal(10f, rig.Runner.m_TargetSpeed);
    }

    [Fact]
    public void A_pole_met_on_the_drone_only_hides_the_drone_button()
    {
        using var rig = new ManeuverRig();
        rig.Runner.DroneRide();
        rig.Seconds(1.3);
        // The ride has already hidden the button, so it is shown by hand to prove that PoleWalk
        // hides it.
        rig.DroneButton.SetActive(true);

        rig.Runner.PoleWalk(true);

        Assert.False(rig.DroneButton.ActiveSelf);
        // On foot a pole would set the speed to 2 and the range to 0; in the air both stay as they
        // are.
        Assert.Equal(10f, rig.Runner.m_TargetSpeed);
        Assert.Equal(2f, rig.Runner.m_MaxXPosition);
    }

    [Fact]
    public void A_slide_that_ends_while_the_drone_lets_go_does_not_bring_the_drone_button_back_before_the_landing()
    {
        using var rig = new ManeuverRig();
        rig.Runner.DroneRide();
        rig.Seconds(1.3);
        rig.Runner.StartStopSliding(true, "Slide1");
        // A target speed of 0 marks the drone letting go, so the slide ends inside the gap between
        // release and landing.
        rig.Host.Until(() => rig.Runner.m_TargetSpeed == 0f, 15, "the drone letting go");

        rig.Runner.StartStopSliding(false, "Slide1");
        Assert.False(rig.DroneButton.ActiveSelf);

        rig.Host.Until(() => rig.DroneButton.ActiveSelf, 5, "the drone button at the landing");
        // A second ride shows that the speed to return to is still 10 and was not taken during the
        // drop.
        rig.Runner.DroneRide();
        rig.Host.Until(() => rig.DroneButton.ActiveSelf, 15, "the drone button after the second ride");
        Assert.Equal(10f, rig.Runner.m_TargetSpeed);
    }

    [Fact]
    public void A_pole_entered_on_the_drone_and_left_after_landing_keeps_the_speed_the_runner_landed_with()
    {
        using var rig = new ManeuverRig();
        rig.Runner.DroneRide();
        rig.Seconds(1.3);
        rig.Runner.PoleWalk(true);
        rig.Host.Until(() => rig.DroneButton.ActiveSelf, 15, "the landing after the ride");
        Assert.Equal(10f, rig.Runner.m_TargetSpeed);

        // The pole was entered in the air and changed neither speed nor range, so leaving it has
        // nothing to restore and must not write an old or zero value over them.
        rig.Runner.PoleWalk(false);

        Assert.Equal(10f, rig.Runner.m_TargetSpeed);
        Assert.Equal(2f, rig.Runner.m_MaxXPosition);
    }

    [Fact]
    public void A_pole_walks_the_centre_line_slowly_and_a_pole_left_early_still_poses_when_its_time_is_up()
    {
        using var rig = new ManeuverRig();

        rig.Runner.PoleWalk(true);
        // A range of zero holds the runner to the centre line; leaving the pole restores it to 2.
        Assert.Equal(0f, rig.Runner.m_MaxXPosition);
        Assert.Equal(2f, rig.Runner.m_TargetSpeed);
        rig.Seconds(1);
        rig.Runner.PoleWalk(false);
        Assert.Equal(10f, rig.Runner.m_TargetSpeed);
        Assert.Equal(2f, rig.Runner.m_MaxXPosition);
        Assert.False(rig.Animator.GetBool("Pole"));
        // The pose is timed from entering the pole and is not cancelled by leaving it: 1 + 2.3 =
        // 3.3 seconds after the entry it has come.
        rig.Seconds(2.3);

        Assert.True(rig.Animator.GetBool("Pole"));
        Assert.Equal("polee", rig.Animator.LastTrigger);
    }

    [Fact]
    public void A_slide_raises_the_camera_while_sliding_and_lowers_it_after_the_foot()
    {
        using var rig = new ManeuverRig();
        var camera = new GameObject("Camera").AddComponent<VirtualCamera>(c => c.FollowOffset = new(0f, 1.19f, -6f));
        rig.Runner.virtualCamera = camera;

        rig.Runner.StartStopSliding(true, "Slide1");
        Assert.True(rig.Runner.isSliding);
        Assert.Equal(2f, camera.FollowOffset.Y);
        Assert.Equal("Slide1", rig.Animator.LastTrigger);
        rig.Runner.StartStopSliding(false, "Slide1");
        // The slide's name serves twice: as a trigger at the start and as a bool at the end.
        Assert.True(rig.Animator.GetBool("Slide1"));
        // The slide lasts about 0.3 seconds beyond its end call, so the flag still holds at 0.25
        // and is gone at 0.35.
        rig.Seconds(0.25);
        Assert.True(rig.Runner.isSliding);
        rig.Seconds(0.1);

        Assert.False(rig.Runner.isSliding);
        Assert.Equal(1.19f, camera.FollowOffset.Y);
        // Only the camera's height may change; its distance behind the runner stays.
        Assert.Equal(-6f, camera.FollowOffset.Z);
    }

    [Fact]
    public void A_slide_on_the_drone_only_sets_the_flag()
    {
        using var rig = new ManeuverRig();
        var camera = new GameObject("Camera").AddComponent<VirtualCamera>(c => c.FollowOffset = new(0f, 1.19f, -6f));
        rig.Runner.virtualCamera = camera;
        // The flag is set without starting a ride, so no ride timer interferes with what the slide
        // does.
        rig.Runner.isDroneRide = true;

        rig.Runner.StartStopSliding(true, "Slide1");

        Assert.True(rig.Runner.isSliding);
        Assert.Equal(1.19f, camera.FollowOffset.Y);
        Assert.NotEqual("Slide1", rig.Animator.LastTrigger);
    }

    [Fact]
    public void A_spin_lasts_ten_seconds_and_then_gives_the_drone_button_back()
    {
        using var rig = new ManeuverRig();

        rig.Runner.SpinPlayer();
        Assert.True(rig.Runner.isRotating);
        Assert.False(rig.DroneButton.ActiveSelf);
        rig.Seconds(10.05);

        Assert.False(rig.Runner.isRotating);
        Assert.False(rig.Animator.GetBool("Spin"));
        Assert.True(rig.DroneButton.ActiveSelf);
    }

    [Fact]
    public void A_drone_ride_that_ends_after_the_finish_does_not_bring_the_drone_button_back()
    {
        using var rig = new ManeuverRig();
        rig.Runner.DroneRide();
        rig.Seconds(1.3);

        // The run ends in mid-ride. The further 9 seconds go past the landing, where the button
        // would otherwise come back.
        Vestraconstant.isStartGame = false;
        rig.Seconds(9);

        Assert.False(rig.Runner.isDroneRide);
        Assert.False(rig.DroneButton.ActiveSelf);
    }
}
