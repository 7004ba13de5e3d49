namespace Vestra.Game;

/// <summary>How a level ends once the player's runner reaches its finish.</summary>
public enum FinishKind
{
    /// <summary>A finish line: both runners walk up to the stage and the comparison decides.</summary>
    Line,
    /// <summary>A finish line after which the player walks along the racks of clothes to the stage, turns and cheers, while the rival walks up to its spot and the comparison decides.</summary>
    RackWalk,
    /// <summary>No comparison: crossing completes the level at once, and the game manager decides by the share of right items worn.</summary>
    LevelComplete,
}
