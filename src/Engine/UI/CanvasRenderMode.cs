namespace Vestra.Engine;

/// <summary>How a canvas reaches the screen; the game only uses overlays drawn over the 3D view.</summary>
public enum CanvasRenderMode
{
    ScreenSpaceOverlay,
}
