using Vestra.Engine;

namespace Vestra.Game;

/// <summary>Shows the cash balance saved under "Coins", rewritten only when it changes.</summary>
public sealed class BalanceLabel : Behaviour
{
    public Text? Label;

    private int _shown = int.MinValue;

    protected override void Update()
    {
        int balance = Prefs.GetInt(PrefKeys.Coins, 0);
        if (balance == _shown || Label is null) return;
        _shown = balance;
        Label.SetNumber(balance);
    }
}
