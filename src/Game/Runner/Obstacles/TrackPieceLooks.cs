using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// The looks and triggers of the track's set pieces: the kicker of the final jump, the loose brick
/// stack, the overhead cash with its drop bar, the rewarded money bag and spin pick-ups, and the
/// kettlebell lifter beside the track.
/// </summary>
public static class TrackPieceLooks
{
    /// <summary>How far the final jump carries the runner: it flies at the jump speed for the rise (1 s) and the fall (1.5 s).</summary>
    public const float FinalJumpReach = VestraPlayerController.JumpSpeed * (1f + 1.5f);
    /// <summary>Where the overhead cash hangs until it drops, and where it comes down to.</summary>
    public const int CashUpHeight = 5;
    public const float CashDownHeight = 0.6f, CashSpacing = 2f, DropBarLead = 4f;
    public const int CashDropAmount = 10;
    public const int MoneyBagAmount = 50;
    public const float LifterHeight = 1.7f;

    private static readonly PaletteColor KickerPaint = new("pad");
    private static readonly PaletteColor KickerStripe = new("padStripe");
    private static readonly PaletteColor Carpet = new("carpet");
    private static readonly PaletteColor BrickRed = new("brickRed");
    private static readonly PaletteColor BrickLight = new("brickLight");
    private static readonly PaletteColor Gold = new("hazardYellow");
    private static readonly PaletteColor Rope = new("rope");
    private static readonly PaletteColor BarColour = new("blue");
    private static readonly PaletteColor Sack = new("sack");
    private static readonly PaletteColor SackTie = new("sackTie");
    private static readonly PaletteColor SpinColour = new("spinTop");
    private static readonly PaletteColor Iron = new("iron");
    private static readonly PaletteColor Mat = new("gymMat");
    private static readonly PaletteColor LifterSkin = new("lifterSkin");

    public static void Build(Transform t, ObstaclesSection.Entry o, float trackWidth, AnimationLibrary animation)
    {
        switch (o.Kind)
        {
            case ObstacleKind.Destination: Kicker(t, trackWidth); break;
            case ObstacleKind.BrickPile: BrickPile(t, o.X, o.Width); break;
            case ObstacleKind.CashDrop: CashDrop(t, o.X, o.Length); break;
            case ObstacleKind.MoneyBag: MoneyBag(t, o.X); break;
            case ObstacleKind.Spin: SpinPickUp(t, o.X); break;
            case ObstacleKind.Kettlebell: Lifter(t, o.X, animation); break;
        }
    }

    private static GameObject Piece(Transform parent, string name, Shape shape, Vector3 at, Vector3 size, Color color) =>
        SceneShapes.Add(parent, name, shape, at, size, color);

