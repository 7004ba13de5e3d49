using Vestra.Engine;

namespace Vestra.Game;

/// <summary>Shows the cash balance saved under "Coins", rewritten each time the store says it changed.</summary>
public sealed class BalanceLabel : Behaviour
{
    public Text? Label;

    private IDisposable? _balance;

    protected override void OnEnable() => _balance = Prefs.BindInt(PrefKeys.Coins, 0, Show);

    protected override void OnDisable() => _balance?.Dispose();

    private void Show(int balance) => Label?.SetNumber(balance);
}
