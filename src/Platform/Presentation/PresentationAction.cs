namespace Vestra.Platform;

/// <summary>What the person in front of a presentation did.</summary>
[Flags]
public enum PresentationAction
{
    None = 0,
    Close = 1,
    Click = 2,
    Accept = 4,
    Decline = 8,
}