    private static GameObject TriggerObject(Transform parent, string name, Vector3 at, Vector3 size)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        SceneShapes.Trigger(go, size);
        return go;
    }

    /// <summary>A ramp across the track with a red carpet running from its lip to where the jump lands.</summary>
    private static void Kicker(Transform t, float width)
    {
        Piece(t, "Kicker", Shape.Wedge, new Vector3(0f, 0.35f, 0f), new Vector3(width, 0.7f, 2f), KickerPaint);
        for (int i = 0; i < 3; i++)
        {
            var chevron = Piece(t, "Arrow", Shape.Box, new Vector3(0f, 0.2f + i * 0.22f, -0.7f + i * 0.65f), new Vector3(width * 0.6f, 0.03f, 0.18f), KickerStripe);
            chevron.Transform.LocalRotation = Rotation.Euler(-19f, 0f, 0f);
        }
        Piece(t, "Carpet", Shape.Box, new Vector3(0f, 0.02f, FinalJumpReach / 2f + 1f), new Vector3(2f, 0.03f, FinalJumpReach - 2f), Carpet);
        TriggerObject(t, "Destination", new Vector3(0f, 1f, 0f), new Vector3(width, 2f, 0.8f)).AddComponent<Destination>();
    }

    /// <summary>
    /// Bricks stacked loose in a lane: the pile's own trigger arms the bricks' colliders when anything comes
    /// near, and each brick a runner then touches falls away.
    /// </summary>
    private static void BrickPile(Transform t, float x, float width)
    {
        var pile = TriggerObject(t, "EnemyBricks", new Vector3(x, 1f, -1.5f), new Vector3(width + 1f, 2f, 1f));
        pile.AddComponent<EnemyBricks>();
        const float brick = 0.45f;
        int perRow = Math.Max(1, (int)(width / (brick * 1.6f)));
        for (int row = 0; row < 3; row++)
            for (int i = 0; i < perRow - (row & 1); i++)
            {
                float bx = -width / 2f + (i + 0.5f + (row & 1) * 0.5f) * width / perRow;
                // Children of the pile, so arming reaches them; placed back at the pile's spot on the track.
                var go = new GameObject("Brick", pile.Transform);
                go.Transform.LocalPosition = new Vector3(bx, -1f + brick / 2f + row * brick, 1.5f);
                Piece(go.Transform, "Block", Shape.Box, Vector3.Zero, new Vector3(width / perRow - 0.06f, brick - 0.05f, 0.5f), ((row + i) & 1) == 0 ? BrickRed : BrickLight);
                go.AddComponent<Rigidbody>(r => r.IsKinematic = true);
                SceneShapes.Trigger(go, new Vector3(width / perRow, brick, 0.6f)).Enabled = false;
                go.AddComponent<Brick>();
            }
    }

    /// <summary>Notes hung on a rope above a lane, and a bar across the lane ahead of them that drops them into reach.</summary>
    private static void CashDrop(Transform t, float x, float length)
    {
        var bar = TriggerObject(t, "CashHitCollider", new Vector3(x, 1f, 0f), new Vector3(2f, 2f, 0.6f));
        bar.AddComponent<CashHitCollider>();
        foreach (float side in new[] { -1f, 1f })
            Piece(t, "BarPost", Shape.Cylinder, new Vector3(x + side, 1.2f, 0f), new Vector3(0.12f, 2.4f, 0.12f), BarColour);
        Piece(t, "Bar", Shape.Box, new Vector3(x, 2.4f, 0f), new Vector3(2.2f, 0.15f, 0.15f), BarColour);
        var rope = Piece(t, "Rope", Shape.Cylinder, new Vector3(x, CashUpHeight + 0.5f, DropBarLead + (length - DropBarLead) / 2f), new Vector3(0.05f, length - DropBarLead, 0.05f), Rope);
        rope.Transform.LocalRotation = Rotation.Euler(90f, 0f, 0f);
        var cash = new List<GameObject?>();
        for (float z = DropBarLead; z <= length + 1e-3f; z += CashSpacing)
        {
            var note = TriggerObject(t, "HungCash", new Vector3(x, CashDownHeight, z), new Vector3(1.2f, 1f, 1f));
            Piece(note.Transform, "Note", Shape.Box, Vector3.Zero, new Vector3(0.7f, 0.08f, 0.4f), CashSection.CashColor).Transform.LocalRotation = Rotation.Euler(0f, 0f, 20f);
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

    /// <summary>A tied sack with a gold coin on its front and a video badge: it pays for a video.</summary>
    private static void MoneyBag(Transform t, float x)
    {
        var bag = TriggerObject(t, "MoneyBag", new Vector3(x, 0f, 0f), new Vector3(1.4f, 3f, 1f));
        bag.GetComponent<BoxCollider>()!.Center = new Vector3(0f, 1f, 0f);
        Piece(bag.Transform, "Sack", Shape.Sphere, new Vector3(0f, 0.6f, 0f), new Vector3(1f, 1.1f, 0.9f), Sack);
        Piece(bag.Transform, "Neck", Shape.Cylinder, new Vector3(0f, 1.2f, 0f), new Vector3(0.35f, 0.25f, 0.35f), SackTie);
        Piece(bag.Transform, "Top", Shape.Cone, new Vector3(0f, 1.45f, 0f), new Vector3(0.5f, 0.3f, 0.5f), Sack);
        Piece(bag.Transform, "Coin", Shape.Disc, new Vector3(0f, 0.65f, -0.46f), new Vector3(0.45f, 1f, 0.45f), Gold).Transform.LocalRotation = Rotation.Euler(90f, 0f, 0f);
        VideoBadge(bag.Transform, 2f);
        bag.AddComponent<VestraCoinsCollecter>(c =>
        {
            c.iscashonly = true;
            c.isRewarded = true;
            c.rewardedGiven = MoneyBagAmount;
        });
    }

    /// <summary>A spinning purple top with a video badge: a video sets the runner spinning.</summary>
    private static void SpinPickUp(Transform t, float x)
    {
        var spin = TriggerObject(t, "SpinPickUp", new Vector3(x, 0f, 0f), new Vector3(1.4f, 3f, 1f));
        spin.GetComponent<BoxCollider>()!.Center = new Vector3(0f, 1f, 0f);
        var top = new GameObject("Top", spin.Transform);
        top.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        top.AddComponent<TurnTable>();
        Piece(top.Transform, "Body", Shape.Cone, new Vector3(0f, -0.25f, 0f), new Vector3(0.9f, 0.6f, 0.9f), SpinColour).Transform.LocalRotation = Rotation.Euler(180f, 0f, 0f);
        Piece(top.Transform, "Rim", Shape.Torus, new Vector3(0f, 0.05f, 0f), new Vector3(1f, 0.3f, 1f), Gold);
        Piece(top.Transform, "Stem", Shape.Cylinder, new Vector3(0f, 0.35f, 0f), new Vector3(0.12f, 0.5f, 0.12f), SpinColour);
        VideoBadge(spin.Transform, 2f);
        spin.AddComponent<VestraPowerUpCollecter>(c =>
        {
            c.iscashonly = true;
            c.isRewarded = true;
            c.isSpin = true;
        });
    }

    private static void VideoBadge(Transform parent, float height)
    {
        var badge = new GameObject("VideoBadge", parent);
        badge.Transform.LocalPosition = new Vector3(0f, height, 0f);
        Piece(badge.Transform, "Plate", Shape.Box, Vector3.Zero, new Vector3(0.7f, 0.45f, 0.06f), Color.White);
        var play = Piece(badge.Transform, "Play", Shape.Cone, new Vector3(0.02f, 0f, -0.05f), new Vector3(0.22f, 0.25f, 0.04f), Carpet);
        play.Transform.LocalRotation = Rotation.Euler(0f, 0f, -90f);
    }

    /// <summary>
    /// A spectator on a mat swinging a kettlebell: every third swing it sets the bell down and picks it up
    /// again, the clips' events swapping the bell in the hands for the one on the mat.
    /// </summary>
    private static void Lifter(Transform t, float x, AnimationLibrary animation)
    {
        var spot = new GameObject("KettlebellLifter", t);
        spot.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        // Facing the runner, so the swing reads from the runner's camera.
        spot.Transform.LocalRotation = Rotation.Euler(0f, 180f, 0f);
        Piece(spot.Transform, "Mat", Shape.Box, new Vector3(0f, 0.02f, 0f), new Vector3(1.2f, 0.04f, 1.6f), Mat);
        var body = new GameObject("Body", spot.Transform);
        body.Transform.LocalScale = new Vector3(LifterHeight / 1.8f);
        var animator = body.AddComponent<Animator>(a =>
        {
            a.CulledByDistance = true;
            a.Table = animation.Table(AnimationLibrary.KettlebellTable);
        });
        var skin = body.AddComponent<SkinnedBody>(b => b.SkinColor = LifterSkin);
        var hand = Bell(skin.GetAnchor(BodyAnchor.RightHand), "HandKettle", Vector3.Zero);
        var floor = Bell(spot.Transform, "DummyKettle", new Vector3(0f, 0.2f, -0.45f));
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

    private static GameObject Bell(Transform parent, string name, Vector3 at)
    {
        var bell = new GameObject(name, parent);
        bell.Transform.LocalPosition = at;
        Piece(bell.Transform, "Ball", Shape.Sphere, Vector3.Zero, new Vector3(0.32f, 0.3f, 0.32f), Iron);
        Piece(bell.Transform, "Handle", Shape.Torus, new Vector3(0f, 0.2f, 0f), new Vector3(0.22f, 0.07f, 0.22f), Iron).Transform.LocalRotation = Rotation.Euler(90f, 0f, 0f);
        return bell;
    }
}
