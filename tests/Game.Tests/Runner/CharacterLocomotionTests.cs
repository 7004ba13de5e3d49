/*
 * Checks how a joystick moves an avatar: the walking threshold, camera-relative direction,
 * strafing, and collisions with walls and furniture. Walker builds a small world of its own for
 * the movement rules, while ApartmentRun supplies the real rooms for the collision cases. Both
 * feed the stick through InputState and then let simulated time pass, so positions come from the
 * running components. The last test covers turning an object by dragging, which needs no avatar.
 */
using Vestra.Game;
using Vestra.Game.Tests.Apartment;

namespace Vestra.Game.Tests.Runner;

public class CharacterLocomotionTests
{
    /// <summary>A floor, a camera turned by a yaw and looking down at 45 degrees, and an avatar on a joystick.</summary>
    private sealed class Walker : IDisposable
    {
        public Walker(float cameraYaw = 0f, bool strafe = false)
        {
            Host = new HeadlessHost();
            var floor = new GameObject("Floor");
            floor.Transform.LocalScale = new Vector3(100f, 1f, 100f);
            // The box is 1 high and centred at -0.5, which puts its top at Y 0.
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>();
            var camera = new GameObject("Camera") { Tag = Camera.MainCameraTag };
            // The downward pitch matters: walking has to drop the vertical part of the camera's
            // view and still go at full speed.
            camera.Transform.Rotation = Rotation.Euler(45f, cameraYaw, 0f);
            camera.AddComponent<Camera>();
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            var stick = new GameObject("Stick", canvas.Transform);
            RectTransform.Of(stick).SizeDelta = new Vector2(300f, 300f);
            Joystick = stick.AddComponent<Joystick>();
            Avatar = new GameObject("Avatar") { Tag = "Player" };
            Avatar.Transform.Position = new Vector3(0f, 0.01f, 0f);
            // Centring a 1.6 high capsule at 0.8 puts its lower end at the avatar's origin, so the
            // avatar's Y is the height of its feet.
            Avatar.AddComponent<CharacterController>(c => { c.Height = 1.6f; c.Radius = 0.3f; c.Center = new Vector3(0f, 0.8f, 0f); });
            Animator = Avatar.AddComponent<Animator>();
            Visual = new GameObject("Body", Avatar.Transform).Transform;
            Locomotion = Avatar.AddComponent<CharacterLocomotion>(l =>
            {
                l.moveJoystick = Joystick;
                l.animator = Animator;
                l.characterVisual = Visual;
                l.canStrafe = strafe;
            });
            // Runs the first frame here, so tests set the stick on components that have already
            // started.
            Host.Frame();
        }

        public HeadlessHost Host { get; }
        public Joystick Joystick { get; }
        public GameObject Avatar { get; }
        public Animator Animator { get; }
        public Transform Visual { get; }
        public CharacterLocomotion Locomotion { get; }

        public void Stick(float x, float y) => InputState.Of(Host.Runtime).SetStick(new Vector2(x, y));

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// The third value is the squared stick length: 0.3 * 0.3 = 0.09 stands still, while 0.09 +
    /// 0.09 = 0.18 walks. The threshold is therefore compared with the square, and lies between the
    /// two.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0f, 0.09f, false)]
    [InlineData(0f, -0.3f, 0.09f, false)]
    [InlineData(0.3f, 0.3f, 0.18f, true)]
    [InlineData(1f, 0f, 1f, true)]
    public void The_stick_walks_at_full_speed_from_the_threshold_up_and_stands_below_it(float x, float y, float mag, bool walks)
    {
        using var w = new Walker();
        w.Stick(x, y);
        var start = w.Avatar.Transform.Position;
        w.Host.Seconds(1);
        Assert.Equal(mag, w.Locomotion.mag, 4);
        var moved = w.Avatar.Transform.Position - start;
        float ground = new Vector2(moved.X, moved.Z).Length();
        // The same range serves a slight tilt and a full one, because speed doesn't scale with the
        // stick: about 3 units in one second.
        if (walks) Assert.InRange(ground, 2.9f, 3.05f);
        else Assert.True(ground < 1e-4f, $"the avatar moved {ground} below the threshold");
        Assert.Equal(walks ? 1f : 0f, w.Animator.GetFloat("Forward"));
        Assert.True(w.Avatar.Transform.Position.Y > -0.01f, "the avatar sank through the floor");
    }

