/*
 * Creates three animated figures on the stage and leaves them running on their own. Build makes
 * each figure through Body, which assembles the object, its animator and its blend shape weights,
 * then attaches a ShowcaseRoutine that plays a cue list against that animator every frame. The two
 * runners share one cue list and differ in phase, while the dressed figure has its own list and
 * period. Its clothes are plain meshes that Piece parents to the body's anchors, so they follow
 * the animation without any code of their own.
 */
using Vestra.Engine;

namespace Vestra.Desktop.Showcase;

/// <summary>
/// The showcase's bodies: two runners of different shapes cycling through run, jump, fall-back
/// and dance half a cycle apart, and one dressed with pieces on its anchors (hat, glasses,
/// necklace, dress, shoes, bag) that waves and dances.
/// </summary>
public static class ShowcaseBodies
{
    /// <summary>
    /// Same height as the "Mat" plane in ShowcaseScene, which the figures stand on, so move both
    /// together. ShowcaseRoutine reads this height at its start as the ground that jumps return to.
    /// </summary>
    private const float Floor = 0.11f;

    /// <summary>
    /// Cues must stay in ascending time and below the period (10 s by default): the routine stops
    /// at the first cue still ahead, and its clock wraps before reaching the period. Both runners
    /// can share the array because each cue gets its animator as an argument and each routine keeps
    /// its own position.
    /// </summary>
    private static readonly (float, Action<Animator>)[] RunnerCycle =
    {
        // The little hop ends the dance of the cycle before.
        (0f, a => { a.SetTrigger("jump"); a.SetFloat("Speed", 10f); }),
        (2.5f, a => a.SetBool("Jump", true)),
        (3.7f, a => { a.SetBool("Jump", false); a.SetFloat("Speed", 0f); a.SetBool("Fallback", true); }),
        (5.4f, a => { a.SetBool("Fallback", false); a.SetBool("StandUp", true); }),
        (6.6f, a => a.SetTrigger("dance")),
    };

    /// <summary>
    /// With a period of 8 s, the figure spends 4 s in each state.
    /// </summary>
    private static readonly (float, Action<Animator>)[] DressedCycle =
    {
        (0f, a => a.SetTrigger("Idle")),
        (4f, a => a.SetTrigger("dance")),
    };

    public static void Build(AnimationLibrary library)
    {
        // Turned three quarters towards the camera so arm and leg swings show; 1.5 s apart, so one
        // jumps while the other lies fallen back, and one dances while the other runs.
        Runner("Runner Slim", new Vector3(-1.25f, Floor, 1.4f), 125f, new[] { -60f, -40f, -50f, -40f }, 0f, library);
        // The yaws 125 and 235 lie 55 degrees either side of 180, the yaw at which the dressed
        // figure faces the camera.
        Runner("Runner Strong", new Vector3(1.25f, Floor, 1.4f), 235f, new[] { 100f, 100f, 100f, 100f }, 1.5f, library);
        Dressed(new Vector3(0f, Floor, 1.2f), library);
    }

    private static void Runner(string name, Vector3 position, float yaw, float[] weights, float phase, AnimationLibrary library)
    {
        var body = Body(name, position, yaw, weights, library.Table(AnimationLibrary.RunnerTable));
        body.GameObject.AddComponent<ShowcaseRoutine>(r =>
        {
            r.Animator = body.Animator!;
            r.Cues = RunnerCycle;
            r.Phase = phase;
            // Covers the same stretch as the "Jump" flag in the cues, 2.5 s to 2.5 + 1.2 = 3.7 s,
            // so pose and lift agree. The lift is half a sine wave that peaks at 0.6 at 3.1 s;
            // change the cue times and this together.
            r.Jump = (2.5f, 1.2f, 0.6f);
        });
    }

