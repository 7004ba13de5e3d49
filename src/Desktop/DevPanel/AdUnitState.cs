namespace Vestra.Desktop.DevPanel;

/// <summary>Where one ad unit stands, as its network's calls and notifications tell it.</summary>
public enum AdUnitState
{
    Idle,
    Loading,
    Loaded,
    Failed,
    Showing,
    Used,
    Destroyed,
}
