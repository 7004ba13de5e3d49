/*
 * Checks that a body moved by its transform still meets a trigger thinner than the distance it
 * covers in one step. Track builds a gate at z = 3 and a runner at the origin; Runner moves the
 * transform in Update, physics compares the positions between steps, and the probe's journal shows
 * the outcome. One test calls PhysicsWorld.PassedThrough directly to check the geometry alone, and
 * two cover cases where no event may come: a teleport and a gate switched off.
 */
namespace Vestra.Engine.Tests.Physics;

using static PhysicsScene;

public class SweptTriggerTests
{
    /// <summary>Moves its object along +z in Update, as the runner moves by its transform each frame.</summary>
    private sealed class Runner : Behaviour
    {
        public float Speed { get; set; }
        /// <summary>
        /// Sets the position directly, so physics sees only separate places and has to work out the
        /// path between them.
        /// </summary>
        protected internal override void Update() => Transform.Position += new Vector3(0f, 0f, Speed * Time.DeltaTime);
    }

    /// <summary>A runner 0.1 deep (thinner than a step at speed) heading for a trigger of the given depth 3 units ahead.</summary>
    private static (Runner Runner, TriggerProbe Probe) Track(float speed, float depth)
    {
        Box("gate", new Vector3(0f, 1f, 3f), new Vector3(2f, 2f, depth), trigger: true);
        var go = new GameObject("runner");
        go.Transform.Position = new Vector3(0f, 1f, 0f);
        go.AddComponent<Rigidbody>(r => r.IsKinematic = true);
        go.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.6f, 1.8f, 0.1f));
        return (go.AddComponent<Runner>(r => r.Speed = speed), Probe(go));
    }

    public static TheoryData<float, float> SpeedsAndDepths()
    {
        var data = new TheoryData<float, float>();
        // Twenty cases, from steps that land inside the gate several times to steps that jump
        // right over it.
        foreach (var speed in new[] { 5f, 10f, 20f, 40f })
            foreach (var depth in new[] { 0.05f, 0.1f, 0.25f, 0.5f, 1f })
                data.Add(speed, depth);
        return data;
    }

    [Theory]
    [MemberData(nameof(SpeedsAndDepths))]
    public void A_runner_enters_and_leaves_a_trigger_once_whatever_its_speed_and_the_triggers_depth(float speed, float depth)
    {
        using var host = new HeadlessHost();
        var (_, probe) = Track(speed, depth);
        // Long enough for 6 units at any speed, which takes the runner well past the gate at 3.
        host.Seconds(6f / speed);
        // Stay is left out because the number of steps spent inside depends on speed and depth.
        Assert.Equal(new[] { "Enter gate", "Exit gate" }, probe.Journal.Where(e => !e.StartsWith("Stay", StringComparison.Ordinal)));
    }

    [Fact]
    public void At_the_fixed_step_a_runner_at_0_4_units_a_step_meets_a_gate_0_1_deep()
    {
        using var host = new HeadlessHost(frameDelta: GameClock.FixedStep);
        var (_, probe) = Track(0.4f / GameClock.FixedStep, 0.1f);
        host.Frames(20);
        // The half depths add up to 0.1, so the boxes overlap only between z = 2.9 and 3.1. The
        // runner goes from 2.8 to 3.2, so the sweep alone finds the gate, and no Stay comes
        // between.
        Assert.Equal(new[] { "Enter gate", "Exit gate" }, probe.Journal);
    }

    [Fact]
    public void A_path_that_passes_beside_a_trigger_or_stops_short_of_it_meets_nothing()
    {
        // Given as its lowest and highest corners: z runs from 3 to 3.1.
        var target = new Bounds(new Vector3(-1f, 0f, 3f), new Vector3(1f, 2f, 3.1f));
        var box = new Vector3(0.3f, 0.9f, 0.05f);
        Bounds At(float x, float z) => Bounds.FromCenterExtents(new Vector3(x, 1f, z), box);
        Assert.True(PhysicsWorld.PassedThrough(At(0f, 2f), At(0f, 4f), target));
        // Diagonal: through the trigger's corner region only by its bounding box, not by the path.
        Assert.False(PhysicsWorld.PassedThrough(At(2f, 2.5f), At(1.4f, 3.5f), target));
        // The front face ends at 2.9 + 0.05 = 2.95, short of the gate at 3.
        Assert.False(PhysicsWorld.PassedThrough(At(0f, 2f), At(0f, 2.9f), target));
        // Touching the face is no contact, as for resting boxes.
        Assert.False(PhysicsWorld.PassedThrough(At(0f, 2f), At(0f, 2.95f), target));
    }

    [Fact]
    public void A_teleport_across_the_track_is_not_a_sweep()
    {
        using var host = new HeadlessHost();
        var (runner, probe) = Track(0f, 0.1f);
        // Lets physics see the starting place, so that the jump below has a position to be
        // measured from.
        host.Frame();
        // Speed is 0, so this is the only movement. It leads straight across the gate, but is
        // longer than MaxSweepDistance and must not count as a path.
        runner.Transform.Position = new Vector3(0f, 1f, PhysicsWorld.MaxSweepDistance + 5f);
        host.Frames(3);
        Assert.Empty(probe.Journal);
    }

    [Fact]
    public void A_trigger_turned_off_in_the_step_the_runner_passes_it_sends_nothing()
    {
        using var host = new HeadlessHost(frameDelta: GameClock.FixedStep);
        var (_, probe) = Track(0.4f / GameClock.FixedStep, 0.1f);
        var gate = GameObject.Find("gate")!;
        // Six frames of 0.4 bring the runner to about z = 2.4, still short of the gate; the ten
        // after the switch carry it past.
        host.Frames(6);
        gate.SetActive(false);
        host.Frames(10);
        Assert.Empty(probe.Journal);
    }
}
