namespace Vestra.Platform;

/// <summary>Where on screen a banner or medium rectangle sits, whichever network placed it.</summary>
public enum ScreenAnchor
{
    TopLeft,
    Top,
    TopRight,
    CenterLeft,
    Center,
    CenterRight,
    BottomLeft,
    Bottom,
    BottomRight,
}
