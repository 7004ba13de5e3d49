namespace Vestra.Game;

/// <summary>
/// Reaches an object that a step of the game cannot do without. Where a missing optional object
/// only skips a nicety, a missing required one would lose a reward or leave the level without an
/// end, so it is reported by name instead of skipped.
/// </summary>
public static class Required
{
    public static T Of<T>(T? value, string step) where T : class =>
        value ?? throw new InvalidOperationException($"{step} needs a live {typeof(T).Name}, and there is none.");
}
