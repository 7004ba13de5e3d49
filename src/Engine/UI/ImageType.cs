namespace Vestra.Engine;

/// <summary>Whether an image shows whole or only the part its fill amount covers.</summary>
public enum ImageType
{
    Simple,
    Filled,
}
