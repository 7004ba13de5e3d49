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

    int IBalanceCounted.CountValue { get => currentValue; set => currentValue = value; }
    int IBalanceCounted.CountEnd => endValue;
    Text? IBalanceCounted.CountLabel => cashText;

    protected override void Awake()
    {
        PlayerCash = Prefs.GetInt(PrefKeys.Coins, 0);
        if (_instance.Value is null) _instance.Set(this);
        UpdateCashText();
    }

    public bool SpendCash(float amount)
    {
        if (PlayerCash < amount) return false;
        PlayerCash -= amount;
        UpdateCashText();
        return true;
    }

    public void UpdateCashText()
    {
        int whole = (int)PlayerCash;
        Prefs.SetInt(PrefKeys.Coins, whole);
        if (cashText is not null) cashText.Value = NumberText.Of(whole);
    }

    /// <summary>Credits a payout; a fraction still held is dropped because the sum starts from the saved whole balance.</summary>
    public void AddCashSimple(int amount)
    {
        int saved = Prefs.GetInt(PrefKeys.Coins, 0);
        currentValue = saved;
        PlayerCash = amount + saved;
        endValue = (int)PlayerCash;
        Prefs.SetInt(PrefKeys.Coins, endValue);
        StartSequence(BalanceCount.Run(this));
    }
}
