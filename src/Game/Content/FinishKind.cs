namespace Vestra.Game;

/// <summary>How a level ends: a finish line that wins the level when the player's runner crosses it.</summary>
public enum FinishKind
{
    Line,
}
