/*
 * Checks particle counts over time, repeatability under one seed, and when a system counts as
 * emitting, playing or alive. Spawn builds a configured system inside the current headless host,
 * and the test then steps that host by frames. The host must therefore exist before Spawn runs and
 * stay undisposed until the particles are read.
 */
namespace Vestra.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    /// <summary>
    /// The object is inactive while configure runs, so activation starts play with the final
    /// settings.
    /// </summary>
    private static ParticleSystem Spawn(Action<ParticleSystem> configure)
    {
        var go = new GameObject("fx");
        go.SetActive(false);
        var ps = go.AddComponent(configure);
        go.SetActive(true);
        return ps;
    }

    // 0.1 s frames: the burst comes out on play, then rate x emitting time, capped by MaxParticles.
    [Theory]
    [InlineData(10f, 0, true, 1f, 5, 5)]
    [InlineData(10f, 3, true, 1f, 5, 8)]
    [InlineData(20f, 0, false, 0.25f, 10, 5)]
    [InlineData(0f, 4, true, 0.5f, 12, 12)]
    [InlineData(1000f, 0, true, 1f, 5, 50)]
    public void Emission_counts_follow_rate_burst_duration_and_capacity(float rate, int burst, bool looping, float duration, int frames, int expected)
    {
        // The fourth row runs 1.2 s with a 0.5 s loop: bursts of 4 at 0, 0.5 and 1.0 s give 12.
        // The fifth would emit 500 but stops at 50.
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var ps = Spawn(p =>
        {
            p.EmissionRate = rate;
            p.Burst = burst;
            p.Looping = looping;
            p.Duration = duration;
            p.Lifetime = 10f;
            p.MaxParticles = 50;
        });
        host.Frames(frames);
        Assert.Equal(expected, ps.ParticleCount);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        Particle[] Run()
        {
            using var host = new HeadlessHost();
            var ps = Spawn(p => { p.EmissionRate = 30f; p.SpreadAngle = 40f; p.Gravity = 9.81f; });
            host.Frames(30);
            return ps.Particles.ToArray();
        }

        var first = Run();
        var second = Run();
        Assert.NotEmpty(first);
        Assert.Equal(first, second);
        // Without differing velocities, the equality above could hold with no randomness at work.
        Assert.Contains(first, p => p.Velocity.X != first[0].Velocity.X);
    }

    [Fact]
    public void A_one_shot_stops_playing_when_its_particles_die_and_deactivation_clears_it()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var ps = Spawn(p => { p.Looping = false; p.Duration = 0.2f; p.EmissionRate = 10f; p.Lifetime = 0.5f; });
        // At 0.3 s emission is over (0.2 s), but particles that live 0.5 s keep it playing; by 0.9
        // s they are gone.
        host.Frames(3);
        Assert.False(ps.IsEmitting);
        Assert.True(ps.IsPlaying);
        host.Frames(6);
        Assert.False(ps.IsAlive);

        ps.Play();
        host.Frames(2);
        ps.Stop();
        Assert.True(ps.IsAlive);
        Assert.False(ps.IsPlaying);
        ps.GameObject.SetActive(false);
        Assert.False(ps.IsAlive);
    }
}
