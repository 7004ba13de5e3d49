namespace Vestra.Desktop.Rendering;

/// <summary>How finely a round shape is tessellated, chosen by how large it appears on screen.</summary>
public enum ShapeDetail
{
    Full,
    Coarse,
    Dot,
}
