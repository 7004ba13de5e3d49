/*
 * Covers room objects that are paid for by watching a rewarded video instead of with coins. Each
 * test opens the apartment with the monetization layer running, puts the avatar on a spot or opens
 * the choice panel, and waits for log lines or state changes that mark the video's progress. The
 * fill and viewer arguments steer the run towards a missing video or one closed early. Coins,
 * saved choices and the spot's collider then show whether anything was granted.
 */
using Vestra.Game;

namespace Vestra.Game.Tests.Apartment;

public class AdObjectTests
{
    /// <summary>
    /// Marked as unlocked before the scene loads, so that the gaming room and its snooker table are
    /// on show.
    /// </summary>
    private static readonly string[] LivingRoom =
        ["Couch", "Tv", "Rug", "LivingWall", "SideTable", "FloorLamp", "Plant", "BookShelf", "Painting", "FirePlace"];

    [Fact]
    public void The_cash_pad_counts_down_asks_for_one_video_pays_50_by_the_coin_flight_and_re_arms_5_s_later()
    {
        using var run = new ApartmentRun(coins: 10, layer: true);
        var pad = run.Object("Cash50");
        // 30 over 3 s: the countdown takes 3 s and takes no cash.
        run.StandOn("Cash50");
        run.Seconds(2);
        // The bar drains from full: after 2 of 3 s about a third is left, 1 - 2/3 = 0.33.
        Assert.InRange(pad.BarFillerImage!.FillAmount, 0.3f, 0.4f);
        Assert.Equal(10, run.Prefs.GetInt("Coins"));
        Assert.True(run.Until(() => run.Lines(LogLevel.Debug).Contains("REWARDED_AD_CALLED"), 2), "the video was never asked for");
        // The inactive collider object marks the completed video, and the 5 s closure is timed
        // from here.
        Assert.True(run.Until(() => !pad.interactabelCollider!.ActiveSelf, 20), "the video never completed");
        double paidAt = run.Host.Clock.GameTime;
        Assert.False(pad.GetComponent<Collider>()!.Enabled);
        // A completed video leaves the pad locked, which is what lets it be used again.
        Assert.Equal(0, pad.IsUnlocked);
        Assert.True(run.Until(() => pad.interactabelCollider!.ActiveSelf, 8), "the pad never re-armed");
        Assert.InRange(run.Host.Clock.GameTime - paidAt, 4.95, 5.1);
        Assert.True(pad.GetComponent<Collider>()!.Enabled);
        Assert.Equal(1f, pad.BarFillerImage.FillAmount);
        Assert.Equal(0f, pad.cashSpent);
        Assert.False(pad.isAdShown);
        // The coins arrive with the flight, not at the moment the video completes, so the balance
        // is polled until 10 + 50 = 60.
        Assert.True(run.Until(() => run.Prefs.GetInt("Coins") == 60, 10), "the coin flight never credited the 50");
        Assert.Single(run.Lines(LogLevel.Debug), l => l == "REWARDED_AD_CALLED");
    }

    [Fact]
    public void With_no_video_to_show_the_pad_closes_for_5_s_re_arms_with_its_countdown_reset_and_grants_nothing()
    {
        using var run = new ApartmentRun(coins: 10, layer: true, fill: "0");
        var pad = run.Object("Cash50");
        run.StandOn("Cash50");
        Assert.True(run.Until(() => run.Lines(LogLevel.Debug).Contains("Rewarded Failed Call Back"), 6), "the failed video was never reported");
        double failedAt = run.Host.Clock.GameTime;
        Assert.False(pad.interactabelCollider!.ActiveSelf);
        // With the avatar away, no new countdown can begin when the pad re-arms, so the zero below
        // stays zero.
        run.StepOff();
        Assert.True(run.Until(() => pad.interactabelCollider.ActiveSelf, 6), "the pad never re-armed");
        Assert.InRange(run.Host.Clock.GameTime - failedAt, 4.95, 5.1);
        Assert.Equal(0f, pad.cashSpent);
        Assert.Equal(10, run.Prefs.GetInt("Coins"));
    }

