namespace Vestra.Game;

/// <summary>Objects shown once the other rooms open: the wall pieces for the wall's three variations, then the shell shown with them.</summary>
public sealed class ExpandableAreas : AreaGroup;
