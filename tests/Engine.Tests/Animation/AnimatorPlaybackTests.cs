/*
 * Plays a small in-memory library through Animator inside a HeadlessHost, whose fixed frame length
 * makes clip times and event frames predictable. Spawn puts a clip or a table on a new object,
 * Record logs which event fired on which frame, and the tests then advance the host and compare.
 * Between them they cover looping, long frames, stopping and disabling, one-shots with cross
 * fades, speed-driven rates and clips that move their object.
 */
namespace Vestra.Engine.Tests.Animation;

public class AnimatorPlaybackTests
{
    /// <summary>
    /// Shared by all the tests, so none should alter it. "swing" and "once" carry events, "spin"
    /// and "fly" move the object, and table "t" rests on "still". A Speed above 0.5 selects
    /// "swing", whose rate is Speed / 10 held between 0.5 and 2.
    /// </summary>
    private static readonly AnimationLibrary Library = AnimationLibrary.Parse(new[]
    {
        ("test.json", """
        {
          "clips": [
            { "name": "swing", "duration": 1, "loop": true,
              "joints": { "RightShoulder": [[0, -60, 0, 0], [0.5, 60, 0, 0]] },
              "events": [ { "name": "Start", "time": 0 }, { "name": "Middle", "time": 0.5 } ] },
            { "name": "still", "duration": 1, "loop": true, "joints": { "RightShoulder": [[0, 0, 0, 90]] } },
            { "name": "once", "duration": 0.5, "joints": { "Spine": [[0, 0, 0, 0], [0.5, 40, 0, 0]] },
              "events": [ { "name": "End", "time": 0.5 } ] },
            { "name": "spin", "duration": 1, "loop": true, "rotation": [[0, 0, 0, 0], [0.5, 0, 180, 0], [1, 0, 360, 0]] },
            { "name": "fly", "duration": 1, "restoreOnDisable": true, "position": [[0, 0, 0, 0], [1, 0, 4, 0]] }
          ],
          "tables": [
            { "name": "t", "default": "still", "crossFade": 0.25, "states": [
              { "clip": "once", "trigger": "Go" },
              { "clip": "swing", "when": [ { "float": "Speed", "above": 0.5 } ], "rate": { "float": "Speed", "per": 10, "min": 0.5, "max": 2 } }
            ] }
          ]
        }
        """),
    });

    /// <summary>
    /// With table set, the name is looked up among the tables; otherwise the clip is wrapped in a
    /// table of its own. Call it after creating the host, as the tests do.
    /// </summary>
    private static Animator Spawn(string clipOrTable, bool table = false)
    {
        var go = new GameObject("thing");
        var a = go.AddComponent<Animator>();
        a.Table = table ? Library.Table(clipOrTable) : AnimatorTable.Single(Library.Clip(clipOrTable));
        return a;
    }

    /// <summary>
    /// The list is returned before anything has fired and fills up as frames run. Each entry is the
    /// event name and frame number, such as "Middle@4".
    /// </summary>
    private static List<string> Record(Animator a, params string[] names)
    {
        var log = new List<string>();
        foreach (var n in names) a.AddEventListener(n, () => log.Add($"{n}@{Time.FrameCount}"));
        return log;
    }

    [Fact]
    public void A_loop_wraps_to_the_same_pose_and_raises_each_event_once_per_pass()
    {
        // 0.125 is exact in binary, so eight frames make precisely one pass and no rounding moves
        // an event to a neighbouring frame.
        using var host = new HeadlessHost(frameDelta: 0.125f);
        var a = Spawn("swing");
        var log = Record(a, "Start", "Middle");
        host.Frames(3);
        var early = a.Pose![Joint.RightShoulder];
        // Eleven frames make 1.375 s, which wraps to 0.375, the time at which the early pose was
        // taken after three frames.
        host.Frames(8);
        Assert.Equal(0.375f, a.ClipTime, 4);
        Assert.True(Rotation.Angle(early, a.Pose[Joint.RightShoulder]) < 0.01f);
        host.Frames(2);
        // An event fires on the frame the playhead reaches it: time 0 at the start and at each wrap.
        Assert.Equal(new[] { "Start@1", "Middle@4", "Start@8", "Middle@12" }, log.ToArray());
    }

    [Fact]
    public void A_long_frame_skips_no_pass_and_a_stopped_or_disabled_animator_raises_nothing()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var a = Spawn("swing");
        var log = Record(a, "Start", "Middle");
        host.Frame();
        Assert.Single(log);

        a.Stop();
        // Twenty frames are 2 s, two full passes if the clip were running, so a leak would show up
        // in the log.
        host.Frames(20);
        Assert.Single(log);
        // Playing again but disabled, so the silence now depends on Enabled alone.
        a.Play();
        a.Enabled = false;
        host.Frames(20);
        Assert.Single(log);

