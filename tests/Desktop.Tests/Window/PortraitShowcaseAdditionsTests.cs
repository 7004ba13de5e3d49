namespace Vestra.Desktop.Tests.Window;

/// <summary>The showcase's newer pieces in the default 540 x 960 window.</summary>
public sealed class PortraitShowcaseAdditionsTests(ShowcaseScreenshotFixture shot) : ShowcaseAdditionsTests<ShowcaseScreenshotFixture>(shot);
