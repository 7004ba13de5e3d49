using Vestra.Desktop.Rendering;
using EColor = Vestra.Engine.Color;

namespace Vestra.Desktop.Tests.Window;

/// <summary>Tests that read the showcase's saved picture, in each window shape of their subclasses.</summary>
public abstract class ShowcaseShotTests<TShot> : IClassFixture<TShot> where TShot : ShowcaseScreenshotFixture
{
    /// <summary>Per-channel slack for antialiased edges and the software renderer's rounding.</summary>
    protected const float Tolerance = 12f;

    protected ShowcaseShotTests(TShot shot) => Shot = shot;

    protected TShot Shot { get; }

    protected Picture Picture => Shot.Picture;

    /// <summary>The picture shows the colour, within the tolerance, around a point.</summary>
    protected void AssertColor(Vector2 at, EColor expected, string what)
    {
        var want = Palette.ToRaylib(expected);
        var (r, g, b) = Picture.Mean(at);
        Assert.True(MathF.Abs(r - want.R) <= Tolerance && MathF.Abs(g - want.G) <= Tolerance && MathF.Abs(b - want.B) <= Tolerance,
            $"{what} at ({at.X:0}, {at.Y:0}): ({r:0}, {g:0}, {b:0}), expected ({want.R}, {want.G}, {want.B})");
    }
}
