namespace Vestra.Game.Tests.Scenes;

/// <summary>What a player sees of interface rectangles and colours: overlaps and legibility.</summary>
internal static class UiChecks
{
    public static UiRect Rect(GameObject go) => RectTransform.Of(go).CanvasRect;

    public static bool Overlap(UiRect a, UiRect b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;

    /// <summary>The contrast ratio of two opaque colours by relative luminance (1 = none, 21 = black on white).</summary>
    public static float Contrast(Color a, Color b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    private static float Luminance(Color c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

    private static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
}
