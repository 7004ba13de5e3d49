using System.Numerics;

namespace Vestra.Game;

/// <summary>
/// The body anchors clothes sit on, with where each rests on a standing body 1.8 units tall
/// (origin at the feet, facing +z, +x to the body's right); "L"/"R" pairs are each other's mirror.
/// </summary>
public static class WardrobeAnchors
{
    private static readonly (string Name, Vector3 Place)[] Table =
    {
        ("head", new(0f, 1.62f, 0f)),
        ("eyes", new(0f, 1.63f, 0.12f)),
        ("earL", new(-0.15f, 1.62f, 0f)),
        ("earR", new(0.15f, 1.62f, 0f)),
        ("neck", new(0f, 1.44f, 0f)),
        ("torso", new(0f, 1.16f, 0f)),
        ("hips", new(0f, 0.9f, 0f)),
        ("legL", new(-0.1f, 0.86f, 0f)),
        ("legR", new(0.1f, 0.86f, 0f)),
        ("footL", new(-0.1f, 0.08f, 0f)),
        ("footR", new(0.1f, 0.08f, 0f)),
        ("handL", new(-0.28f, 0.86f, 0.02f)),
        ("handR", new(0.28f, 0.86f, 0.02f)),
        ("back", new(0f, 1.2f, -0.12f)),
    };

    public static readonly IReadOnlyList<string> Names = Array.ConvertAll(Table, a => a.Name);

    /// <summary>Where the anchor sits on the resting body.</summary>
    public static Vector3 Rest(string anchor)
    {
        foreach (var (name, place) in Table)
            if (name == anchor) return place;
        throw new ArgumentException($"'{anchor}' is not a body anchor.", nameof(anchor));
    }

    /// <summary>The partner of a left or right anchor ("handL" and "handR"); other anchors are their own.</summary>
    public static string Mirror(string anchor) =>
        anchor.EndsWith('L') ? anchor[..^1] + "R" : anchor.EndsWith('R') ? anchor[..^1] + "L" : anchor;
}
