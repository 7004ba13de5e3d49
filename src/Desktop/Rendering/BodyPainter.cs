using System.Numerics;
using Vestra.Engine;
using EColor = Vestra.Engine.Color;

namespace Vestra.Desktop.Rendering;

/// <summary>
/// A runner body from capsules and spheres, standing on its transform's origin and facing its
/// forward axis, about 1.8 units tall at scale 1. The blend shapes widen the belly, chest, arms
/// and legs; a plain top and shorts keep the shape readable before clothes are put on.
/// </summary>
public sealed class BodyPainter
{
    private static readonly EColor Top = new(0.93f, 0.94f, 0.97f);
    private static readonly EColor Shorts = new(0.36f, 0.42f, 0.6f);
    private static readonly EColor Hair = new(0.32f, 0.2f, 0.14f);
    private static readonly EColor Eye = new(0.12f, 0.12f, 0.16f);
    private static readonly EColor Shoe = new(0.98f, 0.98f, 0.98f);

    private readonly ShapePainter _shapes;

    public BodyPainter(ShapePainter shapes) => _shapes = shapes;

    public void Draw(SkinnedBody body)
    {
        var t = body.Transform;
        var rotation = t.Rotation;
        var origin = t.Position;
        var scale = t.LossyScale;
        float belly = body.Proportion(BodyShape.Belly);
        float chest = body.Proportion(BodyShape.Chest);
        float arms = body.Proportion(BodyShape.Arms);
        float legs = body.Proportion(BodyShape.Legs);
        var skin = body.SkinColor;

        Vector3 P(float x, float y, float z) => origin + Vector3.Transform(new Vector3(x, y, z) * scale, rotation);
        float S(float v) => v * scale.Y;

        float legRadius = 0.075f * legs;
        float hipX = 0.09f + 0.03f * belly;
        for (int side = -1; side <= 1; side += 2)
        {
            _shapes.Limb(P(side * hipX, 0.86f, 0f), P(side * (hipX + 0.01f), 0.12f, 0f), S(legRadius), skin);
            _shapes.Draw(Shape.Sphere, new Vector3(0.13f, 0.09f, 0.24f) * scale, rotation, P(side * (hipX + 0.01f), 0.045f, 0.04f), Shoe);
        }
        _shapes.Draw(Shape.Sphere, new Vector3(0.36f * belly, 0.3f, 0.26f * belly) * scale, rotation, P(0f, 0.9f, 0f), Shorts);
        _shapes.Draw(Shape.Capsule, new Vector3(0.34f * chest, 0.5f, 0.22f * MathF.Sqrt(chest * belly)) * scale, rotation, P(0f, 1.16f, 0f), Top);

        float shoulder = 0.17f * chest + 0.04f;
        float armRadius = 0.05f * arms;
        for (int side = -1; side <= 1; side += 2)
        {
            var from = P(side * shoulder, 1.34f, 0f);
            var to = P(side * (shoulder + 0.07f), 0.86f, 0.02f);
            // The hand, wider than the arm, hides the wrist.
            _shapes.Limb(from, to, S(armRadius), skin, capTo: false);
            _shapes.Draw(Shape.Sphere, new Vector3(S(armRadius * 2.3f)), rotation, to, skin);
        }

        // The neck runs from inside the torso into the head: neither end shows.
        _shapes.Limb(P(0f, 1.38f, 0f), P(0f, 1.48f, 0f), S(0.05f), skin, capFrom: false, capTo: false);
        var head = P(0f, 1.62f, 0f);
        _shapes.Draw(Shape.Sphere, new Vector3(0.3f, 0.32f, 0.3f) * scale, rotation, head, skin);
        _shapes.Draw(Shape.Sphere, new Vector3(0.32f, 0.25f, 0.32f) * scale, rotation, P(0f, 1.71f, -0.03f), Hair);
        for (int side = -1; side <= 1; side += 2)
            _shapes.Draw(Shape.Sphere, new Vector3(0.045f, 0.06f, 0.03f) * scale, rotation, P(side * 0.06f, 1.63f, 0.14f), Eye);
    }
}