    /// <summary>
    /// Columns are camera yaw, stick, then expected world direction. At yaw 90 the camera looks
    /// along +X, so pushing up walks (1, 0, 0) and pushing right walks (0, 0, -1).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 0f, 1f)]
    [InlineData(90f, 0f, 1f, 1f, 0f, 0f)]
    [InlineData(90f, 1f, 0f, 0f, 0f, -1f)]
    [InlineData(180f, 1f, 0f, -1f, 0f, 0f)]
    public void Walking_follows_the_cameras_ground_plane_view_and_turns_the_model_that_way(float yaw, float x, float y, float dx, float dy, float dz)
    {
        using var w = new Walker(cameraYaw: yaw);
        w.Stick(x, y);
        var start = w.Avatar.Transform.Position;
        w.Host.Seconds(0.5);
        // Giving the start the current height cancels any vertical movement, so the result is a
        // pure ground direction.
        var dir = Vector3.Normalize(w.Avatar.Transform.Position - start with { Y = w.Avatar.Transform.Position.Y });
        var expected = new Vector3(dx, dy, dz);
        Assert.True(Vector3.Distance(expected, dir) < 0.02f, $"walked {dir}, expected {expected}");
        Assert.True(Vector3.Distance(expected, w.Visual.Forward) < 0.02f, $"model faces {w.Visual.Forward}");
    }

    [Fact]
    public void In_strafe_mode_the_model_never_turns_and_the_animation_floats_reach_two()
    {
        using var w = new Walker(strafe: true);
        w.Stick(1f, 0f);
        w.Host.Seconds(1);
        // Enabling strafing has to switch off turning towards the movement, or the model would
        // face +X here.
        Assert.False(w.Locomotion.lookToMovementDirection);
        Assert.True(Vector3.Distance(Vector3.UnitZ, w.Visual.Forward) < 1e-4f);
        // Strafe mode uses a larger range: a full push reaches 2, whereas normal walking sets
        // Forward to 1.
        Assert.Equal(2f, w.Animator.GetFloat("Strafe"), 2);
        Assert.Equal(0f, w.Animator.GetFloat("Forward"), 2);
    }

    [Fact]
    public void The_avatar_is_stopped_by_the_living_rooms_back_wall()
    {
        using var run = new ApartmentRun();
        var avatar = run.Avatar;
        avatar.Transform.Position = new Vector3(-2f, 0.05f, 3.5f);
        InputState.Of(run.Host.Runtime).SetStick(new Vector2(0f, 1f));
        // At about 3 units a second this would carry the avatar far beyond the wall, so stopping
        // short proves the collision.
        run.Seconds(3);
        var p = avatar.Transform.Position;
        // The wall's inner face is at z = 5.85; the avatar is 0.3 in radius.
        Assert.InRange(p.Z, 5.4f, 5.56f);
        Assert.InRange(p.Y, -0.01f, 0.1f);
    }

    [Fact]
    public void Unlocked_furniture_stops_the_avatar_and_it_slides_along_when_walking_at_an_angle()
    {
        // The unlock has to be saved before the apartment loads, so that the couch is there to
        // walk into.
        using var run = new ApartmentRun(before: p => p.SetInt("IsUnlockedCouch", 1));
        run.Seconds(1);
        var avatar = run.Avatar;
        avatar.Transform.Position = new Vector3(0f, 0.05f, -1.5f);
        InputState.Of(run.Host.Runtime).SetStick(new Vector2(0f, 1f));
        run.Seconds(2);
        // The couch's seat ends at z = 0.75; the avatar is 0.3 in radius.
        Assert.InRange(avatar.Transform.Position.Z, 0.3f, 0.46f);
        // The couch blocks the Z half of the diagonal, leaving about 3 * 0.7 = 2.1 units of X in a
        // second, enough to pass 1.5.
        InputState.Of(run.Host.Runtime).SetStick(new Vector2(0.7f, 0.7f));
        run.Seconds(1);
        Assert.True(avatar.Transform.Position.X > 1.5f, "the avatar did not slide along the couch");
    }

    [Fact]
    public void Dragging_a_finger_100_pixels_right_turns_the_object_minus_100_degrees_about_world_up()
    {
        using var host = new HeadlessHost();
        var target = new GameObject("Target").Transform;
        var rotate = new GameObject("Rotate").AddComponent<TouchRotateObject>(r => r.objectToRotate = target);
        host.Frame();
        var data = new PointerEventData();
        // Pressing at (0, 0) sets the point from which the drag is measured.
        rotate.OnPointerDown(data);
        SetPosition(data, new Vector2(100f, 0f));
        rotate.OnDrag(data);
        // Euler angles are read back between 0 and 360, so -100 appears as 260.
        Assert.Equal(-100f + 360f, target.EulerAngles.Y, 2);
        // The stored position moves with the drag, so the next one turns by the new distance and
        // not by the total.
        Assert.Equal(new Vector2(100f, 0f), rotate.lastTouchPosition);
    }

    /// <summary>
    /// Sets the position by reflection; nameof turns a renamed property into a compile error
    /// instead of a null lookup at run time.
    /// </summary>
    private static void SetPosition(PointerEventData data, Vector2 position) =>
        typeof(PointerEventData).GetProperty(nameof(PointerEventData.Position))!.SetValue(data, position);
}
