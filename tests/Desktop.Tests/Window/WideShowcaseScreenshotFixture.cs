namespace Vestra.Desktop.Tests.Window;

/// <summary>The showcase run in the 960 x 540 window that <c>--landscape</c> opens, where the ground spreads under a card that covers less of it.</summary>
public sealed class WideShowcaseScreenshotFixture : ShowcaseScreenshotFixture
{
    public WideShowcaseScreenshotFixture() : base(960, 540, 0.75f, "--landscape") { }
}
