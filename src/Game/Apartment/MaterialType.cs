namespace Vestra.Game;

/// <summary>The saved material choice.</summary>
public enum MaterialType
{
    BasicMaterial = 0,
    SimpleMaterial = 1,
    RewardedMaterial = 2,
}
