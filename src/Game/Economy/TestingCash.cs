using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// The apartment's wallet. Payments run down a fraction-capable balance every physics step; the
/// saved "Coins" follows it in whole units.
/// </summary>
public sealed class TestingCash : Behaviour, IBalanceCounted
{
    private static GameSingleton<TestingCash> _instance;

    public static TestingCash? Instance
    {
        get
        {
            if (_instance.Value is null && Runtime.IsRunning && GameObject.FindObjectOfType<TestingCash>(includeInactive: true) is { } found)
                _instance.Set(found);
            return _instance.Value;
        }
    }

    public MovingCash? movingCash;
    public float PlayerCash;
    public Text? cashText;
    public int currentValue;
    public int endValue;

    /// <summary>
    /// Payments come in steps of a whole rate times the 0.02 s physics step, so a true fraction is a
    /// multiple of 0.02; anything smaller is rounding left by adding float steps, which must not cost a whole coin.
    /// </summary>
    public const float WholeSlack = 0.01f;

    // The running balance in double, so many small float steps add up to the price paid.
    private double _exact;

    int IBalanceCounted.CountValue { get => currentValue; set => currentValue = value; }
    int IBalanceCounted.CountEnd => endValue;
    Text? IBalanceCounted.CountLabel => cashText;

    protected override void Awake()
    {
        SetExact(Prefs.GetInt(PrefKeys.Coins, 0));
        if (_instance.Value is null) _instance.Set(this);
        UpdateCashText();
    }

    public bool SpendCash(float amount)
    {
        if (_exact + WholeSlack < amount) return false;
        SetExact(Math.Max(0d, _exact - amount));
        UpdateCashText();
        return true;
    }

    /// <summary>Brings the saved balance down to the whole part of the apartment balance; each whole unit paid is a spend record.</summary>
    public void UpdateCashText()
    {
        int whole = (int)Math.Floor(_exact + WholeSlack);
        CoinWallet.Change((long)whole - CoinWallet.Balance, CoinSource.ApartmentObject);
        if (cashText is not null) cashText.Value = NumberText.Of(whole);
    }

    /// <summary>Credits a payout; a fraction still held is dropped because the sum starts from the saved whole balance.</summary>
    public void AddCashSimple(int amount, CoinSource source, string? placement = null)
    {
        currentValue = CoinWallet.Balance;
        CoinWallet.Change(amount, source, placement);
        endValue = CoinWallet.Balance;
        SetExact(endValue);
        StartSequence(BalanceCount.Run(this));
    }

    private void SetExact(double value)
    {
        _exact = value;
        PlayerCash = (float)value;
    }
}
