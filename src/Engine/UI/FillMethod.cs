namespace Vestra.Engine;

/// <summary>How a filled image grows as its fill amount rises from 0 to 1.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial90,
    Radial180,
    Radial360,
}
