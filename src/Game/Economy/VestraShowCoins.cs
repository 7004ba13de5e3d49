using Vestra.Engine;

namespace Vestra.Game;

/// <summary>A read-only balance label that seeds a default balance when none was ever saved.</summary>
public sealed class VestraShowCoins : Behaviour
{
    public Text? coinTxt;
    public int defualtCoins = 100;

    protected override void OnEnable() => setCoins();

    public void setCoins()
    {
        if (!Prefs.HasKey(PrefKeys.Coins)) CoinWallet.Change(defualtCoins, CoinSource.DefaultBalance);
        if (coinTxt is not null) coinTxt.Value = NumberText.Of(Prefs.GetInt(PrefKeys.Coins, 0));
    }
}
