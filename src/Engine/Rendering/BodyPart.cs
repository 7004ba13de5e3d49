namespace Vestra.Engine;

/// <summary>The base body's own parts, each of which a clothing item may hide or recolour.</summary>
public enum BodyPart
{
    Skin,
    Hair,
    Top,
    Bottoms,
    Shoes,
}