    [Fact]
    public void A_video_closed_before_its_end_grants_nothing_and_the_next_stay_asks_again()
    {
        using var run = new ApartmentRun(coins: 10, layer: true, viewer: "close");
        run.StandOn("Cash50");
        Assert.True(run.Until(() => run.Lines(LogLevel.Debug).Contains("Revora: HandleRewardedVideoAdClosed event received"), 15), "the video never closed");
        // Gives a late reward time to show up before the balance is checked.
        run.Seconds(1);
        Assert.Equal(10, run.Prefs.GetInt("Coins"));
        run.StepOff();
        // The frames between leaving and returning let the pad notice the exit, so the return
        // counts as a new stay.
        run.Frames(2);
        run.StandOn("Cash50");
        Assert.True(run.Until(() => run.Lines(LogLevel.Debug).Count(l => l == "REWARDED_AD_CALLED") == 2, 6), "the second stay never asked for a video");
        Assert.Equal(10, run.Prefs.GetInt("Coins"));
    }

    [Fact]
    public void Confirming_a_rewarded_choice_without_the_video_keeps_the_panel_open_with_the_choice_saved_and_shown()
    {
        // A couch that is already unlocked can have its variations chosen without being paid for
        // first.
        using var run = new ApartmentRun(layer: true, fill: "0", before: p => p.SetInt("IsUnlockedCouch", 1));
        var couch = run.Object("Couch");
        var panel = ItemSelectionHandler.instance!;
        panel.ItemSelectionEnable(couch.basicItemImage, couch.simpleItemImage, couch.rewardedItemImage, couch);
        panel.rewardedItemButton!.OnClick.Invoke();
        Assert.True(panel.AdImage!.ActiveSelf);
        GameObject.FindObjectsOfType<Button>().Single(b => b.Name == ApartmentInterface.ConfirmButtonName).OnClick.Invoke();
        run.Seconds(1);
        Assert.True(panel.itemSelectionScreen!.ActiveSelf);
        // The rewarded choice is stored as 2, which is also its index in itemVariations. It is
        // saved and shown even though no video was played.
        Assert.Equal(2, run.Prefs.GetInt("SelectedItemCouch"));
        Assert.True(couch.itemVariations![2].Item![0]!.ActiveSelf);
        Assert.Equal(RoomObjectBuilder.PreviewSprite, panel.rewardedItemImage!.Sprite);

        // The basic choice needs no video, so the same confirm button now closes the panel at once
        // and brings the gameplay buttons back.
        panel.basicItemButton!.OnClick.Invoke();
        GameObject.FindObjectsOfType<Button>().Single(b => b.Name == ApartmentInterface.ConfirmButtonName).OnClick.Invoke();
        Assert.False(panel.itemSelectionScreen.ActiveSelf);
        Assert.True(panel.gameplayButtons!.ActiveSelf);
    }

    [Fact]
    public void An_ad_object_unlocks_after_its_countdown_and_video_and_grows_to_its_authored_scale()
    {
        using var run = new ApartmentRun(layer: true, before: p =>
        {
            foreach (var n in LivingRoom) p.SetInt("IsUnlocked" + n, 1);
        });
        var snooker = run.Object("Snooker");
        Assert.Equal(ItemType.Ad, snooker.itemType);
        Assert.True(run.RoomShown("GamingRoom"));
        run.StandOn("Snooker");
        run.Seconds(1);
        // Leaving starts the countdown over.
        run.StepOff();
        run.Frames(2);
        Assert.Equal(0f, snooker.cashSpent);
        run.StandOn("Snooker");
        Assert.True(run.Until(() => snooker.IsUnlocked == 1, 15), "the snooker table never unlocked");
        Assert.Equal(1, run.Prefs.GetInt("IsUnlockedSnooker"));
        var table = snooker.itemVariations![0].Item![0]!;
        // Waits out the growth animation with a small margin, because the scale reaches one only
        // at its end.
        run.Seconds(snooker.ScaleUpAnimation + 0.1);
        Assert.True(table.ActiveSelf);
        Assert.Equal(Vector3.One, table.Transform.LocalScale);
    }
}
