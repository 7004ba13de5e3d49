namespace Vestra.Engine.Tests.Physics;

using static PhysicsScene;

/// <summary>
/// Many bodies crossing triggers in one scene. From about 28 runners one physics step loops long
/// enough for optimized tier-0 code to move to an on-stack-replacement version, which the .NET 10.0.12
/// JIT miscompiles (a widened Vector3 store clobbers a collider reference). The project keeps methods
/// with loops off that path; without it this scene crashes a Release test run (a Debug engine is not
/// optimized, so there only the check of the setting fails).
/// </summary>
public class ManyRunnersTests
{
    private const int Lanes = 3;
    private const int TriggersPerLane = 8;
    private const float TriggerSpacing = 5f;

    [Theory]
    [InlineData(1)]
    [InlineData(32)]
    [InlineData(64)]
    public void Every_runner_enters_and_exits_each_trigger_in_its_lane(int runners)
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        for (int lane = 0; lane < Lanes; lane++)
            for (int k = 1; k <= TriggersPerLane; k++)
                Trigger($"item {lane}/{k}", new Vector3(LaneX(lane), 0f, k * TriggerSpacing));
        var bodies = new List<(GameObject Root, TriggerProbe Probe, int Lane)>();
        for (int r = 0; r < runners; r++)
        {
            var (root, _) = Body(BodyKind.KinematicRigidbody, $"runner {r}", new Vector3(LaneX(r % Lanes), 0f, 0f));
            bodies.Add((root, Probe(root), r % Lanes));
        }

        // 0.5 a step: each trigger is overlapped for three steps, as in the single-body case.
        int steps = (int)((TriggersPerLane + 1) * TriggerSpacing / 0.5f);
        for (int step = 0; step < steps; step++)
        {
            foreach (var b in bodies) b.Root.Transform.Position += new Vector3(0f, 0f, 0.5f);
            host.Frame();
        }

        foreach (var (_, probe, lane) in bodies)
        {
            var expected = Enumerable.Range(1, TriggersPerLane)
                .SelectMany(k => new[] { "Enter", "Stay", "Stay", "Exit" }.Select(e => $"{e} item {lane}/{k}"));
            Assert.Equal(expected, probe.Journal);
        }
    }

    [Fact]
    public void Methods_with_loops_start_optimized_in_the_test_host()
    {
        Assert.Equal("false", AppContext.GetData("System.Runtime.TieredCompilation.QuickJitForLoops")?.ToString());
    }

    private static float LaneX(int lane) => (lane - 1) * 1.5f;
}
