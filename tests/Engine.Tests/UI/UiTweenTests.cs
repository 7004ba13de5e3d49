/*
 * Starts each UI tween on a headless host and compares the property it animates with an expected
 * string. Two switches over the same kind work as a pair: the first builds a delegate that reads
 * the live value, the second starts the matching tween. The value is then read twice, once early
 * and once after the tween's duration.
 */
namespace Vestra.Engine.Tests.UI;

public class UiTweenTests
{
    public enum Kind { AnchorPos, AnchorPosX, AnchorPosY, FadeImage, FadeText, FadeGroup, Fill, Color }

    [Theory]
    [InlineData(Kind.AnchorPos, "(120, -305)")]
    [InlineData(Kind.AnchorPosX, "(120, 50)")]
    [InlineData(Kind.AnchorPosY, "(10, -305)")]
    [InlineData(Kind.FadeImage, "0.25")]
    [InlineData(Kind.FadeText, "0")]
    [InlineData(Kind.FadeGroup, "0.5")]
    [InlineData(Kind.Fill, "0.8")]
    [InlineData(Kind.Color, "(1, 0, 0, 0.5)")]
    public void Interface_tweens_reach_their_end_values(Kind kind, string expected)
    {
        using var host = new HeadlessHost();
        var canvas = UiScene.Canvas();
        var image = UiScene.Box(canvas, "row", new Vector2(10f, 50f), new Vector2(100f, 100f));
        // The starting values differ from the end values, so a tween that did nothing would fail.
        // The single-axis rows also keep the other starting coordinate, as in (120, 50).
        image.Type = ImageType.Filled;
        image.FillAmount = 0.1f;
        var text = image.GameObject.AddComponent<Text>();
        var group = image.GameObject.AddComponent<CanvasGroup>();
        var rect = image.RectTransform;
        Func<string> read = kind switch
        {
            Kind.AnchorPos or Kind.AnchorPosX or Kind.AnchorPosY => () => Point(rect.AnchoredPosition),
            Kind.FadeImage => () => F(image.Alpha),
            Kind.FadeText => () => F(text.Alpha),
            Kind.FadeGroup => () => F(group.Alpha),
            Kind.Fill => () => F(image.FillAmount),
            _ => () => $"({F(image.Color.R)}, {F(image.Color.G)}, {F(image.Color.B)}, {F(image.Color.A)})",
        };
        _ = kind switch
        {
            Kind.AnchorPos => rect.DoAnchorPos(new Vector2(120f, -305f), 0.25f),
            Kind.AnchorPosX => rect.DoAnchorPosX(120f, 0.25f),
            Kind.AnchorPosY => rect.DoAnchorPosY(-305f, 0.25f),
            Kind.FadeImage => image.DoFade(0.25f, 0.25f),
            Kind.FadeText => text.DoFade(0f, 0.25f),
            Kind.FadeGroup => group.DoFade(0.5f, 0.25f),
            Kind.Fill => image.DoFillAmount(0.8f, 0.25f),
            _ => image.DoColor(new Color(1f, 0f, 0f, 0.5f), 0.25f),
        };
        // Three frames in, the value must still be short of its end, which catches a tween that
        // jumps there at once.
        host.Frames(3);
        Assert.NotEqual(expected, read());

        // Outlasts the 0.25 s duration.
        host.Seconds(0.3);
        Assert.Equal(expected, read());
    }

    /// <summary>
    /// Rounding to three decimals hides float noise, and the invariant culture keeps the decimal
    /// point.
    /// </summary>
    private static string F(float v) => MathF.Round(v, 3).ToString(System.Globalization.CultureInfo.InvariantCulture);
    private static string Point(Vector2 p) => $"({F(p.X)}, {F(p.Y)})";
}
