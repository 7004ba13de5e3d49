/*
 * Checks how the runtime drives engine systems within a frame: added systems join the phases they
 * override, in the order they were added, and an exception in a physics step is logged without
 * ending the frame. Small private systems record their calls, and the host's frames drive them.
 */
using Vestra.Engine.Tests.Core;

namespace Vestra.Engine.Tests.Hosting;

public class FrameGuardTests
{
    private sealed class ThrowingPhysics(Runtime runtime) : EngineSystem(runtime)
    {
        public int Steps;

        protected internal override void PhysicsStep(float dt)
        {
            // Counted before the throw, so the test can tell that stepping was attempted again
            // after the first failure.
            Steps++;
            throw new InvalidOperationException("broken step");
        }
    }

    private sealed class PhaseLog(Runtime runtime, List<string> log, string name) : EngineSystem(runtime)
    {
        protected internal override void EarlyUpdate() => log.Add(name + ".EarlyUpdate");
        protected internal override void EndOfFrame() => log.Add(name + ".EndOfFrame");

        // Named like a phase, with other parameters: not a phase.
        public void EndOfFrame(string reason) => log.Add(name + " " + reason);
    }

    [Fact]
    public void Systems_added_later_take_part_in_the_phases_they_override_in_the_order_they_were_added()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        host.Runtime.AddSystem(new PhaseLog(host.Runtime, log, "a"));
        host.Runtime.AddSystem(new PhaseLog(host.Runtime, log, "b"));

        host.Frame();

        Assert.Equal(new[] { "a.EarlyUpdate", "b.EarlyUpdate", "a.EndOfFrame", "b.EndOfFrame" }, log);
    }

    [Fact]
    public void A_physics_step_that_throws_is_logged_and_the_frame_goes_on_outside_the_fixed_step()
    {
        using var host = new HeadlessHost(frameDelta: 0.05f);
        var physics = host.Runtime.AddSystem(new ThrowingPhysics(host.Runtime));
        var journal = new List<string>();
        float deltaInUpdate = 0f;
        new GameObject("r").AddComponent<Recorder>(r => { r.Journal = journal; r.OnUpdate = _ => deltaInUpdate = Time.DeltaTime; });

        host.Frames(2);

        Assert.True(physics.Steps >= 2);
        Assert.True(host.Log.Contains("ThrowingPhysics threw InvalidOperationException: broken step"));
        Assert.Equal(2, journal.Count(j => j == "r.Update"));
        // The frame's own delta must be back in Time.DeltaTime by the time Update runs, although
        // the throw left the fixed step early.
        Assert.Equal(0.05f, deltaInUpdate);
    }
}
