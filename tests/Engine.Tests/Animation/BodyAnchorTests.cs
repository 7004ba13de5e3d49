/*
 * Checks how objects parented to a body's anchors move with its limbs, and how its drawn parts are
 * hidden and recoloured. A test starts a HeadlessHost, puts a SkinnedBody on a GameObject and
 * hangs pieces on what GetAnchor returns. Frames run by the host then carry the Animator's pose or
 * a blend shape weight through to joints, anchors and primitives, where the results are read.
 * Animation tables come from the shared ShippedAnimation library.
 */
namespace Vestra.Engine.Tests.Animation;

public class BodyAnchorTests
{
    [Fact]
    public void A_piece_on_an_anchor_follows_the_limb_through_the_run_and_the_body_through_the_world()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("runner");
        go.Transform.Position = new Vector3(2f, 0f, 10f);
        // A quarter turn about y takes the body's forward from +z to world +x, so the arm swing is
        // measured in X below and a piece that ignored the body's rotation would fail.
        go.Transform.Rotation = Rotation.Euler(0f, 90f, 0f);
        var animator = go.AddComponent<Animator>();
        animator.Table = ShippedAnimation.Library.Table(AnimationLibrary.RunnerTable);
        var body = go.AddComponent<SkinnedBody>();
        var bag = new GameObject("bag", body.GetAnchor(BodyAnchor.RightHand));
        bag.Transform.LocalPosition = new Vector3(0f, -0.1f, 0f);
        var shoe = new GameObject("shoe", body.GetAnchor(BodyAnchor.LeftFoot));

        animator.SetFloat("Speed", 10f);
        var path = new List<Vector3>();
        for (int i = 0; i < 40; i++)
        {
            // Joint and piece are read after the same frame, so an anchor lagging one frame behind
            // its joint would fail.
            host.Frame();
            var hand = body.GetJointPosition(Joint.RightHand);
            // The piece hangs 0.1 below the hand along the hand's own down axis, wherever the hand is.
            var expected = hand + Vector3.Transform(new Vector3(0f, -0.1f, 0f), body.GetJointRotation(Joint.RightHand));
            Assert.True(Vector3.Distance(expected, bag.Transform.Position) < 1e-4f, $"frame {i}");
            Assert.True(Vector3.Distance(body.GetJointPosition(Joint.LeftFoot), shoe.Transform.Position) < 1e-4f);
            path.Add(bag.Transform.Position);
        }
        float swing = path.Max(p => p.X) - path.Min(p => p.X);
        Assert.True(swing > 0.3f, $"the bag swings with the arm along the runner's forward (+x here): {swing:F2}");
    }

    [Fact]
    public void Limb_anchors_scale_with_the_limb_so_a_piece_for_the_plain_body_fits_any_shape()
    {
        using var host = new HeadlessHost();
        var body = new GameObject("runner").AddComponent<SkinnedBody>();
        var leg = body.GetAnchor(BodyAnchor.LeftLeg);
        Assert.Equal(Vector3.One, leg.LocalScale);
        Assert.Equal((body.GetJointLocalPosition(Joint.LeftHip) + body.GetJointLocalPosition(Joint.LeftKnee)) / 2f, leg.LocalPosition);

        body.SetBlendShapeWeight((int)BodyShape.Legs, 100f);
        body.SetBlendShapeWeight((int)BodyShape.Belly, 200f);
        host.Frame();
        // Legs at 100 gives 1 + 0.5 across the limb and 1 + 0.1 along it; Belly at 200 gives 1 + 2
        // × 0.5 = 2 across and leaves the height alone.
        Assert.Equal(new Vector3(1.5f, 1.1f, 1.5f), leg.LocalScale);
        Assert.Equal(new Vector3(2f, 1f, 2f), body.GetAnchor(BodyAnchor.Waist).LocalScale);
        Assert.Equal(Vector3.One, body.GetAnchor(BodyAnchor.HeadTop).LocalScale);
        // The test adds no children itself, so the body's direct children must be its anchors and
        // nothing else.
        Assert.Equal(SkinnedBody.AnchorCount, body.Transform.ChildCount);
    }

    [Fact]
    public void A_piece_placed_by_its_rest_position_sits_there_on_a_standing_body_and_then_rides_its_anchor()
    {
        using var host = new HeadlessHost();
        var body = new GameObject("runner").AddComponent<SkinnedBody>();
        var rest = new Vector3(0.28f, 0.86f, 0.02f);
        var piece = new GameObject("bracelet", body.GetAnchor(BodyAnchor.RightHand));
        // Subtracting the anchor's rest position turns a point in body space into an offset from
        // the anchor. That suffices because the anchor is unscaled and unturned at rest, and the
        // body stands at the world origin.
        piece.Transform.LocalPosition = rest - SkinnedBody.PlainRestPosition(BodyAnchor.RightHand);
        // No frame has run yet, so anchors must already be in place once the component is added.
        Assert.True(Vector3.Distance(rest, piece.Transform.Position) < 1e-5f);
        foreach (var anchor in Enum.GetValues<BodyAnchor>())
            Assert.True(Vector3.Distance(SkinnedBody.PlainRestPosition(anchor), body.GetAnchor(anchor).LocalPosition) < 1e-5f, anchor.ToString());

        body.GameObject.AddComponent<Animator>(a => a.Table = ShippedAnimation.Library.Table(AnimationLibrary.MenuTable));
        host.Seconds(3);
        Assert.True(Vector3.Distance(rest, piece.Transform.Position) > 0.3f, "the waving hand took the piece along");
    }

    [Fact]
    public void Base_parts_can_be_hidden_or_recoloured_and_the_drawn_shapes_follow()
    {
        using var host = new HeadlessHost();
        var body = new GameObject("runner").AddComponent<SkinnedBody>();
        var hair = body.GetPartColor(BodyPart.Hair);
        int all = body.Primitives.Length;
        Assert.Contains(hair, Colors(body));

        body.SetPartVisible(BodyPart.Hair, false);
        body.SetPartVisible(BodyPart.Top, false);
        body.SetPartColor(BodyPart.Skin, Color.FromHex("#6B4423"));
        host.Frame();

        Assert.DoesNotContain(hair, Colors(body));
        // A hidden part still reports its colour. The check relies on no visible part sharing it.
        Assert.DoesNotContain(body.GetPartColor(BodyPart.Top), Colors(body));
        Assert.Contains(Color.FromHex("#6B4423"), Colors(body));
        Assert.Equal(all - 4, body.Primitives.Length); // hair, torso and the two sleeves
        Assert.False(body.IsPartVisible(BodyPart.Top));
        Assert.True(body.IsPartVisible(BodyPart.Shoes));
    }

    private static List<Color> Colors(SkinnedBody body)
    {
        var list = new List<Color>();
        foreach (var p in body.Primitives) list.Add(p.Color);
        return list;
    }
}
