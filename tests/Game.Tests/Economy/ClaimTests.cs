/*
 * Plays the level-complete reward claim through an ad layer with a scripted viewer and checks the
 * saved balance and the coin label. Fixture builds the wallet scene, the panel and an inactive
 * reward bar inside the layer's callback; ClaimAt then starts the bar, waits for the wanted
 * multiplier and presses its button. The level's own reward is already in the balance when the
 * panel shows, so a claim adds only the remainder and declining pays the reward a second time. One
 * test skips Fixture, because it needs a wallet with no level session.
 */
using Vestra.Platform;

namespace Vestra.Game.Tests.Economy;

public class ClaimTests
{
    private static int Coins => Prefs.GetInt("Coins", 0);

    private sealed class Fixture : IDisposable
    {
        public Fixture(ViewerAction viewer = ViewerAction.Watch)
        {
            // Scene, Panel and Bar are filled inside this callback, so they hold null until the
            // layer has run it.
            Layer = AdLayer.Served(root =>
            {
                Scene = new WalletScene(root);
                Panel = new GameObject("LevelComplete", root.Transform);
                Scene.Gameplay.levelCompletePanel = Panel;
                var barObject = new GameObject("Bar", root.Transform);
                // The object is switched off before the bar is added, so the bar does not run
                // until ClaimAt switches it on.
                barObject.SetActive(false);
                Bar = barObject.AddComponent<RewardBar>(b => b.RewardXButton = new GameObject("Claim", root.Transform).AddComponent<Button>());
            }, viewer);
        }

        public AdLayer Layer { get; }
        public WalletScene Scene { get; private set; } = null!;
        public GameObject Panel { get; private set; } = null!;
        public RewardBar Bar { get; private set; } = null!;

        /// <summary>Runs the bar until it offers the multiplier, then claims.</summary>
        public void ClaimAt(int multiplier)
        {
            Bar.GameObject.SetActive(true);
            // Waits on both conditions, because a matching multiplier alone does not show that the
            // bar has worked out a reward to pay.
            Assert.True(Layer.Until(() => Bar.CurrentMultiplier == multiplier && Bar.XReward > 0, 3), $"the bar never offered x{multiplier}");
            Bar.RewardXButtonPressed();
        }

        public void Dispose() => Layer.Dispose();
    }

    [Fact]
    public void A_watched_multiplier_with_no_level_session_to_read_the_reward_from_says_so_instead_of_crediting_nothing()
    {
        using var host = new HeadlessHost();
        // No VestraGamePlay is created here, so the wallet has nowhere to read the level reward
        // from; the balance of 70 must survive the exception.
        var wallet = new GameObject("Currency").AddComponent<CurrencyManager>();
        host.Prefs.SetInt("Coins", 70);
        host.Frame();

        var error = Assert.Throws<InvalidOperationException>(() => wallet.AddCashRewardBarXAdSuccess(3));

        Assert.Equal("The claimed multiplied reward needs a live VestraGamePlay, and there is none.", error.Message);
        Assert.Equal(70, host.Prefs.GetInt("Coins"));
    }

    /// <summary>
    /// In the first row 500 + 100 gives 600 at the claim, and x3 must end at 500 + 3 * 100 = 800,
    /// so the claim itself credits 200, which is the reward times (multiplier - 1).
    /// </summary>
    [Theory]
    [InlineData(100, 500, 3, 800)]
    [InlineData(40, 1000, 5, 1200)]
    [InlineData(40, 1000, 2, 1080)]
    public void A_claim_through_the_video_makes_the_level_worth_m_times_its_reward_counting_up_from_the_number_shown(
        int levelReward, int before, int multiplier, int after)
    {
        using var f = new Fixture();
        int shownAtClaim = before + levelReward;
        Prefs.SetInt("Coins", shownAtClaim);
        // The label is set by hand to agree with the saved balance, since the count-up has to
        // start from the number on show.
        f.Scene.Label.Value = shownAtClaim.ToString();
        f.Scene.Gameplay.levelReward = levelReward;

        f.ClaimAt(multiplier);
        var shown = new List<int>();
        // Samples the label after every frame until the panel closes, at most 360 frames, so a dip
        // below the starting number or an overshoot in the middle of the count fails the range
        // check too.
        for (int i = 0; i < 6 * 60 && f.Panel.ActiveSelf; i++)
        {
            f.Layer.Frame();
            shown.Add(int.Parse(f.Scene.Label.Value));
        }

        Assert.Equal(after, Coins);
        Assert.All(shown, v => Assert.InRange(v, shownAtClaim, after));
        Assert.Equal(after, shown[^1]);
        Assert.Equal((levelReward * multiplier).ToString(), f.Scene.Reward.Value);
        Assert.False(f.Scene.Gameplay.noThanksButtonLvlCmplt!.ActiveSelf);
        Assert.True(f.Scene.Gameplay.isVideoWatched);
        Assert.False(f.Panel.ActiveSelf);
    }

    /// <summary>
    /// The 640 already includes the 40 earned by the level. Declining adds another 40 to reach 680,
    /// while the reward line shows 2 * 40 = 80.
    /// </summary>
    [Fact]
    public void Declining_pays_the_reward_again_counting_up_from_the_number_shown_and_the_reward_line_shows_both_payments()
    {
        using var f = new Fixture();
        Prefs.SetInt("Coins", 640);
        f.Scene.Label.Value = "640";
        f.Scene.Gameplay.levelReward = 40;

        f.Scene.Gameplay.NoThanksLevelCompleteButton();
        var shown = new List<int>();
        for (int i = 0; i < 3 * 60; i++)
        {
            f.Layer.Frame();
            shown.Add(int.Parse(f.Scene.Label.Value));
        }

        Assert.Equal(680, Coins);
        Assert.All(shown, v => Assert.InRange(v, 640, 680));
        Assert.Equal(680, shown[^1]);
        Assert.Equal("80", f.Scene.Reward.Value);
    }

    [Fact]
    public void A_video_closed_early_changes_nothing_and_a_second_press_claims_the_same_slot()
    {
        using var f = new Fixture(ViewerAction.Close);
        Prefs.SetInt("Coins", 600);
        f.Scene.Gameplay.levelReward = 100;

        f.ClaimAt(4);
        // The slot is remembered to prove that the bar stays where it was pressed. The second
        // press therefore goes straight to the button without ClaimAt, and x4 on a reward of 100
        // adds 300 to the 600.
        int slot = f.Bar.XReward;
        f.Layer.Seconds(4);
        Assert.Equal(600, Coins);
        Assert.True(f.Scene.Gameplay.Reward2xButtonLvlCmplt!.ActiveSelf);
        Assert.True(f.Bar.RewardXButton!.Interactable);
        Assert.Equal(slot, f.Bar.XReward);
        Assert.True(f.Panel.ActiveSelf);

        f.Layer.Viewer = ViewerAction.Watch;
        f.Layer.Seconds(1.5);
        f.Bar.RewardXButtonPressed();
        f.Layer.Seconds(5);
        Assert.Equal(900, Coins);
    }
}
