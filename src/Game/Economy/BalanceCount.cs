using System.Collections;

using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// The one-second count of a wallet's label. Every frame reads the wallet's current target, so
/// counts that overlap all finish on the latest balance.
/// </summary>
internal static class BalanceCount
{
    public const float Length = 1f;

    public static IEnumerator Run(IBalanceCounted wallet)
    {
        double t0 = Time.GameTime;
        int start = wallet.CountValue;
        NumberText.Prepare(start, wallet.CountEnd);
        while (Time.GameTime <= t0 + Length)
        {
            float p = Math.Clamp((float)((Time.GameTime - t0) / Length), 0f, 1f);
            wallet.CountValue = Shown(start, wallet.CountEnd, p);
            Write(wallet, wallet.CountValue);
            yield return null;
        }
        wallet.CountValue = wallet.CountEnd;
        Write(wallet, wallet.CountValue);
    }

    /// <summary>The value shown at progress p, halves going to the even neighbour.</summary>
    public static int Shown(int start, int end, float p) =>
        (int)Math.Round(start + (double)p * (end - start), MidpointRounding.ToEven);

    private static void Write(IBalanceCounted wallet, int value)
    {
        if (wallet.CountLabel is { } label && label.IsLive()) label.Value = NumberText.Of(value);
    }
}
