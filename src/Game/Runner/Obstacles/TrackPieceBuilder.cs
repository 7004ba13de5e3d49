using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// Builds the track's set pieces from their looks (content) and their triggers and moving parts
/// (here): the kicker of the final jump, the loose brick stack, the overhead cash with its drop bar,
/// the rewarded money bag and spin pick-ups, and the kettlebell lifter beside the track.
/// </summary>
public static class TrackPieceBuilder
{
    /// <summary>How far the final jump carries the runner: it flies at the jump speed for the rise (1 s) and the fall (1.5 s).</summary>
    public const float FinalJumpReach = VestraPlayerController.JumpSpeed * (1f + 1.5f);
    /// <summary>Where the overhead cash hangs until it drops, and where it comes down to.</summary>
    public const int CashUpHeight = 5;
    public const float CashDownHeight = 0.6f, CashSpacing = 2f, DropBarLead = 4f;
    public const int CashDropAmount = 10;
    public const int MoneyBagAmount = 50;
    public const float LifterHeight = 1.7f;
    public const float BrickSize = 0.45f;

    // The parts and colours the looks of these kinds give.
    public const string Body = "body", Note = "note", Top = "top", Bell = "bell", Brick = "brick", BrickAlt = "brickAlt", Skin = "skin";

    /// <summary>What a set piece's look must hold: its parts and its colours.</summary>
    public static (string[] Parts, string[] Colors) Needs(ObstacleKind kind) => kind switch
    {
        ObstacleKind.BrickPile => ([], [Brick, BrickAlt]),
        ObstacleKind.CashDrop => ([Body, Note], []),
        ObstacleKind.Spin => ([Body, Top], []),
        ObstacleKind.Kettlebell => ([Body, Bell], [Skin]),
        _ => ([Body], []),
    };

    public static void Build(Transform t, ObstaclesSection.Entry o, float trackWidth, AnimationLibrary animation, ObstacleLook look)
    {
        var frame = new ShapeFrame(o.X, o.Width, trackWidth, o.Length);
        switch (o.Kind)
        {
            case ObstacleKind.Destination: Kicker(t, trackWidth, look, frame); break;
            case ObstacleKind.BrickPile: BrickPile(t, o.X, o.Width, look); break;
            case ObstacleKind.CashDrop: CashDrop(t, o.X, o.Length, look, frame); break;
            case ObstacleKind.MoneyBag: MoneyBag(t, o.X, look); break;
            case ObstacleKind.Spin: SpinPickUp(t, o.X, look); break;
            case ObstacleKind.Kettlebell: Lifter(t, o.X, animation, look); break;
        }
    }

    private static void Add(ObstacleLook look, string part, Transform under, in ShapeFrame frame = default) =>
        ShapePiece.BuildAll(look.Part(part), under, _ => Color.White, frame);

