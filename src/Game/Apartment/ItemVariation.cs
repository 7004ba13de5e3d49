namespace Vestra.Game;

/// <summary>Whether a room object shows one of its variations or one fixed set of items.</summary>
public enum ItemVariation
{
    Enable = 0,
    Disable = 1,
}
