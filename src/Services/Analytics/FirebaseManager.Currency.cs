using Vestra.Platform;

namespace Vestra.Services;

public sealed partial class FirebaseManager
{
    public const string EarnVirtualCurrency = "earn_virtual_currency";
    public const string SpendVirtualCurrency = "spend_virtual_currency";

    /// <summary>
    /// One change of a virtual currency: an earn record for a credit, a spend record for a debit,
    /// with the positive amount, its source, the balance after, the level and the ad placement that
    /// paid for it ("N.A" when none). Neither gate applies: the balance is audited against these
    /// records, so a remote switch or a late service must not leave a hole in them.
    /// </summary>
    public void logVirtualCurrency(string currencyName, long change, string source, long balance, string? placement)
    {
        if (change == 0) return;
        Analytics.LogEvent(change > 0 ? EarnVirtualCurrency : SpendVirtualCurrency,
            RecordParameter.Of("virtual_currency_name", currencyName),
            RecordParameter.Of("value", Math.Abs(change)),
            RecordParameter.Of("source", source),
            RecordParameter.Of("balance", balance),
            RecordParameter.Of("LevelNo", currentLevelNumber),
            RecordParameter.Of("placement", string.IsNullOrEmpty(placement) ? NotAvailable : placement));
    }

    /// <summary>
    /// Brings the records in line with the saved balance at launch. A kill can keep a record whose
    /// change the store never saved (it flushes once a second), and a balance can predate the records;
    /// one record of the difference, from <see cref="ReconciledSource"/>, closes the gap so the records
    /// still add up to the saved balance.
    /// </summary>
    public void reconcileVirtualCurrency(string currencyName, long savedBalance)
    {
        if (!Analytics.TryLastSaved(CurrencyEvents, Of(currencyName), out var last)) return;
        long recorded = last?.Find("balance")?.Integer ?? 0;
        if (recorded != savedBalance) logVirtualCurrency(currencyName, savedBalance - recorded, ReconciledSource, savedBalance, null);
    }

    public const string ReconciledSource = "Reconciled";

    /// <summary>The newest record of a currency kept in a data folder, the one a launch reconciles against.</summary>
    public static PlatformRecord? LastCurrencyRecord(string dataDir, string currencyName) =>
        AnalyticsService.LastSaved(dataDir, CurrencyEvents, Of(currencyName));

    private static readonly string[] CurrencyEvents = [EarnVirtualCurrency, SpendVirtualCurrency];

    private static Func<PlatformRecord, bool> Of(string currencyName) => r => r.Text("virtual_currency_name") == currencyName;
}
