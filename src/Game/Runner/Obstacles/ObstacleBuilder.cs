using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// Builds each obstacle from its look (content) and its triggers (here). Trigger sizes follow only
/// the obstacle's own measures, never its look, so a visual change cannot move a hitbox. Hazards
/// that end a level (cutters, bombs, small holes) carry red and hazard stripes; helpful pieces
/// (jump pads, big holes) are yellow.
/// </summary>
public static class ObstacleBuilder
{
    public const float WallHeight = 2.4f;
    public const float HurdleDistance = 5f;
    public const float PoleRamp = 3f;
    /// <summary>Length of the dip after a slide's foot: the runner keeps sinking for 0.31 s, then a pad lifts it back up.</summary>
    public const float SlideDipLength = 7.5f;
    public const float SlideDropPerUnit = 0.39f;
    public const string DefaultSlideAnim = "Slide";
    public const string CutterSpinClip = "cutter-spin";
    /// <summary>Where the runner dives: the runner's default hole positions.</summary>
    public const float BigHoleX = 0.8f, SmallHoleX = -1f;
    /// <summary>Runners whose middle is right of this take the big hole, left of it the small one.</summary>
    public const float HoleSplit = -0.1f;
    /// <summary>The flags beside a slide's dip that show where a runner may stop.</summary>
    public const int StopMarkers = 3;

    // The parts, pattern colours and paints each kind's look must give.
    private const string Body = "body", Intact = "intact", Frame = "frame", Hurdle = "hurdle", Marker = "marker", Blade = "blade", Spark = "spark";
    private const string Brick = "brick", BrickAlt = "brickAlt", Shard = "shard", ShardAlt = "shardAlt", Band = "band", BandAlt = "bandAlt";

    /// <summary>What a kind's look must hold: its parts, its pattern colours and whether its copies take paints.</summary>
    public static (string[] Parts, string[] Colors, bool Paints) Needs(ObstacleKind kind) => kind switch
    {
        ObstacleKind.Bricks => ([], [Brick, BrickAlt], false),
        ObstacleKind.Glass => ([Intact, Frame], [Shard, ShardAlt], false),
        ObstacleKind.Block => ([Body], [Band, BandAlt], false),
        ObstacleKind.Car => ([Body], [], true),
        ObstacleKind.Jump => ([Body, Hurdle], [], false),
        ObstacleKind.Slide => ([Body, Marker], [], true),
        ObstacleKind.Cutter => ([Body, Blade], [Band, BandAlt], false),
        ObstacleKind.Bomb => ([Body, Spark], [], false),
        >= ObstacleKind.Destination => SetPiece(TrackPieceBuilder.Needs(kind)),
        _ => ([Body], [], false),
    };

    private static (string[], string[], bool) SetPiece((string[] Parts, string[] Colors) needs) => (needs.Parts, needs.Colors, false);

    public static float DefaultWidth(ObstacleKind kind) => kind switch
    {
        ObstacleKind.Block => 3f,
        ObstacleKind.Boxes => 1.4f,
        ObstacleKind.Car => 1.8f,
        ObstacleKind.Jump => 2f,
        ObstacleKind.Cutter => 1.2f,
        ObstacleKind.Bomb => 1f,
        ObstacleKind.BrickPile => 1.6f,
        ObstacleKind.CashDrop or ObstacleKind.MoneyBag or ObstacleKind.Spin or ObstacleKind.Kettlebell => 1f,
        _ => 6f,
    };

    public static float DefaultLength(ObstacleKind kind) => kind switch
    {
        ObstacleKind.Pole => 10f,
        ObstacleKind.Pool => 6f,
        ObstacleKind.Slide => 8f,
        ObstacleKind.CashDrop => 8f,
        _ => 2f,
    };

