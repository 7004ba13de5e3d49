using System.Numerics;
using Vestra.Engine;

namespace Vestra.Desktop.Rendering;

/// <summary>
/// Draws a body from the capsules and spheres the engine prepared for its pose (limbs, torso,
/// head and the visible base parts), placed by the body's transform.
/// </summary>
public sealed class BodyPainter
{
    private readonly ShapePainter _shapes;

    public BodyPainter(ShapePainter shapes) => _shapes = shapes;

    public void Draw(SkinnedBody body)
    {
        var t = body.Transform;
        var rotation = t.Rotation;
        var origin = t.Position;
        var scale = t.LossyScale;
        float s = MathF.Abs(scale.Y);
        foreach (ref readonly var p in body.Primitives)
        {
            if (p.IsLimb)
                _shapes.Limb(World(p.From), World(p.To), p.Radius * s, p.Color, p.CapFrom, p.CapTo);
            else
                _shapes.Draw(p.Shape, p.Size * s, rotation * p.Rotation, World(p.From), p.Color);
        }

        Vector3 World(Vector3 local) => origin + Vector3.Transform(local * scale, rotation);
    }
}
