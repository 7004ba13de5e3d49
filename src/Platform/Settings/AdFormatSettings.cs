namespace Vestra.Platform;

/// <summary>Outcomes of one ad format on one network.</summary>
public sealed class AdFormatSettings
{
    /// <summary>Share of loads that fill, 0 to 1.</summary>
    [SettingRange(0, 1)] public double Fill { get; set; } = 1;

    /// <summary>Real seconds from a load request to its result.</summary>
    [SettingRange(0, 3600)] public double LoadLatency { get; set; } = 1;

    public string LoadError { get; set; } = "No fill";

    /// <summary>A shown ad fails to display instead of opening.</summary>
    public bool DisplayFails { get; set; }

    public string DisplayError { get; set; } = "The ad could not be displayed";

    public ViewerAction Viewer { get; set; } = ViewerAction.Watch;

    /// <summary>Real seconds a full-screen ad runs before it can be closed as watched.</summary>
    [SettingRange(0, 3600)] public double AdSeconds { get; set; } = 5;

    /// <summary>Real seconds after which a viewer who closes early or clicks does so.</summary>
    [SettingRange(0, 3600)] public double ActAfterSeconds { get; set; } = 1.5;

    /// <summary>Revenue per impression in the network's currency (mediation: US dollars).</summary>
    [SettingRange(0, 1000)] public double Revenue { get; set; } = 0.001;

    /// <summary>Second network only: the reward callback comes after the close instead of before it.</summary>
    public bool RewardAfterClose { get; set; }
}
