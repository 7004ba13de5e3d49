using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// The body anchors clothes sit on, with where each rests on a standing body 1.8 units tall
/// (origin at the feet, facing +z, +x to the body's right) and the part of the posed body it
/// follows; "L"/"R" pairs are each other's mirror.
/// </summary>
public static class WardrobeAnchors
{
    private static readonly (string Name, Vector3 Place, BodyAnchor Body)[] Table =
    {
        ("head", new(0f, 1.62f, 0f), BodyAnchor.Ears),
        ("eyes", new(0f, 1.63f, 0.12f), BodyAnchor.Face),
        ("earL", new(-0.15f, 1.62f, 0f), BodyAnchor.Ears),
        ("earR", new(0.15f, 1.62f, 0f), BodyAnchor.Ears),
        ("neck", new(0f, 1.44f, 0f), BodyAnchor.Neck),
        ("torso", new(0f, 1.16f, 0f), BodyAnchor.Torso),
        ("hips", new(0f, 0.9f, 0f), BodyAnchor.Hips),
        ("legL", new(-0.1f, 0.86f, 0f), BodyAnchor.LeftLeg),
        ("legR", new(0.1f, 0.86f, 0f), BodyAnchor.RightLeg),
        ("footL", new(-0.1f, 0.08f, 0f), BodyAnchor.LeftFoot),
        ("footR", new(0.1f, 0.08f, 0f), BodyAnchor.RightFoot),
        ("handL", new(-0.28f, 0.86f, 0.02f), BodyAnchor.LeftHand),
        ("handR", new(0.28f, 0.86f, 0.02f), BodyAnchor.RightHand),
        ("back", new(0f, 1.2f, -0.12f), BodyAnchor.Back),
    };

    public static readonly IReadOnlyList<string> Names = Array.ConvertAll(Table, a => a.Name);

    /// <summary>Where the anchor sits on the resting body.</summary>
    public static Vector3 Rest(string anchor) => Find(anchor).Place;

    /// <summary>The part of the posed body the anchor moves with.</summary>
    public static BodyAnchor Body(string anchor) => Find(anchor).Body;

    private static (string Name, Vector3 Place, BodyAnchor Body) Find(string anchor)
    {
        foreach (var entry in Table)
            if (entry.Name == anchor) return entry;
        throw new ArgumentException($"'{anchor}' is not a body anchor.", nameof(anchor));
    }

    /// <summary>The partner of a left or right anchor ("handL" and "handR"); other anchors are their own.</summary>
    public static string Mirror(string anchor) =>
        anchor.EndsWith('L') ? anchor[..^1] + "R" : anchor.EndsWith('R') ? anchor[..^1] + "L" : anchor;
}
