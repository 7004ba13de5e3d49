/*
 * Plays single obstacles against a started runner from ManeuverRig and reads the outcome from
 * active flags, runner state, the animator and the host's log. Most tests call an obstacle's
 * trigger handler directly with the runner's collider, which keeps steering and timing out of the
 * result. The jump pad and hole wall tests instead let the runner travel into a built trigger.
 * Each test creates its rig first, since the rig starts the host and sets the shared session
 * instance and start flag.
 */
using Vestra.Testing;
namespace Vestra.Game.Tests.Runner;

public class ObstacleTests
{
    /// <summary>
    /// The intact child starts active and the broken one inactive, so a break shows up as the two
    /// swapping. The kind is passed on unchecked, which lets a test use a number that has no named
    /// wall kind.
    /// </summary>
    private static (Wall wall, GameObject intact, GameObject broken) MakeWall(int kind)
    {
        var wall = new GameObject("Wall");
        var intact = new GameObject("Intact", wall.Transform);
        var broken = new GameObject("Broken", wall.Transform);
        broken.SetActive(false);
        return (wall.AddComponent<Wall>(w =>
        {
            w.wallNo = kind;
            w.objectToOff = intact;
            w.objectToOn = broken;
        }), intact, broken);
    }

    private static Collider Body(ManeuverRig rig) => rig.Runner.GameObject.GetComponent<Collider>()!;

    /// <summary>
    /// Bricks depend on power, while Glass breaks even at 0.1 and Blocking knocks the runner back
    /// even at 0.9. Boxes and Car do neither but are cleared away. The unnamed kind 7 leaves both
    /// wall and runner as they were.
    /// </summary>
    [Theory]
    [InlineData(Wall.Bricks, 0.5f, true, false, true)]
    [InlineData(Wall.Bricks, 0.1f, false, true, true)]
    [InlineData(Wall.Glass, 0.1f, true, false, true)]
    [InlineData(Wall.Blocking, 0.9f, false, true, true)]
    [InlineData(Wall.Boxes, 0.5f, false, false, false)]
    [InlineData(Wall.Car, 0.5f, false, false, false)]
    [InlineData(7, 0.5f, false, false, true)]
    public void Each_wall_kind_breaks_knocks_back_or_clears_away(int kind, float power, bool breaks, bool fallsBack, bool stays)
    {
        using var rig = new ManeuverRig(power);
        var (wall, intact, broken) = MakeWall(kind);

        wall.OnTriggerEnter(Body(rig));

        Assert.Equal(breaks, broken.ActiveSelf);
        Assert.Equal(!breaks, intact.ActiveSelf);
        Assert.Equal(fallsBack, rig.Runner.isFallingBack);
        rig.Seconds(5.1);
        // A broken wall is gone by now too, so its row says "stays" and still expects an inactive
        // wall: Bricks at 0.5 gives true && !true = false. For Boxes and Car the false comes from
        // "stays" itself.
        Assert.Equal(stays && !breaks, wall.GameObject.ActiveSelf);
        Assert.Contains(rig.Host.Log.Entries(), e => e.Message == "Wall Hit");
    }

    [Fact]
    public void A_brick_wall_breaks_at_exactly_0_2_even_when_the_bar_got_there_in_tenths()
    {
        using var rig = new ManeuverRig(0.5f);
        // The bar goes 0.5, 0.4, 0.3, 0.2 with float rounding at each step, so the result need not
        // equal the literal 0.2. The wall must break all the same.
        for (int i = 0; i < 3; i++) rig.Gameplay.LevelProgress -= 0.1f;
        var (wall, _, broken) = MakeWall(Wall.Bricks);

        wall.OnTriggerEnter(Body(rig));

        Assert.True(broken.ActiveSelf);
        Assert.False(rig.Runner.isFallingBack);
    }

    [Fact]
    public void A_brick_wall_at_0_19_stays_whole_and_active_and_knocks_the_runner_back()
    {
        using var rig = new ManeuverRig(0.19f);
        var (wall, intact, _) = MakeWall(Wall.Bricks);

        wall.OnTriggerEnter(Body(rig));
        // The wait is as long as the one after which Boxes and Car have been cleared away, so a
        // brick wall that is removed late would be caught.
        rig.Seconds(5.1);

        Assert.True(intact.ActiveSelf);
        Assert.True(wall.GameObject.ActiveSelf);
        Assert.True(rig.Runner.isFallingBack);
    }

    [Fact]
    public void Only_the_player_sets_off_a_track_trigger()
    {
        using var rig = new ManeuverRig();
        var pad = new GameObject("Pad").AddComponent<JumpButton>();
        // The same collider is used twice with only the tag changed, so the tag alone decides
        // whether the pad reacts.
        rig.Runner.GameObject.Tag = "Enemy";

        pad.OnTriggerEnter(Body(rig));
        Assert.False(rig.Runner.isJumping);
        rig.Runner.GameObject.Tag = "Player";
        pad.OnTriggerEnter(Body(rig));

        Assert.True(rig.Runner.isJumping);
    }

