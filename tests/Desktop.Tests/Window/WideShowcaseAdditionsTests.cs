namespace Vestra.Desktop.Tests.Window;

/// <summary>The showcase's newer pieces in the 960 x 540 window, where the world and the reference canvas widen to it.</summary>
public sealed class WideShowcaseAdditionsTests(WideShowcaseScreenshotFixture shot) : ShowcaseAdditionsTests<WideShowcaseScreenshotFixture>(shot);