    private static void Dressed(Vector3 position, AnimationLibrary library)
    {
        var body = Body("Runner Dressed", position, 180f, new[] { 0f, 20f, 0f, 0f }, library.Table(AnimationLibrary.MenuTable));
        body.GameObject.AddComponent<ShowcaseRoutine>(r =>
        {
            r.Animator = body.Animator!;
            r.Cues = DressedCycle;
            r.Period = 8f;
            // Starts 2 s into the cycle: the Idle cue is replayed at once and the dance follows 2
            // s later.
            r.Phase = 2f;
        });
        body.SetPartColor(BodyPart.Hair, Color.FromHex("#E0A84F"));
        // The dress and shoes added below stand in for these parts, which could otherwise show
        // through them.
        body.SetPartVisible(BodyPart.Top, false);
        body.SetPartVisible(BodyPart.Bottoms, false);
        body.SetPartVisible(BodyPart.Shoes, false);

        var straw = Color.FromHex("#F3D27A");
        Piece(body, BodyAnchor.HeadTop, Shape.Disc, new Vector3(0f, -0.04f, 0f), new Vector3(0.5f, 0.02f, 0.5f), Vector3.Zero, straw);
        Piece(body, BodyAnchor.HeadTop, Shape.HalfSphere, new Vector3(0f, -0.05f, 0f), new Vector3(0.3f, 0.15f, 0.3f), Vector3.Zero, straw);
        // At 0.31 the band is slightly wider than the 0.3 crown, so it shows around it.
        Piece(body, BodyAnchor.HeadTop, Shape.Ring, new Vector3(0f, -0.02f, 0f), new Vector3(0.31f, 0.04f, 0.31f), Vector3.Zero, Color.FromHex("#E85A7A"));

        var frame = Color.FromHex("#2B2D42");
        // Runs for -1 and 1 only, mirroring each lens across the nose. The discs are turned 90
        // degrees to face forwards, and the pane sits 0.005 in front of the larger frame disc,
        // leaving a rim of (0.1 - 0.075) / 2 = 0.0125 visible.
        for (int side = -1; side <= 1; side += 2)
        {
            Piece(body, BodyAnchor.Face, Shape.Disc, new Vector3(side * 0.065f, 0f, 0.025f), new Vector3(0.1f, 0.01f, 0.09f), new Vector3(90f, 0f, 0f), frame);
            Piece(body, BodyAnchor.Face, Shape.Disc, new Vector3(side * 0.065f, 0f, 0.03f), new Vector3(0.075f, 0.01f, 0.065f), new Vector3(90f, 0f, 0f), Color.FromHex("#7FD3F7"));
        }
        Piece(body, BodyAnchor.Face, Shape.Box, new Vector3(0f, 0.01f, 0.03f), new Vector3(0.04f, 0.012f, 0.012f), Vector3.Zero, frame);

        Piece(body, BodyAnchor.Neck, Shape.Torus, new Vector3(0f, -0.05f, 0.01f), new Vector3(0.2f, 0.035f, 0.19f), new Vector3(18f, 0f, 0f), Color.FromHex("#FFD54F"));
        Piece(body, BodyAnchor.Neck, Shape.Sphere, new Vector3(0f, -0.11f, 0.1f), new Vector3(0.05f), Vector3.Zero, Color.FromHex("#FF5C8A"));

        var dress = Color.FromHex("#B455D6");
        // Bodice, skirt and belt hang on three different anchors, so the dress bends with the body
        // instead of moving as one stiff piece.
        Piece(body, BodyAnchor.Torso, Shape.Capsule, Vector3.Zero, new Vector3(0.36f, 0.5f, 0.24f), Vector3.Zero, dress);
        Piece(body, BodyAnchor.Hips, Shape.Cone, new Vector3(0f, -0.22f, 0f), new Vector3(0.62f, 0.6f, 0.5f), Vector3.Zero, dress);
        Piece(body, BodyAnchor.Waist, Shape.Torus, new Vector3(0f, -0.04f, 0f), new Vector3(0.36f, 0.06f, 0.27f), Vector3.Zero, Color.FromHex("#FFFFFF"));

        var shoe = Color.FromHex("#E53950");
        Piece(body, BodyAnchor.LeftFoot, Shape.Sphere, new Vector3(0f, -0.045f, 0.04f), new Vector3(0.14f, 0.1f, 0.26f), Vector3.Zero, shoe);
        Piece(body, BodyAnchor.RightFoot, Shape.Sphere, new Vector3(0f, -0.045f, 0.04f), new Vector3(0.14f, 0.1f, 0.26f), Vector3.Zero, shoe);

        Piece(body, BodyAnchor.LeftHand, Shape.Box, new Vector3(0f, -0.14f, 0f), new Vector3(0.09f, 0.17f, 0.22f), Vector3.Zero, Color.FromHex("#5C3A21"));
        Piece(body, BodyAnchor.LeftHand, Shape.Ring, new Vector3(0f, -0.04f, 0f), new Vector3(0.02f, 0.12f, 0.12f), new Vector3(0f, 0f, 90f), Color.FromHex("#FFD54F"));
    }

    /// <summary>
    /// The animator is added before the skinned body, and the callers rely on the body's Animator
    /// being set when they hand it to the routine. Each weight goes to the blend shape with the
    /// same index, so the order of the array matters.
    /// </summary>
    private static SkinnedBody Body(string name, Vector3 position, float yaw, float[] weights, AnimatorTable table)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.Transform.Rotation = Rotation.Euler(0f, yaw, 0f);
        go.AddComponent<Animator>(a => a.Table = table);
        return go.AddComponent<SkinnedBody>(b =>
        {
            for (int i = 0; i < weights.Length; i++) b.SetBlendShapeWeight(i, weights[i]);
        });
    }

    /// <summary>
    /// Position, rotation and size are relative to the anchor, unlike the world position Body
    /// takes. Names can repeat (there are four "Face Disc" pieces), so a piece can't be told apart
    /// by name.
    /// </summary>
    private static void Piece(SkinnedBody body, BodyAnchor anchor, Shape shape, Vector3 position, Vector3 size, Vector3 euler, Color color)
    {
        var go = new GameObject(anchor + " " + shape, body.GetAnchor(anchor));
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = Rotation.Euler(euler);
        go.Transform.LocalScale = size;
        go.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = shape;
            r.Color = color;
        });
    }
}
