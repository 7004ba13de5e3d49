/*
 * Covers two visible results of a pick-up: the blend shapes that power changes on the runner's
 * body, and the pooled cash effects with the power effect beside them. The body test sets four
 * starting weights, calls GainPower once and compares all four. The effect tests read the pool as
 * the children of the cash particle parent and watch which of them are active as time is stepped.
 */
using Vestra.Testing;
namespace Vestra.Game.Tests.Runner;

public class RunnerBodyAndEffectTests
{
    /// <summary>
    /// A limit is tested on the weight before the change: for runner 1, 198 plus 5 ends at 203,
    /// while 200 stays put and holds shape 2 back with it. Runner 0 moves shape 0 against the
    /// amount, so 5 gives -5, and a shape 1 of 201 also stops shapes 2 and 3.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 0f, 0f, 0f, 0f, 5f, 5f, 5f, 5f)]
    [InlineData(1, 5, 200f, 0f, 0f, 0f, 200f, 5f, 0f, 5f)]
    [InlineData(1, 5, 198f, 150f, 0f, 100f, 203f, 150f, 5f, 100f)]
    [InlineData(1, -5, 10f, 10f, 10f, 10f, 5f, 5f, 5f, 5f)]
    [InlineData(2, 50, 0f, 0f, 0f, 0f, 50f, 50f, 50f, 50f)]
    [InlineData(0, 5, 0f, 0f, 0f, 0f, -5f, 5f, 5f, 5f)]
    [InlineData(0, 5, 0f, 201f, 0f, 0f, -5f, 201f, 0f, 0f)]
    [InlineData(0, 5, -101f, 0f, 0f, 0f, -101f, 5f, 5f, 5f)]
    [InlineData(0, -5, 0f, 0f, 0f, 0f, 5f, -5f, -5f, -5f)]
    public void Power_reshapes_the_body_by_the_chosen_runner(int playerNo, int amount,
        float w0, float w1, float w2, float w3, float e0, float e1, float e2, float e3)
    {
        using var host = new HeadlessHost();
        host.Prefs.SetInt("PlayerNo", playerNo);
        var pc = RunnerRig.BuildRunner("Player", Vector3.Zero, ShippedContent.Set.Animation);
        var body = pc.PlayersMesh!;
        float[] start = { w0, w1, w2, w3 };
        for (int i = 0; i < 4; i++) body.SetBlendShapeWeight(i, start[i]);

        pc.GainPower(amount);

        Assert.Equal(new[] { e0, e1, e2, e3 }, Enumerable.Range(0, 4).Select(body.GetBlendShapeWeight));
    }

    [Fact]
    public void Pick_ups_take_idle_effects_from_the_pool_in_order_and_give_them_back_after_0_7_real_seconds()
    {
        using var f = new RunnerFixture();
        var pool = Children(f.Runner.cashParticleParent!);
        var power = f.Runner.PowerPickUpParticleEffect!;
        f.Runner.cashParticlePos!.Transform.LocalPosition = new Vector3(0.1f, 1.3f, 0.6f);

        f.Runner.StartCashParticleEffect();
        // The gap separates the two expiry times, so the later checks can catch the first effect
        // gone and the second still showing.
        f.Host.Frames(6);
        f.Runner.StartCashParticleEffect();

        Assert.Equal(new[] { true, true, false, false }, pool.Select(e => e.ActiveSelf));
        Assert.True(power.ActiveSelf);
        Assert.Equal(f.Runner.cashParticlePos.Transform.Position, pool[0].Transform.Position);
        Assert.True(pool[0].GetComponent<ParticleSystem>()!.ParticleCount > 0, "a shown effect plays");

        // With the game clock stopped, the effects can only end if their delay runs on real time.
        Time.TimeScale = 0f;
        f.Host.Seconds(0.62);
        Assert.Equal(new[] { false, true, false, false }, pool.Select(e => e.ActiveSelf));
        f.Host.Seconds(0.1);

        Assert.All(pool, e => Assert.False(e.ActiveSelf));
        Assert.False(power.ActiveSelf);
    }

    [Fact]
    public void With_every_cash_effect_busy_a_further_pick_up_leaves_the_power_effect_on()
    {
        using var f = new RunnerFixture();
        var pool = Children(f.Runner.cashParticleParent!);
        for (int i = 0; i < pool.Count; i++) f.Runner.StartCashParticleEffect();
        f.Host.Seconds(0.8);
        Assert.False(f.Runner.PowerPickUpParticleEffect!.ActiveSelf);
        // These effects are switched on by hand, so no running delay will give them back. The next
        // pick-up finds none idle, and the power effect it turns on is still showing two seconds
        // later.
        foreach (var effect in pool) effect.SetActive(true);

        f.Runner.StartCashParticleEffect();
        f.Host.Seconds(2);

        Assert.True(f.Runner.PowerPickUpParticleEffect.ActiveSelf);
    }

    /// <summary>
    /// Children are listed by index, the order in which the pool is expected to hand out its
    /// effects.
    /// </summary>
    private static List<GameObject> Children(GameObject parent) =>
        Enumerable.Range(0, parent.Transform.ChildCount).Select(i => parent.Transform.GetChild(i).GameObject).ToList();
}
