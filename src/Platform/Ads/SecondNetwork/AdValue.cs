namespace Vestra.Platform;

/// <summary>A second-network paid value: micros of the currency (1,000,000 micros = one unit).</summary>
public readonly record struct AdValue(long ValueMicros, string CurrencyCode)
{
    public static AdValue FromRevenue(double revenue, string currencyCode) => new((long)Math.Round(revenue * 1_000_000), currencyCode);
}