    [Fact]
    public void A_runner_running_into_a_jump_pad_jumps()
    {
        using var rig = new ManeuverRig();
        var pad = new GameObject("Pad");
        pad.Transform.Position = new(0f, 0f, 6f);
        pad.AddComponent<BoxCollider>(c => c.IsTrigger = true);
        pad.AddComponent<JumpButton>();

        // The runner starts at z 0 with speed 10 and the pad is at z 6, so contact is due after
        // roughly 0.6 seconds, well inside the limit.
        Assert.True(rig.Host.Until(() => rig.Runner.isJumping, 3), "the runner ran past the jump pad");
    }

    [Fact]
    public void A_bomb_stops_the_runner_fails_the_level_at_once_and_goes_away()
    {
        using var rig = new ManeuverRig();
        var manager = new GameObject("Manager").AddComponent<VestraGameManager>(m => m.gameplay = rig.Gameplay);
        // The manager and its link to the session are in place before the bomb is touched. No
        // frame runs between the touch and the checks, so the failure has to happen inside the
        // trigger call.
        VestraGameManager.instance = manager;
        var bomb = new GameObject("Bomb").AddComponent<Bomb>();

        bomb.OnTriggerEnter(Body(rig));

        Assert.True(rig.Failed);
        Assert.Equal(0f, rig.Runner.m_Speed);
        Assert.True(rig.Animator.GetBool("loose"));
        Assert.False(bomb.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_kettlebell_drops_on_every_third_drop_event_and_is_picked_up_two_seconds_after_its_event()
    {
        using var rig = new ManeuverRig();
        var hand = new GameObject("HandKettle");
        var floor = new GameObject("FloorKettle");
        var bell = new GameObject("Lifter").AddComponent<ActivateKettleBell>(k =>
        {
            k.animator = rig.Animator;
            k.handKettle = hand;
            k.dummyCattle = floor;
        });

        bell.ActivateDeactivateKettle();
        Assert.True(hand.ActiveSelf);
        Assert.False(floor.ActiveSelf);
        // Two drop events only count; the third fires the animation trigger and returns the
        // counter to 0, ready for the next three.
        for (int i = 0; i < 2; i++) bell.DropingTrigger();
        Assert.NotEqual("DropKettle", rig.Animator.LastTrigger);
        bell.DropingTrigger();
        Assert.Equal("DropKettle", rig.Animator.LastTrigger);
        Assert.Equal(0, bell.counter);
        bell.ActivateDeactivateKettleOnDrop();
        Assert.False(hand.ActiveSelf);

        bell.PickingAgainTrigger();
        // Checks at 1.9 and 2.1 seconds bracket the two-second delay, so a pick-up that comes
        // early or late fails.
        rig.Seconds(1.9);
        Assert.Equal("DropKettle", rig.Animator.LastTrigger);
        rig.Seconds(0.2);
        Assert.Equal("PickKettle", rig.Animator.LastTrigger);
    }

    /// <summary>
    /// The change from one hole to the other lies between -0.05 and -0.2, not at the centre line,
    /// so a runner slightly left of centre still takes "Dive".
    /// </summary>
    [Theory]
    [InlineData(0f, "Dive")]
    [InlineData(-0.05f, "Dive")]
    [InlineData(-0.2f, "Dive1")]
    [InlineData(-1.5f, "Dive1")]
    public void A_runner_meeting_a_hole_wall_dives_into_exactly_the_hole_its_middle_is_in_front_of(float x, string dive)
    {
        using var rig = new ManeuverRig();
        // Position and target are set together; otherwise the runner would drift sideways toward
        // the old target before reaching the wall.
        rig.Runner.m_XPos = rig.Runner.m_TargetPosition = x;
        var track = new GameObject("Obstacles");
        ObstacleBuilder.Build(track.Transform, new ObstaclesSection.Entry(ObstacleKind.Holes, 0f, 6f, 6f, 2f, ""), 6f,
            new GameObject("Level").AddComponent<VestraLevelController>(), ShippedContent.Set.Animation, ShippedContent.Set.Obstacles[ObstacleKind.Holes]);

        Assert.True(rig.Host.Until(() => rig.Host.Log.Contains("Dive To Hole"), 3), "the runner never reached the hole wall");
        // The extra frames give the neighbouring hole a chance to react as well, and the log count
        // must still be 1.
        rig.Host.Frames(5);

        Assert.Equal(1, rig.Host.Log.Count("Dive To Hole"));
        Assert.True(rig.Animator.GetBool(dive));
        Assert.False(rig.Animator.GetBool(dive == "Dive" ? "Dive1" : "Dive"));
    }
}
