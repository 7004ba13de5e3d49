/*
 * Trigger contacts keep rewriting the offer in total while the needle swings. showRewarded freezes
 * that offer and opens the video, handing it Watched, which books total in the wallet.
 * isRewardePressed joins the two halves: once set, contacts no longer change the offer until
 * OnEnable clears it.
 */
using Vestra.Engine;
using Vestra.Services;

namespace Vestra.Game;

/// <summary>
/// The needle picker: the zone under the swinging needle sets the offered amount; the claim shows a
/// rewarded video and credits that amount directly.
/// </summary>
public sealed class sortCoinsRewardedChecked : Behaviour, ITriggerEnter2D, ITriggerStay2D
{
    public const string RewardedNeedlePlacement = "RewardedNeedle";
    /// <summary>
    /// Paired by index with ZoneMultipliers, so both need the same order and length: "X5" at index
    /// 2 pays 5 times.
    /// </summary>
    private static readonly string[] ZoneTags = ["X2", "X3", "X5", "X4"];
    private static readonly int[] ZoneMultipliers = [2, 3, 5, 4];

    public Text? x;
    public Text? cointxt;
    public Animator? stopMoving;
    public bool isRewardePressed;
    public GameObject? rewardedBtn;
    public SceneEvent onRewardedGiven { get; } = new();
    public SortCashAnimateManager? coinsMg;
    public int total;
    /// <summary>The amount the last watched video credited.</summary>
    public int paid;

    private Action? _watched;

    protected override void OnEnable()
    {
        isRewardePressed = false;
        EnableDisableRewardedbtn(true);
    }

    public void OnTriggerEnter2D(BoxCollider2D other) => OnZone(other);

    public void OnTriggerStay2D(BoxCollider2D other) => OnZone(other);

    private void OnZone(BoxCollider2D other)
    {
        // The claimed offer must not change while the video plays, so later contacts only stop the
        // needle again.
        if (isRewardePressed)
        {
            StopNeedle();
            return;
        }
        for (int i = 0; i < ZoneTags.Length; i++)
        {
            if (!other.CompareTag(ZoneTags[i])) continue;
            if (x is not null) x.Value = ZoneTags[i];
            // Zone "X3" with a completion reward of 50 offers 150; with no current level the offer
            // is 0.
            total = ZoneMultipliers[i] * (VestraGameManager.instance?.currentlevel?.onCompleteReward ?? 0);
            if (cointxt is not null) cointxt.Value = NumberText.Of(total);
            return;
        }
    }

    public void showRewarded()
    {
        if (Revora.Instance is not { } revora || !revora.isRewardedVideoAvailable()) return;
        // Until the needle has crossed a zone no amount is on offer; a claim then would pay nothing.
        if (x is not null && x.Value.Length == 0) return;
        StopNeedle();
        isRewardePressed = true;
        revora.showRewardedVideoAds(RewardedNeedlePlacement, _watched ??= Watched, null);
    }

    private void Watched()
    {
        EnableDisableRewardedbtn(false);
        StopNeedle();
        paid = (int)CoinWallet.Change(total, CoinSource.Needle, RewardedNeedlePlacement);
        // From here total holds the whole balance for the label, not the offer, so the credit
        // above must come first.
        total = CoinWallet.Balance;
        if (cointxt is not null) cointxt.Value = NumberText.Of(total);
        onRewardedGiven.Invoke();
        if (coinsMg is not null && coinsMg.IsLive()) coinsMg.animatedStart();
    }

    public void EnableDisableRewardedbtn(bool state) => rewardedBtn?.SetActive(state);

    private void StopNeedle()
    {
        if (stopMoving is null || !stopMoving.IsLive()) return;
        stopMoving.Enabled = false;
        stopMoving.Stop();
    }
}
