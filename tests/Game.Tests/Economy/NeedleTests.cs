/*
 * Drives the coin multiplier needle through a hand-built scene: tagged zones on a canvas, a needle
 * object with a trigger collider, and the picker that turns the zone under it into an offer. A
 * test places the needle with Over, runs a few frames so the contact is noticed, then reads the
 * offer or presses the claim. Swung builds the same scene under the served ad layer with 250 coins
 * saved. Tests that need no video use a bare HeadlessHost instead, which also shows how the claim
 * behaves when no layer is there.
 */
using Vestra.Platform;

namespace Vestra.Game.Tests.Economy;

public class NeedleTests
{
    private static int Coins => Prefs.GetInt("Coins", 0);

    /// <summary>The needle under the served layer with 250 coins saved, come to rest over a point of its bar.</summary>
    private static AdLayer Swung(float over, out Needle needle, ViewerAction viewer = ViewerAction.Watch)
    {
        // A local stands in for the out parameter because a lambda cannot capture one. Served has
        // to run the callback before it returns, since the needle is used right after.
        Needle built = null!;
        var layer = AdLayer.Served(root => built = new Needle(root), viewer);
        // Saved before any claim, so expected balances are 250 plus the offer, such as 250 + 400 =
        // 650 over X4.
        Prefs.SetInt("Coins", 250);
        built.Over(over);
        layer.Frames(3);
        needle = built;
        return layer;
    }

    private sealed class Needle
    {
        public Needle(GameObject root, int levelReward = 100)
        {
            var canvas = new GameObject("Canvas", root.Transform);
            canvas.AddComponent<Canvas>();
            var level = new GameObject("Level", root.Transform).AddComponent<VestraLevelController>(l => l.onCompleteReward = levelReward);
            Manager = new GameObject("GameManager", root.Transform).AddComponent<VestraGameManager>(m => m.currentlevel = level);
            // Centres lie 200 apart and zones are 180 wide, so X4 spans 10 to 190 and X5 starts at
            // 210. The 10-wide needle placed on a centre therefore touches a single zone. "Other"
            // is a zone whose tag carries no multiplier.
            foreach (var (tag, x) in new[] { ("X2", -300f), ("X3", -100f), ("X4", 100f), ("X5", 300f), ("Other", 500f) })
            {
                var zone = new GameObject(tag, canvas.Transform) { Tag = tag };
                zone.Transform.LocalPosition = new Vector3(x, 0f, 0f);
                zone.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(180f, 100f));
            }
            var needleObject = new GameObject("Needle", canvas.Transform);
            needleObject.AddComponent<Rigidbody2D>();
            needleObject.AddComponent<BoxCollider2D>(c =>
            {
                c.Size = new Vector2(10f, 10f);
                c.IsTrigger = true;
            });
            Animator = needleObject.AddComponent<Animator>();
            Zone = new GameObject("ZoneText", root.Transform).AddComponent<Text>();
            Amount = new GameObject("AmountText", root.Transform).AddComponent<Text>();
            Button = new GameObject("ClaimButton", root.Transform);
            Picker = needleObject.AddComponent<sortCoinsRewardedChecked>(n =>
            {
                n.x = Zone;
                n.cointxt = Amount;
                n.stopMoving = Animator;
                n.rewardedBtn = Button;
            });
            // Counts every firing of the event, so a test can tell one payout from none or from
            // two.
            Picker.onRewardedGiven.AddListener(() => Given++);
        }

        public VestraGameManager Manager { get; }
        public sortCoinsRewardedChecked Picker { get; }
        public Animator Animator { get; }
        public Text Zone { get; }
        public Text Amount { get; }
        public GameObject Button { get; }
        public int Given { get; private set; }