    public static void Build(Transform parent, ObstaclesSection.Entry o, float trackWidth, VestraLevelController controller, AnimationLibrary animation, ObstacleLook look)
    {
        var root = new GameObject(o.Kind.ToString(), parent);
        root.Transform.LocalPosition = new Vector3(0f, 0f, o.Z);
        var t = root.Transform;
        // Copies of a kind take its paints in turn by their place along the track.
        var paint = look.Paints.Count > 0 ? look.Paints[(int)MathF.Abs(o.Z) % look.Paints.Count] : Color.White;
        var parts = new PlacedLook(look, new ShapeFrame(o.X, o.Width, trackWidth, o.Length), paint);
        switch (o.Kind)
        {
            case ObstacleKind.Bricks: BrickWall(t, trackWidth, look); break;
            case ObstacleKind.Glass: GlassWall(t, trackWidth, parts); break;
            case ObstacleKind.Block: Barrier(t, o.X, o.Width, parts); break;
            case ObstacleKind.Boxes: Boxes(t, o.X, o.Width, parts); break;
            case ObstacleKind.Car: Car(t, o.X, o.Width, parts); break;
            case ObstacleKind.Holes: HoleWall(t, trackWidth, parts); break;
            case ObstacleKind.Jump: JumpPad(t, o.X, o.Width, trackWidth, parts); break;
            case ObstacleKind.Pole: PoleStretch(t, o.Length, trackWidth, parts); break;
            case ObstacleKind.Pool: PoolStretch(t, o.Length, trackWidth, parts); break;
            case ObstacleKind.Slide: SlideDip(t, o.Length, o.Anim, trackWidth, controller, parts); break;
            case ObstacleKind.Cutter: CutterBlade(t, o.X, o.Width, animation, parts); break;
            case ObstacleKind.Bomb: BombPiece(t, o.X, o.Width, parts); break;
            default: TrackPieceBuilder.Build(t, o, trackWidth, animation, look); break;
        }
    }

    /// <summary>A look's parts placed for one obstacle's measures, their "$paint" pieces in its paint unless told another.</summary>
    private sealed class PlacedLook(ObstacleLook look, ShapeFrame frame, Color paint)
    {
        public ObstacleLook Look => look;

        public List<GameObject> Add(string part, Transform under) => Add(part, under, paint);

        public List<GameObject> Add(string part, Transform under, Color tint)
        {
            var built = new List<GameObject>();
            foreach (var piece in look.Part(part)) built.Add(piece.Build(under, _ => tint, frame));
            return built;
        }
    }

    private static GameObject Piece(Transform parent, string name, Shape shape, Vector3 at, Vector3 size, Color color) =>
        SceneShapes.Add(parent, name, shape, at, size, color);

