namespace Vestra.Engine;

/// <summary>
/// What each blend shape of a <see cref="SkinnedBody"/> changes. Power pick-ups push these weights
/// up or down; the renderer widens or narrows that part of the runner's body.
/// </summary>
public enum BodyShape
{
    Belly = 0,
    Chest = 1,
    Arms = 2,
    Legs = 3,
}
