namespace Vestra.Services;

/// <summary>Reload delays after failures: 2 ^ min(6, attempt) seconds, so 2, 4, ... 32, then 64 for good.</summary>
public static class RetryBackoff
{
    public const int MaxExponent = 6;

    public static double Seconds(int attempt) => Math.Pow(2, Math.Min(MaxExponent, attempt));
}
