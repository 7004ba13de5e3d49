namespace Vestra.Game;

/// <summary>Which multiplier picker a level's complete panel shows.</summary>
public enum RewardPicker
{
    Bar = 0,
    Needle = 1,
}
