namespace Vestra.Engine;

/// <summary>Named ease curves; the numbers are the ones scenes store.</summary>
public enum TweenEase
{
    Linear = 0,
    InSine = 1,
    OutSine = 2,
    InOutSine = 3,
    InQuad = 4,
    OutQuad = 5,
    InOutQuad = 6,
    InCubic = 7,
    OutCubic = 8,
    InOutCubic = 9,
    InQuart = 10,
    OutQuart = 11,
    InOutQuart = 12,
    InQuint = 13,
    OutQuint = 14,
    InOutQuint = 15,
    InExpo = 16,
    OutExpo = 17,
    InOutExpo = 18,
    InCirc = 19,
    OutCirc = 20,
    InOutCirc = 21,
    InElastic = 22,
    OutElastic = 23,
    InOutElastic = 24,
    InBack = 25,
    OutBack = 26,
    InOutBack = 27,
    InBounce = 28,
    OutBounce = 29,
    InOutBounce = 30,

    /// <summary>
    /// A cut: the start value at t = 0 and the end value for every t above 0, so the value jumps as
    /// soon as the tween runs while its update and completion callbacks still come at their times.
    /// </summary>
    Flash = 31,
}
