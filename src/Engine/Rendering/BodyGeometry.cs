/*
 * Build goes through the joints from legs to torso, arms and head, appends a primitive for each
 * visible piece to the caller's span and returns how many it wrote. Positions and rotations are
 * both indexed by Joint, so the two spans must follow that order. Skin switches the bare limbs,
 * hands, neck, head and eyes together, while clothes are wider shapes laid over the same joints.
 */
namespace Vestra.Engine;

/// <summary>
/// Turns a solved skeleton into the capsules and spheres the renderer draws, in body space,
/// leaving out hidden base parts. Computed in the engine so tests read what is drawn.
/// </summary>
internal static class BodyGeometry
{
    /// <summary>
    /// With all parts visible Build writes 23: 8 for the legs, 1 at the hips, 1 torso, 8 for the
    /// arms, 4 for neck, head and eyes, and 1 for hair. Raise this if added shapes push the count
    /// past it.
    /// </summary>
    public const int MaxPrimitives = 28;
    private static readonly Color Eye = new(0.12f, 0.12f, 0.16f);

    public static int Build(SkinnedBody body, ReadOnlySpan<Vector3> p, ReadOnlySpan<Quaternion> r, Span<BodyPrimitive> into)
    {
        var s = body.Skeleton;
        int n = 0;
        bool skin = body.IsPartVisible(BodyPart.Skin), top = body.IsPartVisible(BodyPart.Top);
        bool bottoms = body.IsPartVisible(BodyPart.Bottoms), shoes = body.IsPartVisible(BodyPart.Shoes);
        var skinColor = body.GetPartColor(BodyPart.Skin);
        var topColor = body.GetPartColor(BodyPart.Top);
        var bottomsColor = body.GetPartColor(BodyPart.Bottoms);

        for (int side = 0; side < 2; side++)
        {
            var hip = p[(int)(side == 0 ? Joint.LeftHip : Joint.RightHip)];
            var knee = p[(int)(side == 0 ? Joint.LeftKnee : Joint.RightKnee)];
            int foot = (int)(side == 0 ? Joint.LeftFoot : Joint.RightFoot);
            if (skin)
            {
                into[n++] = BodyPrimitive.Limb(hip, knee, s.LegRadius, skinColor);
                into[n++] = BodyPrimitive.Limb(knee, p[foot], s.LegRadius * 0.9f, skinColor);
            }
            // Covers the upper 40% of the thigh; the 1.2 factor keeps the cloth outside the skin
            // limb on the same line.
            if (bottoms) into[n++] = BodyPrimitive.Limb(hip, Vector3.Lerp(hip, knee, 0.4f), s.LegRadius * 1.2f, bottomsColor);
            if (shoes)
            {
                // The offset turns with the foot, so the shoe stays under and ahead of the joint
                // when the foot tilts.
                var centre = p[foot] + Vector3.Transform(new Vector3(0f, -0.045f, 0.04f), r[foot]);
                // The square root damps the leg scale: at 1.44 the shoe grows only 1.2 times.
                var size = new Vector3(0.13f, 0.09f, 0.24f) * MathF.Sqrt(s.Legs);
                into[n++] = BodyPrimitive.Solid(Shape.Sphere, centre, size, r[foot], body.GetPartColor(BodyPart.Shoes));
            }
        }
        if (bottoms)
            into[n++] = BodyPrimitive.Solid(Shape.Sphere, p[(int)Joint.Hips], new Vector3(0.36f * s.Belly, 0.3f, 0.26f * s.Belly), r[(int)Joint.Hips], bottomsColor);

        var spine = p[(int)Joint.Spine];
        var neck = p[(int)Joint.Neck];
        // One rigid capsule spans both joints, so it takes the rotation halfway between them.
        var chestTurn = Quaternion.Slerp(r[(int)Joint.Spine], r[(int)Joint.Chest], 0.5f);
        if (top)
        {
            float height = Vector3.Distance(spine, neck) + 0.14f;
            into[n++] = BodyPrimitive.Solid(Shape.Capsule, (spine + neck) / 2f, new Vector3(s.TorsoWidth, height, s.TorsoDepth), chestTurn, topColor);
        }

        for (int side = 0; side < 2; side++)
        {
            var shoulder = p[(int)(side == 0 ? Joint.LeftShoulder : Joint.RightShoulder)];
            var elbow = p[(int)(side == 0 ? Joint.LeftElbow : Joint.RightElbow)];
            var hand = p[(int)(side == 0 ? Joint.LeftHand : Joint.RightHand)];
            if (skin)
            {
                into[n++] = BodyPrimitive.Limb(shoulder, elbow, s.ArmRadius, skinColor);
                // The hand, wider than the arm, hides the wrist.
                into[n++] = BodyPrimitive.Limb(elbow, hand, s.ArmRadius * 0.9f, skinColor, capTo: false);
                // Its radius is 1.15 arm radii against the forearm's 0.9, which covers the end
                // left uncapped above.
                into[n++] = BodyPrimitive.Solid(Shape.Sphere, hand, new Vector3(s.ArmRadius * 2.3f), r[(int)(side == 0 ? Joint.LeftHand : Joint.RightHand)], skinColor);
            }
            if (top) into[n++] = BodyPrimitive.Limb(shoulder, Vector3.Lerp(shoulder, elbow, 0.4f), s.ArmRadius * 1.3f, topColor);
        }

        var headTurn = r[(int)Joint.Head];
        var head = SkinnedBody.HeadCentre(p, r);
        if (skin)
        {
            // The neck runs from inside the torso into the head: neither end shows.
            into[n++] = BodyPrimitive.Limb(neck - Vector3.Transform(new Vector3(0f, 0.04f, 0f), r[(int)Joint.Chest]), p[(int)Joint.Head] + Vector3.Transform(new Vector3(0f, 0.04f, 0f), headTurn), 0.05f, skinColor, false, false);
            into[n++] = BodyPrimitive.Solid(Shape.Sphere, head, new Vector3(0.3f, 0.32f, 0.3f), headTurn, skinColor);
            // At 0.14 forward the eyes sit almost at the head's front, 0.15 from its centre, so
            // they show through the skin.
            for (int side = -1; side <= 1; side += 2)
                into[n++] = BodyPrimitive.Solid(Shape.Sphere, head + Vector3.Transform(new Vector3(side * 0.06f, 0.01f, 0.14f), headTurn), new Vector3(0.045f, 0.06f, 0.03f), headTurn, Eye);
        }
        // Tested apart from skin, so hair is still drawn when the head is hidden.
        if (body.IsPartVisible(BodyPart.Hair))
            into[n++] = BodyPrimitive.Solid(Shape.Sphere, head + Vector3.Transform(new Vector3(0f, 0.09f, -0.03f), headTurn), new Vector3(0.32f, 0.25f, 0.32f), headTurn, body.GetPartColor(BodyPart.Hair));
        return n;
    }
}
