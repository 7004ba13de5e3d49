/*
 * Maps a tween's progress to eased progress through one switch with a formula per curve. The
 * public float overload widens its input and calls the double overload, which does the work. The
 * InOut curves split at 0.5 and fit a halved In shape before it and a halved Out shape after it;
 * the bounce curves share BounceOut. No state is kept, so equal inputs give equal results.
 */
namespace Vestra.Engine;

/// <summary>The Penner ease equations over t in [0, 1], evaluated in double precision.</summary>
public static class Ease
{
    /// <summary>
    /// Sets the overshoot: OutBack peaks at about 1.1 near t = 0.58, and InBack dips to about -0.1
    /// near t = 0.42.
    /// </summary>
    private const double BackC1 = 1.70158;
    private const double BackC2 = BackC1 * 1.525;
    /// <summary>
    /// One more than BackC1, so that InBack ends exactly on target: BackC3 - BackC1 = 1 at t = 1.
    /// </summary>
    private const double BackC3 = BackC1 + 1;
    // Elastic: amplitude 1 and a period of 0.3 in t; the InOut form stretches the period to 0.45.
    private const double ElasticC4 = 2 * Math.PI / 3;
    /// <summary>
    /// Used with 20 * x, so one wave takes 4.5 / 20 = 0.225 of the whole curve, which is 0.45 of
    /// either half.
    /// </summary>
    private const double ElasticC5 = 2 * Math.PI / 4.5;
    private const double BounceN1 = 7.5625;
    private const double BounceD1 = 2.75;

    /// <summary>
    /// The curve's value at t; values outside the enumeration evaluate as Linear. <see cref="TweenEase.Flash"/>
    /// is a cut: 0 at t = 0 and 1 for every t above it.
    /// </summary>
    public static float Evaluate(TweenEase ease, float t) => (float)Evaluate(ease, (double)t);

    /// <summary>
    /// Input is not clamped: InCirc above 1 and OutCirc below 0 take the root of a negative number
    /// and give NaN. The Expo and Elastic arms test the end points because their powers never reach
    /// zero; InExpo at 0 would otherwise give 2^-10, about 0.001. Back and Elastic results may
    /// leave [0, 1].
    /// </summary>
    internal static double Evaluate(TweenEase ease, double x) => ease switch
    {
        TweenEase.InSine => 1 - Math.Cos(x * Math.PI / 2),
        TweenEase.OutSine => Math.Sin(x * Math.PI / 2),
        TweenEase.InOutSine => -(Math.Cos(Math.PI * x) - 1) / 2,
        TweenEase.InQuad => x * x,
        TweenEase.OutQuad => 1 - (1 - x) * (1 - x),
        TweenEase.InOutQuad => x < 0.5 ? 2 * x * x : 1 - Math.Pow(-2 * x + 2, 2) / 2,
        TweenEase.InCubic => x * x * x,
        TweenEase.OutCubic => 1 - Math.Pow(1 - x, 3),
        TweenEase.InOutCubic => x < 0.5 ? 4 * x * x * x : 1 - Math.Pow(-2 * x + 2, 3) / 2,
        TweenEase.InQuart => x * x * x * x,
        TweenEase.OutQuart => 1 - Math.Pow(1 - x, 4),
        TweenEase.InOutQuart => x < 0.5 ? 8 * x * x * x * x : 1 - Math.Pow(-2 * x + 2, 4) / 2,
        TweenEase.InQuint => x * x * x * x * x,
        TweenEase.OutQuint => 1 - Math.Pow(1 - x, 5),
        TweenEase.InOutQuint => x < 0.5 ? 16 * x * x * x * x * x : 1 - Math.Pow(-2 * x + 2, 5) / 2,
        TweenEase.InExpo => x == 0 ? 0 : Math.Pow(2, 10 * x - 10),
        TweenEase.OutExpo => x == 1 ? 1 : 1 - Math.Pow(2, -10 * x),
        TweenEase.InOutExpo => x == 0 ? 0 : x == 1 ? 1 : x < 0.5 ? Math.Pow(2, 20 * x - 10) / 2 : (2 - Math.Pow(2, -20 * x + 10)) / 2,
        TweenEase.InCirc => 1 - Math.Sqrt(1 - Math.Pow(x, 2)),
        TweenEase.OutCirc => Math.Sqrt(1 - Math.Pow(x - 1, 2)),
        TweenEase.InOutCirc => x < 0.5
            ? (1 - Math.Sqrt(1 - Math.Pow(2 * x, 2))) / 2
            : (Math.Sqrt(1 - Math.Pow(-2 * x + 2, 2)) + 1) / 2,
        TweenEase.InElastic => x == 0 ? 0 : x == 1 ? 1 : -Math.Pow(2, 10 * x - 10) * Math.Sin((x * 10 - 10.75) * ElasticC4),
        TweenEase.OutElastic => x == 0 ? 0 : x == 1 ? 1 : Math.Pow(2, -10 * x) * Math.Sin((x * 10 - 0.75) * ElasticC4) + 1,
        TweenEase.InOutElastic => x == 0 ? 0 : x == 1 ? 1 : x < 0.5
            ? -(Math.Pow(2, 20 * x - 10) * Math.Sin((20 * x - 11.125) * ElasticC5)) / 2
            : Math.Pow(2, -20 * x + 10) * Math.Sin((20 * x - 11.125) * ElasticC5) / 2 + 1,
        TweenEase.InBack => BackC3 * x * x * x - BackC1 * x * x,
        TweenEase.OutBack => 1 + BackC3 * Math.Pow(x - 1, 3) + BackC1 * Math.Pow(x - 1, 2),
        TweenEase.InOutBack => x < 0.5
            ? Math.Pow(2 * x, 2) * ((BackC2 + 1) * 2 * x - BackC2) / 2
            : (Math.Pow(2 * x - 2, 2) * ((BackC2 + 1) * (x * 2 - 2) + BackC2) + 2) / 2,
        TweenEase.InBounce => 1 - BounceOut(1 - x),
        TweenEase.OutBounce => BounceOut(x),
        TweenEase.InOutBounce => x < 0.5 ? (1 - BounceOut(1 - 2 * x)) / 2 : (1 + BounceOut(2 * x - 1)) / 2,
        TweenEase.Flash => x > 0 ? 1 : 0,
        _ => x,
    };

    /// <summary>
    /// Four parabolas that meet at 1. BounceN1 is BounceD1 squared, so the first arc reaches 1 at x
    /// = 1 / 2.75, about 0.364.
    /// </summary>
    private static double BounceOut(double x)
    {
        if (x < 1 / BounceD1) return BounceN1 * x * x;
        // The assignment shifts x to the arc's centre before the second factor reads it, which
        // squares the offset. For x = 0.5 the offset is about -0.045, giving 0.0156 + 0.75 =
        // 0.766.
        if (x < 2 / BounceD1) return BounceN1 * (x -= 1.5 / BounceD1) * x + 0.75;
        if (x < 2.5 / BounceD1) return BounceN1 * (x -= 2.25 / BounceD1) * x + 0.9375;
        return BounceN1 * (x -= 2.625 / BounceD1) * x + 0.984375;
    }
}
