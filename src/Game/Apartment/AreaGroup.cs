using Vestra.Engine;

namespace Vestra.Game;

/// <summary>A group of apartment area objects shown and hidden together.</summary>
public abstract class AreaGroup
{
    public GameObject?[]? Area;
}
