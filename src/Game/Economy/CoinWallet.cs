using Vestra.Engine;
using Vestra.Services;

namespace Vestra.Game;

/// <summary>
/// The one writer of the saved "Coins" balance. Every change goes through <see cref="Change"/>,
/// which applies it, never wraps and never pays out more than the balance holds, and writes one
/// currency record (earned or spent, the source, the balance after, the ad placement that paid
/// for it), so the records always add up to the saved balance.
/// </summary>
public static class CoinWallet
{
    public const string CurrencyName = PrefKeys.Coins;

    public static int Balance => Prefs.GetInt(PrefKeys.Coins, 0);

    /// <summary>
    /// Adds <paramref name="change"/> to the balance and returns the change made: a credit stops at
    /// the largest balance an int holds, and a debit the balance cannot pay is refused whole (0).
    /// </summary>
    public static long Change(long change, CoinSource source, string? placement = null)
    {
        Reconcile();
        long before = Balance;
        if (change == 0 || (change < 0 && before + change < 0)) return 0;
        long after = Math.Min(before + change, int.MaxValue);
        long made = after - before;
        if (made < change) Log.Warning($"The balance stops at its largest value, {int.MaxValue}: {change - made} of a {source} credit of {change} is not added.");
        if (made == 0) return 0;
        Prefs.SetInt(PrefKeys.Coins, (int)after);
        Revora.Instance?.logVirtualCurrency(CurrencyName, made, source.ToString(), after, placement);
        return made;
    }

    /// <summary>
    /// Once per engine run, before the first change: the records are brought in line with the saved
    /// balance, which a kill can leave behind the last record written.
    /// </summary>
    public static void Reconcile()
    {
        if (ReferenceEquals(_reconciledIn, Runtime.Current) || Revora.Instance is not { } revora) return;
        _reconciledIn = Runtime.Current;
        revora.reconcileVirtualCurrency(CurrencyName, Balance);
    }

    private static Runtime? _reconciledIn;

    /// <summary>Whether the balance pays <paramref name="price"/>: the one rule every buy button and purchase goes by.</summary>
    public static bool CanAfford(int price) => price >= 0 && Shortfall(price) == 0;

    /// <summary>The coins still missing for <paramref name="price"/>, 0 when the balance pays it.</summary>
    public static int Shortfall(int price) => (int)Math.Clamp((long)price - Balance, 0L, int.MaxValue);

    /// <summary>Pays a price from the balance; false (and nothing taken) when the balance is short.</summary>
    public static bool Pay(int price, CoinSource source, string? placement = null) =>
        CanAfford(price) && (price == 0 || Change(-price, source, placement) != 0);
}
