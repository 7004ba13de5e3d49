/*
 * Checks the engine's clock and its seeded random numbers. The clock tests let a headless host run
 * frames of a given length and compare fixed steps and scaled and real time with values worked out
 * by hand; they set the time scale once the host exists and before a frame runs. The random test
 * draws from two equally seeded generators in step.
 */
namespace Vestra.Engine.Tests.Timing;

public class ClockTests
{
    private sealed class FixedCounter : Behaviour
    {
        public int Steps;
        public float SeenDelta;
        protected internal override void FixedUpdate() { Steps++; SeenDelta = Time.DeltaTime; }
    }

    [Theory]
    [InlineData(1f, 0.1f, 10, 50)]    // five fixed steps per 0.1 s frame
    [InlineData(0.5f, 0.1f, 10, 25)]  // half speed: 0.05 s of game time a frame
    [InlineData(2f, 0.01f, 100, 100)] // frames shorter than a step still add up
    [InlineData(0f, 0.1f, 10, 0)]     // paused: no physics steps at all
    public void Fixed_steps_follow_game_time(float scale, float frame, int frames, int expectedSteps)
    {
        using var host = new HeadlessHost(frameDelta: frame);
        var counter = new GameObject("c").AddComponent<FixedCounter>();
        Time.TimeScale = scale;
        host.Frames(frames);
        // Adding up float frames can end just short of the last step, so 49 passes for 50. At
        // scale 0 the range is -1 to 0, which leaves only zero steps.
        Assert.InRange(counter.Steps, expectedSteps - 1, expectedSteps);
        if (counter.Steps > 0) Assert.Equal(0.02f, counter.SeenDelta);
    }

    [Fact]
    public void Game_delta_is_clamped_and_scaled_while_real_delta_is_not()
    {
        using var host = new HeadlessHost(frameDelta: 2f);
        Time.TimeScale = 0.5f;
        host.Frame();
        // The 2 s frame is cut to 1/3 s and then halved by the time scale, giving 1/6 s. The
        // unscaled values keep the full 2 s.
        Assert.Equal(1f / 3f * 0.5f, Time.DeltaTime, 5);
        Assert.Equal(2f, Time.UnscaledDeltaTime);
        Assert.Equal(2.0, Time.RealTime, 5);
        Assert.Equal(1f / 6f, Time.GameTime, 5);
        Assert.Equal(1, Time.FrameCount);
    }

    [Fact]
    public void Shared_random_is_seeded_and_ranges_keep_their_bounds()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        var seen = new HashSet<int>();
        for (int i = 0; i < 5000; i++)
        {
            int v = a.Range(1, 12);
            Assert.Equal(v, b.Range(1, 12));
            Assert.InRange(v, 1, 11);
            seen.Add(v);
            Assert.InRange(a.Range(-2f, 3f), -2f, 3f);
            Assert.True(a.InsideUnitCircle.LengthSquared() <= 1f);
            // The results don't matter, but b has to make the same draws as a, or the two
            // sequences would drift apart on the next pass.
            b.Range(-2f, 3f);
            _ = b.InsideUnitCircle;
        }
        // The upper bound is exclusive: Range(1, 12) yields 1 to 11, and 5000 draws must hit all
        // eleven.
        Assert.Equal(11, seen.Count);
        Assert.Equal(5, a.Range(5, 5));
        Assert.NotEqual(new GameRandom(1).NextUInt(), new GameRandom(2).NextUInt());
    }
}
