/*
 * Forwards to the generator of the current runtime, looked up on each call, so Seed also restarts
 * the sequence for code using that generator directly.
 */
namespace Vestra.Engine;

/// <summary>Static access to the running engine's shared generator.</summary>
public static class Rng
{
    private static GameRandom Shared => Runtime.Current.Random;

    public static int Range(int min, int max) => Shared.Range(min, max);
    public static float Range(float min, float max) => Shared.Range(min, max);
    public static float Value => Shared.Value;
    public static Vector2 InsideUnitCircle => Shared.InsideUnitCircle;
    public static void Seed(int seed) => Shared.Reseed(seed);
}
