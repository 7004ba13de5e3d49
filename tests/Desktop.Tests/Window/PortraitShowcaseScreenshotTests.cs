namespace Vestra.Desktop.Tests.Window;

/// <summary>The showcase in the default 540 x 960 window.</summary>
public sealed class PortraitShowcaseScreenshotTests(ShowcaseScreenshotFixture shot) : ShowcaseScreenshotTests<ShowcaseScreenshotFixture>(shot);