        a.Enabled = true;
        log.Clear();
        // Enabling starts over: one frame from 0 to 0.1 raises "Start" alone.
        host.Frame();
        Assert.Equal(new[] { "Start" }, log.Select(e => e.Split('@')[0]).ToArray());
        log.Clear();
        a.Speed = 25f;
        host.Frame(); // 2.5 s of clip in one frame: from 0.1 through two full passes to 0.6.
        // From 0.1 the playhead travels to 2.6, passing the middle at 0.5, 1.5 and 2.5 and the
        // start at 1 and 2.
        Assert.Equal(3, log.Count(e => e.StartsWith("Middle")));
        Assert.Equal(2, log.Count(e => e.StartsWith("Start")));
    }

    [Fact]
    public void A_one_shot_raises_its_end_event_once_and_returns_with_a_cross_fade_that_never_jumps()
    {
        // 1/64 is exact in binary, so the clip's end at 0.5 s falls exactly on a frame.
        using var host = new HeadlessHost(frameDelta: 1f / 64f);
        var a = Spawn("t", table: true);
        var body = a.GameObject.AddComponent<SkinnedBody>();
        var log = Record(a, "End");
        host.Frames(5);
        Assert.Equal("still", a.CurrentClip!.Name);

        // The next frame is number 6 and already advances the clip by 1/64 s, which makes frame 37
        // the 32nd step and the one that reaches 0.5 s.
        a.SetTrigger("Go");
        var last = body.GetJointLocalPosition(Joint.RightHand);
        float biggest = 0f;
        // Sixty frames are about 0.94 s, enough for the 0.5 s clip and the 0.25 s fade back to
        // "still".
        for (int i = 0; i < 60; i++)
        {
            host.Frame();
            var now = body.GetJointLocalPosition(Joint.RightHand);
            biggest = MathF.Max(biggest, Vector3.Distance(now, last));
            last = now;
        }
        Assert.Equal("still", a.CurrentClip!.Name);
        // Starting the state used up the trigger. If it stayed set, the one-shot would be cued
        // again and "End" logged more than once.
        Assert.False(a.IsTriggerSet("Go"));
        // Cued on frame 6, the 0.5 s clip reaches its end 32 frames of 1/64 s later.
        Assert.Equal(new[] { "End@37" }, log.ToArray());
        // The arm drops from 90° out to hanging and back, 0.7 units each way, in fades of 0.25 s:
        // no frame moves the hand more than a smooth blend would (a cut would move it ~0.5 at once).
        Assert.True(biggest < 0.06f, $"largest step {biggest:F3}");
    }

    /// <summary>
    /// Speed 40 would give a rate of 4 and is capped at 2, while 5 gives exactly the lower limit of
    /// 0.5.
    /// </summary>
    [Theory]
    [InlineData(10f, 1f)]
    [InlineData(20f, 2f)]
    [InlineData(5f, 0.5f)]
    [InlineData(40f, 2f)]
    [InlineData(0.3f, 1f)] // below the swing threshold: the default clip at its own pace
    public void The_cycle_rate_follows_the_speed_float(float speed, float rate)
    {
        using var host = new HeadlessHost(frameDelta: 0.05f);
        var a = Spawn("t", table: true);
        a.SetFloat("Speed", speed);
        // The first frame lets the table choose its state, so the measurement starts inside the
        // chosen clip.
        host.Frame();
        float before = a.ClipTime;
        host.Frames(4);
        // Four frames are 0.2 s, so rate 2 must advance the clip by 0.4. Adding 1 before the
        // remainder keeps the difference right across a wrap: from 0.9 to 0.1 gives 0.2, not -0.8.
        Assert.Equal(Math.Round(0.2f * rate % 1f, 3), Math.Round((a.ClipTime - before + 1f) % 1f, 3));
    }

    [Fact]
    public void An_object_clip_moves_its_object_from_where_it_stood_and_a_restoring_clip_puts_it_back_when_disabled()
    {
        using var host = new HeadlessHost(frameDelta: 0.25f);
        var spinner = Spawn("spin");
        spinner.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
        // At 360° per second a 0.25 s frame turns 90°, and three frames turn 270°. The clip has no
        // position keys, so the place set above must survive.
        host.Frame();
        Assert.Equal(90f, spinner.Transform.LocalEulerAngles.Y, 1);
        host.Frames(2);
        Assert.Equal(270f, spinner.Transform.LocalEulerAngles.Y, 1);
        Assert.Equal(new Vector3(3f, 0f, 0f), spinner.Transform.LocalPosition);

        // Taken before disabling, to be compared at the end after more frames have run.
        var held = spinner.Transform.LocalRotation;
        spinner.Enabled = false;
        var drone = Spawn("fly");
        drone.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        // Halfway through the clip the keyed height is 2, added to the starting height of 2. The
        // four frames after that run past the end, where the one-shot stays on its last key: 2 + 4
        // = 6.
        host.Frames(2);
        Assert.Equal(4f, drone.Transform.LocalPosition.Y, 1);
        host.Frames(4);
        Assert.Equal(6f, drone.Transform.LocalPosition.Y, 3);
        // No frame runs between this and the check, so the object must be put back by the
        // disabling itself.
        drone.Enabled = false;
        Assert.Equal(new Vector3(0f, 2f, 0f), drone.Transform.LocalPosition);
        // A clip that does not restore leaves its object where it stopped (the needle on its zone).
        Assert.Equal(held, spinner.Transform.LocalRotation);
    }
}
