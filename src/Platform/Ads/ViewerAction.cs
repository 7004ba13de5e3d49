namespace Vestra.Platform;

/// <summary>What the simulated viewer does with a shown full-screen ad when nobody clicks it.</summary>
public enum ViewerAction
{
    /// <summary>Watches to the end (a rewarded ad earns its reward), then closes.</summary>
    Watch,

    /// <summary>Closes before the end: no reward.</summary>
    Close,

    /// <summary>Clicks the ad's body, then watches to the end.</summary>
    Click,
}