    private static GameObject TriggerObject(Transform parent, string name, Vector3 at, Vector3 size)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        SceneShapes.Trigger(go, size);
        return go;
    }

    /// <summary>A ramp across the track; the finish lies where the jump lands, at <see cref="FinalJumpReach"/>.</summary>
    private static void Kicker(Transform t, float width, ObstacleLook look, in ShapeFrame frame)
    {
        Add(look, Body, t, frame);
        TriggerObject(t, "Destination", new Vector3(0f, 1f, 0f), new Vector3(width, 2f, 0.8f)).AddComponent<Destination>();
    }

    /// <summary>
    /// Bricks stacked loose in a lane: the pile's own trigger arms the bricks' colliders when anything comes
    /// near, and each brick a runner then touches falls away.
    /// </summary>
    private static void BrickPile(Transform t, float x, float width, ObstacleLook look)
    {
        var pile = TriggerObject(t, "EnemyBricks", new Vector3(x, 1f, -1.5f), new Vector3(width + 1f, 2f, 1f));
        pile.AddComponent<EnemyBricks>();
        int perRow = Math.Max(1, (int)(width / (BrickSize * 1.6f)));
        float brickWidth = width / perRow;
        for (int row = 0; row < 3; row++)
            for (int i = 0; i < perRow - (row & 1); i++)
            {
                float bx = -width / 2f + (i + 0.5f + (row & 1) * 0.5f) * brickWidth;
                // Children of the pile, so arming reaches them; placed back at the pile's spot on the track.
                var go = new GameObject("Brick", pile.Transform);
                go.Transform.LocalPosition = new Vector3(bx, -1f + BrickSize / 2f + row * BrickSize, 1.5f);
                SceneShapes.Add(go.Transform, "Block", Shape.Box, Vector3.Zero, new Vector3(brickWidth - 0.06f, BrickSize - 0.05f, 0.5f), look.Color(((row + i) & 1) == 0 ? Brick : BrickAlt));
                go.AddComponent<Rigidbody>(r => r.IsKinematic = true);
                SceneShapes.Trigger(go, new Vector3(brickWidth, BrickSize, 0.6f)).Enabled = false;
                go.AddComponent<Brick>();
            }
    }

    /// <summary>Notes hung on a rope above a lane, and a bar across the lane ahead of them that drops them into reach.</summary>
    private static void CashDrop(Transform t, float x, float length, ObstacleLook look, in ShapeFrame frame)
    {
        Add(look, Body, t, frame);
        TriggerObject(t, "CashHitCollider", new Vector3(x, 1f, 0f), new Vector3(2f, 2f, 0.6f)).AddComponent<CashHitCollider>();
        var cash = new List<GameObject?>();
        for (float z = DropBarLead; z <= length + 1e-3f; z += CashSpacing)
        {
            var note = TriggerObject(t, "HungCash", new Vector3(x, CashDownHeight, z), new Vector3(1.2f, 1f, 1f));
            Add(look, Note, note.Transform);
            note.AddComponent<VestraCoinsCollecter>(c =>
            {
                c.iscashonly = true;
                c.rewardedGiven = CashDropAmount;
            });
            cash.Add(note);
        }
        t.GameObject.AddComponent<CashDown>(c =>
        {
            c.cash = [.. cash];
            c.upPos = CashUpHeight;
            c.downPos = CashDownHeight;
        });
    }

    /// <summary>A tied sack with a video badge: it pays for a video.</summary>
    private static void MoneyBag(Transform t, float x, ObstacleLook look)
    {
        var bag = PickUp(t, "MoneyBag", x);
        Add(look, Body, bag.Transform);
        bag.AddComponent<VestraCoinsCollecter>(c =>
        {
            c.iscashonly = true;
            c.isRewarded = true;
            c.rewardedGiven = MoneyBagAmount;
        });
    }

    /// <summary>A turning top with a video badge: a video sets the runner spinning.</summary>
    private static void SpinPickUp(Transform t, float x, ObstacleLook look)
    {
        var spin = PickUp(t, "SpinPickUp", x);
        Add(look, Body, spin.Transform);
        var top = new GameObject("Top", spin.Transform);
        top.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        top.AddComponent<TurnTable>();
        Add(look, Top, top.Transform);
        spin.AddComponent<VestraPowerUpCollecter>(c =>
        {
            c.iscashonly = true;
            c.isRewarded = true;
            c.isSpin = true;
        });
    }

    private static GameObject PickUp(Transform t, string name, float x)
    {
        var go = TriggerObject(t, name, new Vector3(x, 0f, 0f), new Vector3(1.4f, 3f, 1f));
        go.GetComponent<BoxCollider>()!.Center = new Vector3(0f, 1f, 0f);
        return go;
    }

    /// <summary>
    /// A spectator swinging a kettlebell: every third swing it sets the bell down and picks it up
    /// again, the clips' events swapping the bell in the hand for the one on the floor.
    /// </summary>
    private static void Lifter(Transform t, float x, AnimationLibrary animation, ObstacleLook look)
    {
        var spot = new GameObject("KettlebellLifter", t);
        spot.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        // Facing the runner, so the swing reads from the runner's camera.
        spot.Transform.LocalRotation = Rotation.Euler(0f, 180f, 0f);
        Add(look, Body, spot.Transform);
        var body = new GameObject("Body", spot.Transform);
        body.Transform.LocalScale = new Vector3(LifterHeight / RunnerRig.RunnerSize.Y);
        var animator = body.AddComponent<Animator>(a =>
        {
            a.CulledByDistance = true;
            a.Table = animation.Table(AnimationLibrary.KettlebellTable);
        });
        var skin = body.AddComponent<SkinnedBody>(b => b.SkinColor = look.Color(Skin));
        var hand = Kettle(look, skin.GetAnchor(BodyAnchor.RightHand), "HandKettle", Vector3.Zero);
        var floor = Kettle(look, spot.Transform, "DummyKettle", new Vector3(0f, 0.2f, -0.45f));
        floor.SetActive(false);
        var bell = spot.AddComponent<ActivateKettleBell>(k =>
        {
            k.animator = animator;
            k.handKettle = hand;
            k.dummyCattle = floor;
        });
        animator.AddEventListener(nameof(ActivateKettleBell.ActivateDeactivateKettle), bell.ActivateDeactivateKettle);
        animator.AddEventListener(nameof(ActivateKettleBell.ActivateDeactivateKettleOnDrop), bell.ActivateDeactivateKettleOnDrop);
        animator.AddEventListener(nameof(ActivateKettleBell.DropingTrigger), bell.DropingTrigger);
        animator.AddEventListener(nameof(ActivateKettleBell.PickingAgainTrigger), bell.PickingAgainTrigger);
    }

    private static GameObject Kettle(ObstacleLook look, Transform parent, string name, Vector3 at)
    {
        var kettle = new GameObject(name, parent);
        kettle.Transform.LocalPosition = at;
        Add(look, Bell, kettle.Transform);
        return kettle;
    }
}