        /// <summary>
        /// The needle and the zones share the canvas as parent, so x can be compared directly with
        /// the zone centres.
        /// </summary>
        public void Over(float x) => Picker.Transform.LocalPosition = new Vector3(x, 0f, 0f);
    }

    [Theory]
    [InlineData(-300f, "X2", 200)]
    [InlineData(-100f, "X3", 300)]
    [InlineData(100f, "X4", 400)]
    [InlineData(300f, "X5", 500)]
    public void The_zone_under_the_needle_sets_the_offer(float x, string tag, int offer)
    {
        using var host = new HeadlessHost();
        var needle = new Needle(new GameObject("Scene"));
        needle.Over(x);
        host.Frames(3);

        Assert.Equal(tag, needle.Zone.Value);
        Assert.Equal(offer, needle.Picker.total);
        Assert.Equal(offer.ToString(), needle.Amount.Value);

        // Neither the "Other" zone at 500 nor empty space at 2000 replaces the offer; the last
        // multiplier crossed stays in force.
        needle.Over(500f);
        host.Frames(3);
        Assert.Equal(offer, needle.Picker.total);
        needle.Over(2000f);
        host.Frames(3);
        Assert.Equal(offer, needle.Picker.total);
    }

    [Fact]
    public void Without_the_layer_the_claim_button_does_nothing()
    {
        using var host = new HeadlessHost();
        var needle = new Needle(new GameObject("Scene"));
        needle.Over(100f);
        host.Frames(3);

        needle.Picker.showRewarded();
        host.Frames(3);
        // The press is not recorded and the needle keeps running, so the player is not left with a
        // stopped bar and no video.
        Assert.False(needle.Picker.isRewardePressed);
        Assert.True(needle.Animator.Enabled);
        Assert.True(needle.Button.ActiveSelf);
    }

    [Fact]
    public void A_watched_claim_over_x4_credits_four_times_the_reward_and_shows_the_whole_balance()
    {
        using var layer = Swung(100f, out var needle);

        needle.Picker.showRewarded();
        // Checked before any frame runs: the press is recorded and the needle stopped inside the
        // call, ahead of the video's result.
        Assert.True(needle.Picker.isRewardePressed);
        Assert.False(needle.Animator.Enabled);
        Assert.False(needle.Animator.IsPlaying);
        Assert.True(layer.Until(() => needle.Given == 1, 5), "the claim was never rewarded");

        // 250 saved plus 4 x 100 gives 650, and the amount text changes from the offer of 400 to
        // that balance.
        Assert.Equal(650, Coins);
        Assert.Equal("650", needle.Amount.Value);
        Assert.False(needle.Button.ActiveSelf);
        // Moving over X5 after the claim must not change the zone that was paid.
        needle.Over(300f);
        layer.Frames(3);
        Assert.Equal("X4", needle.Zone.Value);
    }

    [Fact]
    public void A_claim_before_the_needle_has_crossed_a_zone_waits_for_an_offer()
    {
        // 2000 lies beyond all the zones, so there is no offer to claim yet.
        using var layer = Swung(2000f, out var needle);

        needle.Picker.showRewarded();
        Assert.False(needle.Picker.isRewardePressed);
        Assert.True(needle.Animator.Enabled);
        layer.Seconds(3);
        Assert.Equal((250, 0), (Coins, needle.Given));

        // The refused press must leave nothing behind: once X2 is crossed, a new press pays 200
        // and the balance ends at 450.
        needle.Over(-300f);
        layer.Frames(3);
        needle.Picker.showRewarded();
        Assert.True(layer.Until(() => needle.Given == 1, 5), "the claim was never rewarded");
        Assert.Equal(450, Coins);
    }

    [Fact]
    public void A_failed_claim_video_leaves_the_needle_stopped_with_its_button_and_the_balance_as_it_was()
    {
        using var layer = Swung(-100f, out var needle, ViewerAction.Close);

        needle.Picker.showRewarded();
        layer.Seconds(3);
        // Restarting the animator by hand shows that the stop is enforced again on later frames
        // while the press stays recorded, not only at the moment of the press.
        needle.Animator.Enabled = true;
        needle.Animator.Play();
        layer.Frames(3);

        Assert.Equal(250, Coins);
        Assert.Equal(0, needle.Given);
        Assert.True(needle.Picker.isRewardePressed);
        Assert.True(needle.Button.ActiveSelf);
        Assert.False(needle.Animator.Enabled);
    }
}
