namespace Vestra.Platform;

/// <summary>How one ad ends when an outcome is drawn for it instead of taken from the settings.</summary>
public enum AdOutcome
{
    /// <summary>Loads and is watched to the end.</summary>
    Watched,

    /// <summary>Loads and is closed before the end: no reward.</summary>
    ClosedEarly,

    /// <summary>Loads, is clicked, then watched to the end.</summary>
    Clicked,

    /// <summary>The load fails (no fill).</summary>
    LoadFails,

    /// <summary>Loads, but showing it fails.</summary>
    DisplayFails,

    /// <summary>Loads after a long wait, then is watched to the end.</summary>
    SlowLoad,
}
