namespace Vestra.Engine;

/// <summary>
/// Primitive drawn by a <see cref="MeshRenderer"/>. Every shape fits the unit cube centred on its
/// transform and is stretched by the transform's scale; a plane and a disc lie flat at the centre.
/// </summary>
public enum Shape
{
    Box,
    Sphere,
    Capsule,
    Cylinder,
    /// <summary>Round base at the bottom, apex at the top.</summary>
    Cone,
    /// <summary>Facing up, seen from above only.</summary>
    Plane,
    /// <summary>A ring lying flat whose tube fills the height: scaled to a height 0.3 times its width it looks round (swim rings, tyres, halos).</summary>
    Torus,
    /// <summary>A ramp rising along +z from the bottom front edge to the top back edge (slides, jumps).</summary>
    Wedge,
    /// <summary>A dome on a flat base, base at the bottom: at a height of half its width it is a half sphere (earmuffs, caps, domes).</summary>
    HalfSphere,
    /// <summary>A flat round disc at the centre, seen from both sides (lenses, plates, badges).</summary>
    Disc,
    /// <summary>A hollow cylinder with a thin wall (bangles, hoops, pipes, a flat band when squashed).</summary>
    Ring,
}
