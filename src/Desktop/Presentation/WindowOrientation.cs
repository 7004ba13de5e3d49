using Raylib_cs;
using Vestra.Engine;

namespace Vestra.Desktop.Presentation;

/// <summary>
/// Turns the game's orientation request into the window's shape: a landscape request swaps a tall
/// window to a wide one (540 x 960 becomes 960 x 540) and back. The engine's screen is the window,
/// so its orientation, which the layer's dialogs read to pick their layout, follows.
/// </summary>
public sealed class WindowOrientation
{
    private bool _landscape;

    public static bool WantsLandscape(ScreenOrientation requested) => requested is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight;

    public void Step(PlatformInfo platform)
    {
        bool wanted = WantsLandscape(platform.RequestedOrientation);
        if (wanted == _landscape) return;
        _landscape = wanted;
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (wanted != w > h) Raylib.SetWindowSize(h, w);
    }
}
