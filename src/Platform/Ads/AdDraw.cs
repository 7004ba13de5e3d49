namespace Vestra.Platform;

/// <summary>The drawn fate of one ad load: its outcome and how long the load takes, in real seconds.</summary>
public readonly record struct AdDraw(AdOutcome Outcome, double LoadLatency)
{
    /// <summary>What the viewer does once the ad is on screen.</summary>
    public ViewerAction Viewer => Outcome switch
    {
        AdOutcome.ClosedEarly => ViewerAction.Close,
        AdOutcome.Clicked => ViewerAction.Click,
        _ => ViewerAction.Watch,
    };
}
