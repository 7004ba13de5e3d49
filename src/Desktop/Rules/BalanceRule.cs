using Vestra.Game;

namespace Vestra.Desktop.Rules;

/// <summary>The balance ("Coins") never goes below 0 and never wraps: a debit the balance cannot pay must be refused.</summary>
public sealed class BalanceRule : IGameRule
{
    public const string Name = "balance";

    private GameRules _rules = null!;
    private long _last;

    public void Begin(GameRules rules)
    {
        _rules = rules;
        _last = rules.State.Runtime.Prefs.GetInt(PrefKeys.Coins, 0);
        if (_last < 0) rules.Breach(Name, $"the saved balance is {_last} at start");
    }

    public void KeyChanged(string key)
    {
        if (key != PrefKeys.Coins) return;
        long now = _rules.State.Runtime.Prefs.GetInt(PrefKeys.Coins, 0);
        long change = now - _last;
        // No single int credit or debit moves the balance by more than the range's half: only an overflow does.
        if (Math.Abs(change) > int.MaxValue) _rules.Breach(Name, $"the balance wrapped from {_last} to {now}");
        else if (now < 0) _rules.Breach(Name, $"a debit of {-change} from a balance of {_last} was paid, leaving {now}");
        _last = now;
    }
}
