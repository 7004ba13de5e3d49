namespace Vestra.Desktop.Tests.Window;

/// <summary>The showcase run in the 960 x 540 window that <c>--landscape</c> opens.</summary>
public sealed class WideShowcaseScreenshotFixture : ShowcaseScreenshotFixture
{
    public WideShowcaseScreenshotFixture() : base(960, 540, "--landscape") { }
}
