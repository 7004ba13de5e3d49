using Vestra.Engine;
using Vestra.Services;

namespace Vestra.Game;

/// <summary>
/// The game scene's wallet: the first-launch grant, the end-of-level credits (plain, or multiplied
/// after a rewarded video) and the count of the balance label. The balance itself lives only in "Coins".
/// </summary>
public sealed class CurrencyManager : Behaviour, IBalanceCounted
{
    public const string DoubleCoinPlacement = "DoubleCoin";
    public const float NextLevelDelay = 3f;

    private static GameSingleton<CurrencyManager> _instance;
    private SequenceHandle? _count;

    public static CurrencyManager? Instance
    {
        get
        {
            if (_instance.Value is null && Runtime.IsRunning && GameObject.FindObjectOfType<CurrencyManager>(includeInactive: true) is { } found)
                _instance.Set(found);
            return _instance.Value;
        }
    }

    public int currentCash;
    public int currentValue;
    public int endValue;
    public int firstTimeCash;

    int IBalanceCounted.CountValue { get => currentValue; set => currentValue = value; }
    int IBalanceCounted.CountEnd => endValue;
    Text? IBalanceCounted.CountLabel => VestraGameManager.instance?.gameplay?.coinsGpTxt;

    protected override void Awake()
    {
        if (_instance.Value is null) _instance.Set(this);
        else GameObject.Destroy(GameObject);
        firstTimeCash = Prefs.GetInt(PrefKeys.FirstTimeCash, firstTimeCash);
        if (Prefs.GetInt(PrefKeys.Coins, 0) == 0 && Prefs.GetInt(PrefKeys.FirstTimeCash, 0) == 0)
        {
            firstTimeCash = 1;
            Prefs.SetInt(PrefKeys.FirstTimeCash, 1);
            CoinWallet.Change(currentCash, CoinSource.FirstLaunch);
        }
    }

    /// <summary>A plain credit from a coin flight, booked under its source and the placement of the video that paid for it, if any.</summary>
    public void AddCashSimple(int amount, CoinSource source, string? placement = null)
    {
        currentValue = Shown(CoinWallet.Balance);
        CoinWallet.Change(amount, source, placement);
        currentCash = CoinWallet.Balance;
        endValue = currentCash;
        StartCount();
    }

    /// <summary>The claim of a multiplier: the "DoubleCoin" video, then a flight that credits the multiplied reward.</summary>
    public void AddCashRewardBarX(int multiplier) =>
        Revora.Instance?.showRewardedVideoAds(DoubleCoinPlacement, () => MultipliedRewardWatched(multiplier), null);

    private void MultipliedRewardWatched(int multiplier)
    {
        Required.Of(VestraGameManager.instance?.movingCash, "The claimed multiplied reward").SpawnCoins(multiplier, true, false, CoinSource.Claim, DoubleCoinPlacement);
        var gameplay = VestraGamePlay.instance;
        gameplay?.ShowRewardPaid(gameplay.levelReward * multiplier);
        gameplay?.noThanksButtonLvlCmplt?.SetActive(false);
        gameplay?.Reward2xButtonLvlCmplt?.SetActive(false);
        Invoke(ContinueAfterClaim, NextLevelDelay, realTime: true);
    }

    private static void ContinueAfterClaim()
    {
        if (VestraGamePlay.instance is not { } gameplay) return;
        gameplay.isVideoWatched = true;
        gameplay.nextbtnpressed();
    }

    /// <summary>
    /// Brings the level's cash to the reward times the multiplier. The count starts at the number
    /// the label shows: starting at the balance before the level made a claim look like a loss.
    /// </summary>
    public void AddCashRewardBarXAdSuccess(int multiplier)
    {
        int levelReward = Required.Of(VestraGamePlay.instance, "The claimed multiplied reward").levelReward;
        currentValue = Shown(CoinWallet.Balance);
        CoinWallet.Change((long)levelReward * (multiplier - 1), CoinSource.Claim, DoubleCoinPlacement);
        currentCash = CoinWallet.Balance;
        endValue = currentCash;
        StartCount();
    }

    /// <summary>The number the balance label shows, or the saved balance where it shows none.</summary>
    private int Shown(int saved) =>
        ((IBalanceCounted)this).CountLabel is { } label && label.IsLive() && int.TryParse(label.Value, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int shown) ? shown : saved;

    private void StartCount() => _count = StartSequence(BalanceCount.Run(this));

    internal bool IsCounting => _count is { IsRunning: true };
}