    private static T Trigger<T>(Transform parent, string name, Vector3 at, Vector3 size, Action<T>? configure = null) where T : Behaviour, new()
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        SceneShapes.Trigger(go, size);
        return go.AddComponent(configure);
    }

    private static Wall WallTrigger(Transform parent, int kind, Vector3 at, Vector3 size, GameObject? intact = null, GameObject? broken = null)
    {
        SceneShapes.Trigger(parent.GameObject, size).Center = at;
        return parent.GameObject.AddComponent<Wall>(w =>
        {
            w.wallNo = kind;
            w.objectToOff = intact;
            w.objectToOn = broken;
        });
    }

    /// <summary>Pieces that burst off a wall when it breaks and settle on the road ahead, each a little differently.</summary>
    private static GameObject Rubble(Transform parent, string name, int count, Vector3 pieceSize, float width, float height, Color a, Color b, int seed)
    {
        var broken = new GameObject(name, parent);
        var random = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            float x = ((i % 6) + 0.5f) / 6f * width - width / 2f;
            float y = (i / 6 + 0.5f) / MathF.Ceiling(count / 6f) * height;
            var piece = Piece(broken.Transform, "Piece", Shape.Box, new Vector3(x, y, 0f), pieceSize, (i & 1) == 0 ? a : b);
            piece.AddComponent<TumbleOnEnable>(p =>
            {
                p.restOffset = new Vector3((float)(random.NextDouble() - 0.5) * 1.5f, pieceSize.Y / 2f - y, 1.5f + (float)random.NextDouble() * 3f);
                p.restEuler = new Vector3(random.Next(-60, 60), random.Next(0, 180), random.Next(-40, 40));
                p.jumpPower = 0.6f + (float)random.NextDouble();
            });
        }
        broken.SetActive(false);
        return broken;
    }

    private static void BrickWall(Transform t, float width, ObstacleLook look)
    {
        Color brick = look.Color(Brick), alt = look.Color(BrickAlt);
        var intact = new GameObject("Intact", t);
        const float brickW = 1f, brickH = 0.4f;
        int rows = (int)(WallHeight / brickH);
        for (int r = 0; r < rows; r++)
        {
            float offset = (r & 1) == 0 ? 0f : brickW / 2f;
            for (float x = -width / 2f - offset; x < width / 2f; x += brickW)
            {
                float from = MathF.Max(x, -width / 2f), to = MathF.Min(x + brickW, width / 2f);
                if (to - from < 0.05f) continue;
                Piece(intact.Transform, "Brick", Shape.Box, new Vector3((from + to) / 2f, r * brickH + brickH / 2f, 0f),
                    new Vector3(to - from - 0.06f, brickH - 0.06f, 0.5f), ((r + (int)(x * 2)) & 1) == 0 ? brick : alt);
            }
        }
        var broken = Rubble(t, "Broken", 18, new Vector3(0.9f, 0.35f, 0.45f), width, WallHeight, brick, alt, 11);
        WallTrigger(t, Wall.Bricks, new Vector3(0f, 1.1f, 0f), new Vector3(width, 2.2f, 0.6f), intact, broken);
    }

    private static void GlassWall(Transform t, float width, PlacedLook parts)
    {
        var intact = new GameObject("Intact", t);
        parts.Add(Intact, intact.Transform);
        parts.Add(Frame, t);
        var broken = Rubble(t, "Shards", 24, new Vector3(0.45f, 0.06f, 0.35f), width, WallHeight, parts.Look.Color(Shard), parts.Look.Color(ShardAlt), 23);
        WallTrigger(t, Wall.Glass, new Vector3(0f, 1.1f, 0f), new Vector3(width, 2.2f, 0.6f), intact, broken);
    }

    /// <summary>Two colours in diagonal bands across a face, the sign of something not to run into.</summary>
    private static void HazardBands(Transform parent, Vector3 centre, float width, float height, ObstacleLook look)
    {
        Color band = look.Color(Band), alt = look.Color(BandAlt);
        int bands = Math.Max(2, (int)(width / 0.5f));
        for (int i = 0; i < bands; i++)
        {
            float x = centre.X - width / 2f + (i + 0.5f) * width / bands;
            Piece(parent, "Band", Shape.Box, new Vector3(x, centre.Y, centre.Z), new Vector3(width / bands, height, 0.04f), (i & 1) == 0 ? band : alt);
        }
    }

    private static void Barrier(Transform t, float x, float width, PlacedLook parts)
    {
        parts.Add(Body, t);
        HazardBands(t, new Vector3(x, 1.6f, -0.37f), width, 0.5f, parts.Look);
        WallTrigger(t, Wall.Blocking, new Vector3(x, 1.1f, 0f), new Vector3(width, 2.2f, 0.7f));
    }

    private static void Boxes(Transform t, float x, float width, PlacedLook parts)
    {
        parts.Add(Body, t);
        WallTrigger(t, Wall.Boxes, new Vector3(x, width / 2f, 0f), new Vector3(width, width, width / 2f));
    }

    private static void Car(Transform t, float x, float width, PlacedLook parts)
    {
        parts.Add(Body, t);
        WallTrigger(t, Wall.Car, new Vector3(x, 0.8f, 0f), new Vector3(width, 1.6f, 3.2f));
    }

    /// <summary>A wall with a big, welcoming hole on the right and a small, red-rimmed one on the left.</summary>
    private static void HoleWall(Transform t, float width, PlacedLook parts)
    {
        parts.Add(Body, t);
        // The runner's box is 0.8 wide: the two triggers stop 0.4 short of the split, so a runner touches exactly one.
        float half = width / 2f, split = HoleSplit, reach = RunnerRig.RunnerSize.X / 2f;
        Trigger<HoleJump>(t, "BigHole", new Vector3((split + reach + half) / 2f, 1f, 0f), new Vector3(half - split - reach, 2f, 0.6f), h => h.wall = HoleJump.Wall.Big);
        Trigger<HoleJump>(t, "SmallHole", new Vector3((-half + split - reach) / 2f, 1f, 0f), new Vector3(half + split - reach, 2f, 0.6f), h => h.wall = HoleJump.Wall.Small);
    }

    private static void JumpPad(Transform t, float x, float width, float trackWidth, PlacedLook parts)
    {
        parts.Add(Body, t);
        Trigger<JumpButton>(t, "Pad", new Vector3(x, 0.5f, 0f), new Vector3(width, 1f, 1.4f));
        var hurdle = new GameObject("Hurdle", t);
        hurdle.Transform.LocalPosition = new Vector3(0f, 0f, HurdleDistance);
        parts.Add(Hurdle, hurdle.Transform);
        WallTrigger(hurdle.Transform, Wall.Blocking, new Vector3(0f, 0.8f, 0f), new Vector3(trackWidth, 1.6f, 0.4f));
    }

    private static void PoleStretch(Transform t, float length, float trackWidth, PlacedLook parts)
    {
        parts.Add(Body, t);
        Trigger<Pole>(t, "PoleStart", new Vector3(0f, 1f, 0f), new Vector3(trackWidth, 2f, 0.6f), p => p.isPole = true);
        Trigger<Pole>(t, "PoleEnd", new Vector3(0f, 1f, length), new Vector3(trackWidth, 2f, 0.6f), p => p.isPole = false);
    }

    private static void PoolStretch(Transform t, float length, float trackWidth, PlacedLook parts)
    {
        parts.Add(Body, t);
        Trigger<Pool>(t, "PoolStart", new Vector3(0f, 1f, 0f), new Vector3(trackWidth, 2f, 0.6f), p => p.isPool = true);
        Trigger<Pool>(t, "PoolEnd", new Vector3(0f, 1f, length), new Vector3(trackWidth, 2f, 0.6f), p => p.isPool = false);
    }

    /// <summary>
    /// A slide down into a dip with a pad at its foot that jumps the runner back up to the road; the
    /// runner keeps sinking for a moment after the foot, so the dip floor lies a little lower than the ramp's end.
    /// </summary>
    private static void SlideDip(Transform t, float length, string anim, float trackWidth, VestraLevelController controller, PlacedLook parts)
    {
        float drop = SlideDropPerUnit * length, floor = drop + 1.2f;
        parts.Add(Body, t);
        Trigger<Slide>(t, "SlideStart", new Vector3(0f, 1f, 0f), new Vector3(trackWidth, 2f, 0.6f), s => { s.isSliding = true; s.animState = anim; });
        Trigger<Slide>(t, "SlideEnd", new Vector3(0f, -drop + 1f, length), new Vector3(trackWidth, 3f, 0.6f), s => { s.isSliding = false; s.animState = anim; });
        float padZ = length + 3.5f;
        Trigger<JumpButton>(t, "PadTrigger", new Vector3(0f, -floor + 1.5f, padZ), new Vector3(trackWidth, 4f, 1.6f));
        var markers = new List<GameObject?>();
        for (int i = 0; i < StopMarkers; i++)
        {
            var stop = new GameObject("StopMarker" + i, t);
            stop.Transform.LocalPosition = new Vector3(trackWidth / 2f + 0.8f, -floor, length + 1f + i * 1.2f);
            parts.Add(Marker, stop.Transform, parts.Look.Paints[i % parts.Look.Paints.Count]);
            stop.SetActive(false);
            markers.Add(stop);
        }
        controller.stopingStates = markers;
    }

    private static void CutterBlade(Transform t, float x, float width, AnimationLibrary animation, PlacedLook parts)
    {
        parts.Add(Body, t);
        HazardBands(t, new Vector3(x, 0.15f, -0.92f), width, 0.3f, parts.Look);
        // The spin clip turns about z, along the track, so the blade shows its face to the runner.
        var pivot = new GameObject("Pivot", t);
        pivot.Transform.LocalPosition = new Vector3(x, 1.05f, 0f);
        var spin = new GameObject("Spin", pivot.Transform);
        spin.AddComponent<Animator>(a =>
        {
            a.CulledByDistance = true;
            a.Table = AnimatorTable.Single(animation.Clip(CutterSpinClip));
        });
        parts.Add(Blade, spin.Transform);
        Trigger<Cutter>(t, "Cutter", new Vector3(x, 0.9f, 0f), new Vector3(width, 1.8f, 1.6f));
    }

    private static void BombPiece(Transform t, float x, float width, PlacedLook parts)
    {
        parts.Add(Body, t);
        foreach (var spark in parts.Add(Spark, t)) spark.Transform.DoScale(0.3f, 0.25f).SetLoops(-1, LoopType.Yoyo);
        Trigger<Bomb>(t, "Bomb", new Vector3(x, 0.6f, 0f), new Vector3(width, 1.2f, width));
    }
}
