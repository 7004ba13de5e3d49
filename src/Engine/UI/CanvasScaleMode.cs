namespace Vestra.Engine;

/// <summary>How a root canvas's units meet the screen.</summary>
public enum CanvasScaleMode
{
    /// <summary>
    /// The 1080 x 1920 reference fitted to the screen's height and widened to a screen wider than
    /// 9:16; a taller screen fits its width with bars above and below (<see cref="ReferenceFit"/>).
    /// </summary>
    FitReference,

    /// <summary>
    /// The whole screen: the reference turned to the screen's orientation (1920 x 1080 in landscape)
    /// fits inside, and the canvas extends along the side the screen has to spare, as a phone shows it.
    /// </summary>
    FillScreen,
}
