/*
 * Tests the reward bar that walks back and forth over seven slots, each offering a multiple of the
 * level reward, and the highlight that follows it. The bar object is built inactive, so the walk
 * starts when a test activates it. Frames last 0.01 seconds in the timed tests, so frame counts
 * decide how many steps the bar has taken when it is read.
 */
namespace Vestra.Game.Tests.Economy;

public class RewardBarTests
{
    private static RewardBar Bar(GameObject root, out Text buttonText)
    {
        // "old" is a marker: while it still shows, no step has written an offer.
        var text = new GameObject("Amount", root.Transform).AddComponent<Text>(t => t.Value = "old");
        buttonText = text;
        var button = new GameObject("Claim", root.Transform).AddComponent<Button>();
        var barObject = new GameObject("Bar", root.Transform);
        barObject.SetActive(false);
        var bar = barObject.AddComponent<RewardBar>(b =>
        {
            b.buttonText = text;
            b.RewardXButton = button;
        });
        return bar;
    }

    [Fact]
    public void The_bar_walks_the_slots_holding_each_end_for_two_steps_with_a_period_of_fourteen_steps()
    {
        using var host = new HeadlessHost(frameDelta: 0.01f);
        var scene = new WalletScene(new GameObject("Scene"));
        scene.Gameplay.levelReward = 10;
        var bar = Bar(scene.Gameplay.GameObject, out var text);
        bar.GameObject.SetActive(true);
        var slots = new List<int>();
        var offered = new List<string>();

        for (int k = 0; k < 29; k++)
        {
            // One step takes eight frames. The longer first wait of twelve puts each reading about
            // halfway between two steps, away from the frame on which the slot changes.
            host.Frames(k == 0 ? 12 : 8);
            slots.Add(bar.XReward);
            offered.Add(text.Value);
        }

        // Slots 6 and 0 appear twice because turning round uses up a step. One way is seven steps,
        // so the full cycle is fourteen.
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 6, 5, 4, 3, 2, 1, 0, 0, 1 }, slots.Take(15));
        // With a reward of 10, the middle slot 3 pays x5 for 50, its neighbours x4 and x3, and
        // both end slots x2 for 20.
        Assert.Equal(new[] { "30", "40", "50", "40", "30", "20", "20", "30", "40", "50", "40", "30", "20", "20" }, offered.Take(14));
        Assert.Equal(offered.Take(14), offered.Skip(14).Take(14));
    }

    [Fact]
    public void A_claim_inside_the_first_step_takes_slot_zero_and_stops_the_walk_and_the_direction_survives_a_re_enable()
    {
        using var host = new HeadlessHost(frameDelta: 0.01f);
        var scene = new WalletScene(new GameObject("Scene"));
        scene.Gameplay.levelReward = 10;
        var bar = Bar(scene.Gameplay.GameObject, out var text);
        bar.GameObject.SetActive(true);
        host.Frames(3);

        // Three frames are less than a step, so the bar is still on slot 0, yet its multiplier of
        // 2 can already be claimed.
        Assert.Equal(2, bar.CurrentMultiplier);
        bar.RewardXButtonPressed();
        host.Seconds(1);
        Assert.Equal(0, bar.XReward);
        Assert.False(bar.isAnimRunning);
        Assert.Equal("old", text.Value);

        // Going down from slot 0, the first step only turns the bar round: Dir becomes 1 and the
        // slot stays 0. Had enabling reset the direction, the same twelve frames would have
        // reached slot 1.
        bar.Dir = -1;
        bar.GameObject.SetActive(false);
        bar.GameObject.SetActive(true);
        host.Frames(12);
        Assert.Equal(0, bar.XReward);
        Assert.Equal(1, bar.Dir);
    }

    [Fact]
    public void The_slot_highlight_shows_one_outline_and_treats_a_negative_index_as_the_first()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("Bar");
        var bar = root.AddComponent<RewardBar>();
        bar.DullShapes = Enumerable.Range(0, 7).Select(i => new GameObject("Dull" + i, root.Transform).AddComponent<Image>()).ToArray<Image?>();
        bar.SelectionOutline = Enumerable.Range(0, 7).Select(i => new GameObject("Outline" + i, root.Transform).AddComponent<Image>()).ToArray<Image?>();

        // Each slot has a dull shape and an outline, and exactly one of the two shows: the outline
        // on the chosen slot, the dull shape elsewhere.
        bar.ActivateReward(3);
        Assert.Equal(new[] { true, true, true, false, true, true, true }, bar.DullShapes.Select(d => d!.GameObject.ActiveSelf));
        Assert.Equal(new[] { false, false, false, true, false, false, false }, bar.SelectionOutline.Select(d => d!.GameObject.ActiveSelf));
        bar.ActivateReward(-4);
        Assert.True(bar.SelectionOutline[0]!.GameObject.ActiveSelf);
        Assert.False(bar.DullShapes[0]!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_highlight_lights_the_slot_the_bar_is_on_at_every_step_and_again_when_the_panel_reopens()
    {
        using var host = new HeadlessHost(frameDelta: 0.01f);
        var scene = new WalletScene(new GameObject("Scene"));
        var bar = Bar(scene.Gameplay.GameObject, out _);
        bar.DullShapes = Enumerable.Range(0, 7).Select(i => new GameObject("Dull" + i, bar.Transform).AddComponent<Image>()).ToArray<Image?>();
        bar.SelectionOutline = Enumerable.Range(0, 7).Select(i => new GameObject("Outline" + i, bar.Transform).AddComponent<Image>()).ToArray<Image?>();
        bar.GameObject.AddComponent<RewardBarHighlight>(h => h.bar = bar);
        int Lit() => Array.FindIndex(bar.SelectionOutline, o => o!.GameObject.ActiveSelf);
        bar.GameObject.SetActive(true);

        var lit = new List<int>();
        // 128 frames cover sixteen steps, enough for a full cycle and the start of the next.
        for (int frame = 0; frame < 8 * 16; frame++)
        {
            host.Frame();
            Assert.Equal(bar.XReward, Lit());
            Assert.Single(bar.SelectionOutline, o => o!.GameObject.ActiveSelf);
            // Repeats are dropped, so the two-step holds at slots 6 and 0 appear once in the list.
            if (lit.Count == 0 || lit[^1] != Lit()) lit.Add(Lit());
        }
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 5, 4, 3, 2, 1, 0, 1], lit.Take(14));

        bar.GameObject.SetActive(false);
        bar.GameObject.SetActive(true);
        // No frame runs after reopening, so the highlight has to be set while the panel is being
        // enabled.
        Assert.Equal(0, Lit());
    }
}
