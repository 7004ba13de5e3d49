/*
 * Assembles each obstacle in code as a small tree of primitive shapes plus the triggers that act
 * on the runner. Build makes a root at the obstacle's distance and hands it to one private method
 * for the kind, which places visible pieces through Piece and adds collision through WallTrigger
 * or Trigger. Positions are local to that root: y 0 is the road, x 0 the middle of the track, and
 * negative z faces the oncoming runner. Between calls the class keeps only constants and palette
 * colours, while SlideDip also hands its stop markers to the level controller.
 */
using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// Builds each obstacle's look and triggers from flat primitives. Hazards that end a level (cutters,
/// bombs, small holes) carry red and hazard stripes; helpful pieces (jump pads, big holes) are yellow.
/// </summary>
public static class ObstacleLooks
{
    /// <summary>
    /// Shared by the brick and glass walls, their rubble and the hole wall, which rises another 0.6
    /// above it.
    /// </summary>
    public const float WallHeight = 2.4f;
    /// <summary>
    /// Measured from the middle of the jump pad to the hurdle behind it, so it has to suit the
    /// length of the runner's jump.
    /// </summary>
    public const float HurdleDistance = 5f;
    /// <summary>
    /// Road left at each end of a pole stretch before the gap opens. The stretch must be longer
    /// than twice this for a gap to remain: a length of 10 leaves one from 3 to 7.
    /// </summary>
    public const float PoleRamp = 3f;
    /// <summary>Length of the dip after a slide's foot: the runner keeps sinking for 0.31 s, then a pad lifts it back up.</summary>
    public const float SlideDipLength = 7.5f;
    /// <summary>
    /// Depth gained per unit of slide length, which fixes the slope at about 21 degrees whatever
    /// the length. A slide of 8 drops 3.12.
    /// </summary>
    public const float SlideDropPerUnit = 0.39f;
    public const string DefaultSlideAnim = "Slide";
    public const string CutterSpinClip = "cutter-spin";
    /// <summary>Where the runner dives: the runner's default hole positions.</summary>
    public const float BigHoleX = 0.8f, SmallHoleX = -1f;
    /// <summary>Runners whose middle is right of this take the big hole, left of it the small one.</summary>
    public const float HoleSplit = -0.1f;

    /// <summary>
    /// Palette entries are held by name and turn into a Color where they are passed to a piece.
    /// </summary>
    private static readonly PaletteColor BrickRed = new("brickRed");
    private static readonly PaletteColor BrickLight = new("brickLight");
    private static readonly PaletteColor GlassBlue = new("glassPane");
    private static readonly PaletteColor Shine = new("glassShine");
    private static readonly PaletteColor Shard = new("glassShard");
    private static readonly PaletteColor Frame = new("steelFrame");
    private static readonly PaletteColor Concrete = new("concrete");
    private static readonly PaletteColor HazardYellow = new("hazardYellow");
    private static readonly PaletteColor HazardDark = new("night");
    private static readonly PaletteColor Cardboard = new("cardboard");
    private static readonly PaletteColor Tape = new("tape");
    private static readonly PaletteColor Tyre = new("tyre");
    private static readonly PaletteColor Window = new("carWindow");
    private static readonly PaletteColor HoleWallPaint = new("holeWall");
    private static readonly PaletteColor Danger = new("scarlet");
    private static readonly PaletteColor Pad = new("pad");
    private static readonly PaletteColor PadStripe = new("padStripe");
    private static readonly PaletteColor Wood = new("wood");
    private static readonly PaletteColor Water = new("poolWater");
    private static readonly PaletteColor DeepWater = new("deepWater");
    private static readonly PaletteColor Bank = new("bank");
    private static readonly PaletteColor Tile = new("tile");
    private static readonly PaletteColor SlidePink = new("slidePink");
    private static readonly PaletteColor DipFloor = new("lavender");
    private static readonly PaletteColor Steel = new("steel");
    private static readonly PaletteColor BombShell = new("bombShell");
    private static readonly PaletteColor Spark = new("yellow");

    /// <summary>
    /// Build picks from these by distance, using the array's length, so a colour can be added here
    /// without touching other code.
    /// </summary>
    private static readonly PaletteColor[] CarColors = [new("blue"), new("scarlet"), new("mint")];
    /// <summary>
    /// SlideDip makes one stop marker per entry, in this order, so the length of this array is also
    /// the number of markers.
    /// </summary>
    private static readonly PaletteColor[] MarkerColors = [new("mint"), new("yellow"), new("flagRed")];

    /// <summary>
    /// The fallback of 6 serves the kinds that span the track, whose builders work from the track
    /// width and are not passed this value.
    /// </summary>
    public static float DefaultWidth(ObstacleKind kind) => kind switch
    {
        ObstacleKind.Block => 3f,
        ObstacleKind.Boxes => 1.4f,
        ObstacleKind.Car => 1.8f,
        ObstacleKind.Jump => 2f,
        ObstacleKind.Cutter => 1.2f,
        ObstacleKind.Bomb => 1f,
        _ => 6f,
    };

    /// <summary>
    /// Only the pole, pool and slide builders are passed a length. The other kinds get 2 and ignore
    /// it.
    /// </summary>
    public static float DefaultLength(ObstacleKind kind) => kind switch
    {
        ObstacleKind.Pole => 10f,
        ObstacleKind.Pool => 6f,
        ObstacleKind.Slide => 8f,
        _ => 2f,
    };

    /// <summary>
    /// Places one obstacle under the parent. The entry supplies place and size, the controller is
    /// needed only by slides and the animation library only by cutters.
    /// </summary>
    public static void Build(Transform parent, ObstaclesSection.Entry o, float trackWidth, VestraLevelController controller, AnimationLibrary animation)
    {
        var root = new GameObject(o.Kind.ToString(), parent);
        // Only the distance goes into the root. The lane x is passed on instead, because some
        // parts, such as the jump pad's hurdle, must stay centred on the track.
        root.Transform.LocalPosition = new Vector3(0f, 0f, o.Z);
        var t = root.Transform;
        // A kind without a case here leaves an empty root with no pieces and no trigger.
        switch (o.Kind)
        {
            case ObstacleKind.Bricks: BrickWall(t, trackWidth); break;
            case ObstacleKind.Glass: GlassWall(t, trackWidth); break;
            case ObstacleKind.Block: Barrier(t, o.X, o.Width); break;
            case ObstacleKind.Boxes: Boxes(t, o.X, o.Width); break;
            // The colour follows from the distance, so a level looks the same on each load. A car
            // at 37.5 gives 37, and 37 % 3 = 1 picks the second colour. Abs keeps the index from
            // going negative.
            case ObstacleKind.Car: Car(t, o.X, o.Width, (int)MathF.Abs(o.Z) % CarColors.Length); break;
            case ObstacleKind.Holes: HoleWall(t, trackWidth); break;
            case ObstacleKind.Jump: JumpPad(t, o.X, o.Width, trackWidth); break;
            case ObstacleKind.Pole: PoleStretch(t, o.Length, trackWidth); break;
            case ObstacleKind.Pool: PoolStretch(t, o.Length, trackWidth); break;
            case ObstacleKind.Slide: SlideDip(t, o.Length, o.Anim, trackWidth, controller); break;
            case ObstacleKind.Cutter: CutterBlade(t, o.X, o.Width, animation); break;
            case ObstacleKind.Bomb: BombPiece(t, o.X, o.Width); break;
        }
    }

    /// <summary>
    /// Returns the new object so that callers can rotate it, add components or hang further pieces
    /// on it.
    /// </summary>
    private static GameObject Piece(Transform parent, string name, Shape shape, Vector3 at, Vector3 size, Color color) =>
        SceneShapes.Add(parent, name, shape, at, size, color);

    /// <summary>
    /// Gives the trigger an object of its own, so one obstacle can hold several, such as a start
    /// and an end. The configure action sets the component's fields as it is added.
    /// </summary>
    private static T Trigger<T>(Transform parent, string name, Vector3 at, Vector3 size, Action<T>? configure = null) where T : Behaviour, new()
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        SceneShapes.Trigger(go, size);
        return go.AddComponent(configure);
    }

    /// <summary>
    /// Unlike Trigger, this puts the box and the Wall component on the parent itself and shifts the
    /// box by its centre. A second wall in the same obstacle therefore needs its own object, as the
    /// hurdle has. Intact and broken stay null for walls that have no broken form.
    /// </summary>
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
        // The fixed seed makes the scatter repeat on each build. Adding, removing or reordering
        // the draws below changes where the pieces land.
        var random = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            // Pieces start on a grid six columns wide that covers the wall. With a width of 6,
            // piece 7 is in column 1: 1.5 / 6 * 6 - 3 = -1.5.
            float x = ((i % 6) + 0.5f) / 6f * width - width / 2f;
            // i / 6 is a whole-number division that gives the row, and the ceiling counts a
            // part-filled last row. For 18 pieces over 2.4, piece 7 is in row 1 of 3, at 1.5 / 3 *
            // 2.4 = 1.2.
            float y = (i / 6 + 0.5f) / MathF.Ceiling(count / 6f) * height;
            var piece = Piece(broken.Transform, "Piece", Shape.Box, new Vector3(x, y, 0f), pieceSize, (i & 1) == 0 ? a : b);
            piece.AddComponent<TumbleOnEnable>(p =>
            {
                // The y part cancels the starting height, so the piece ends with its centre half
                // its own height above the road. A piece 0.35 high that starts at 1.2 moves by
                // 0.175 - 1.2 = -1.025. Sideways it shifts up to 0.75, and forward between 1.5 and
                // 4.5.
                p.restOffset = new Vector3((float)(random.NextDouble() - 0.5) * 1.5f, pieceSize.Y / 2f - y, 1.5f + (float)random.NextDouble() * 3f);
                p.restEuler = new Vector3(random.Next(-60, 60), random.Next(0, 180), random.Next(-40, 40));
                p.jumpPower = 0.6f + (float)random.NextDouble();
            });
        }
        // Kept off until the wall breaks, since enabling the group is what sets the pieces
        // tumbling.
        broken.SetActive(false);
        return broken;
    }

    private static void BrickWall(Transform t, float width)
    {
        var intact = new GameObject("Intact", t);
        const float brickW = 1f, brickH = 0.4f;
        int rows = (int)(WallHeight / brickH);
        for (int r = 0; r < rows; r++)
        {
            // Odd rows start half a brick further left, so the upright joints do not line up from
            // row to row.
            float offset = (r & 1) == 0 ? 0f : brickW / 2f;
            for (float x = -width / 2f - offset; x < width / 2f; x += brickW)
            {
                // Cuts bricks off at the wall's ends. On a track 6 wide an odd row starts at -3.5,
                // so its first brick runs only from -3 to -2.5.
                float from = MathF.Max(x, -width / 2f), to = MathF.Min(x + brickW, width / 2f);
                // Skips slivers left by the cut, which the 0.06 joint taken off below would use up
                // entirely.
                if (to - from < 0.05f) continue;
                // Each brick is 0.06 smaller than its slot in width and height, which leaves the
                // joints visible.
                Piece(intact.Transform, "Brick", Shape.Box, new Vector3((from + to) / 2f, r * brickH + brickH / 2f, 0f),
                    new Vector3(to - from - 0.06f, brickH - 0.06f, 0.5f), ((r + (int)(x * 2)) & 1) == 0 ? BrickRed : BrickLight);
            }
        }
        var broken = Rubble(t, "Broken", 18, new Vector3(0.9f, 0.35f, 0.45f), width, WallHeight, BrickRed, BrickLight, 11);
        WallTrigger(t, Wall.Bricks, new Vector3(0f, 1.1f, 0f), new Vector3(width, 2.2f, 0.6f), intact, broken);
    }

    private static void GlassWall(Transform t, float width)
    {
        var intact = new GameObject("Intact", t);
        Piece(intact.Transform, "Pane", Shape.Box, new Vector3(0f, WallHeight / 2f, 0f), new Vector3(width, WallHeight, 0.12f), GlassBlue);
        // Lies directly on the front face of the pane, which is at -0.06, so the two surfaces do
        // not share a plane.
        Piece(intact.Transform, "Shine", Shape.Box, new Vector3(-width / 4f, WallHeight * 0.6f, -0.07f), new Vector3(0.15f, WallHeight * 0.6f, 0.02f), Shine);
        // The frame hangs on the root and not on the intact group, so it stays standing when the
        // pane is switched off.
        Piece(t, "FrameTop", Shape.Box, new Vector3(0f, WallHeight, 0f), new Vector3(width + 0.3f, 0.15f, 0.2f), Frame);
        Piece(t, "PostLeft", Shape.Box, new Vector3(-width / 2f - 0.1f, WallHeight / 2f, 0f), new Vector3(0.15f, WallHeight, 0.2f), Frame);
        Piece(t, "PostRight", Shape.Box, new Vector3(width / 2f + 0.1f, WallHeight / 2f, 0f), new Vector3(0.15f, WallHeight, 0.2f), Frame);
        var broken = Rubble(t, "Shards", 24, new Vector3(0.45f, 0.06f, 0.35f), width, WallHeight, GlassBlue, Shard, 23);
        WallTrigger(t, Wall.Glass, new Vector3(0f, 1.1f, 0f), new Vector3(width, 2.2f, 0.6f), intact, broken);
    }

    /// <summary>Yellow and dark diagonal bands across a face, the sign of something not to run into.</summary>
    private static void HazardBands(Transform parent, Vector3 centre, float width, float height)
    {
        // At least two bands, so both colours show even on a narrow face. A width of 3 gives six
        // bands of 0.5.
        int bands = Math.Max(2, (int)(width / 0.5f));
        for (int i = 0; i < bands; i++)
        {
            float x = centre.X - width / 2f + (i + 0.5f) * width / bands;
            Piece(parent, "Band", Shape.Box, new Vector3(x, centre.Y, centre.Z), new Vector3(width / bands, height, 0.04f), (i & 1) == 0 ? HazardYellow : HazardDark);
        }
    }

    private static void Barrier(Transform t, float x, float width)
    {
        Piece(t, "Block", Shape.Box, new Vector3(x, 1.1f, 0f), new Vector3(width, 2.2f, 0.7f), Concrete);
        // The block's front is at -0.35 and a band is 0.04 thick, so a centre at -0.37 sets the
        // bands flat against it.
        HazardBands(t, new Vector3(x, 1.6f, -0.37f), width, 0.5f);
        WallTrigger(t, Wall.Blocking, new Vector3(x, 1.1f, 0f), new Vector3(width, 2.2f, 0.7f));
    }

    private static void Boxes(Transform t, float x, float width)
    {
        // Two boxes side by side fill the width and a third sits on top, so the stack is as high
        // as it is wide: 1.4 gives boxes of 0.7.
        float size = width / 2f;
        var stack = new[] { new Vector3(-size / 2f, size / 2f, 0f), new Vector3(size / 2f, size / 2f, 0.1f), new Vector3(0f, size * 1.5f, 0.05f) };
        foreach (var at in stack)
        {
            var box = Piece(t, "Box", Shape.Box, new Vector3(x + at.X, at.Y, at.Z), new Vector3(size * 0.95f, size * 0.95f, size * 0.95f), Cardboard);
            // The tape is a child of the box and measured in the box's own units: 0.5 is the top
            // face, and 1.02 lets it stick out slightly at both ends.
            Piece(box.Transform, "Tape", Shape.Box, new Vector3(0f, 0.5f, 0f), new Vector3(0.18f, 0.03f, 1.02f), Tape);
        }
        WallTrigger(t, Wall.Boxes, new Vector3(x, size, 0f), new Vector3(width, size * 2f, width / 2f));
    }

    private static void Car(Transform t, float x, float width, int colour)
    {
        var paint = CarColors[colour];
        Piece(t, "Body", Shape.Box, new Vector3(x, 0.55f, 0f), new Vector3(width, 0.6f, 3.2f), paint);
        Piece(t, "Cabin", Shape.Box, new Vector3(x, 1.1f, 0.2f), new Vector3(width * 0.85f, 0.55f, 1.7f), paint);
        Piece(t, "Windscreen", Shape.Box, new Vector3(x, 1.1f, -0.66f), new Vector3(width * 0.78f, 0.45f, 0.05f), Window);
        foreach (float side in new[] { -1f, 1f })
            foreach (float along in new[] { -1.05f, 1.05f })
            {
                // A cylinder stands upright by default, so the quarter turn below lays its axis
                // across the car. Its diameter of 0.6 at a height of 0.3 makes the wheel touch the
                // road.
                var wheel = Piece(t, "Wheel", Shape.Cylinder, new Vector3(x + side * width / 2f, 0.3f, along), new Vector3(0.6f, 0.25f, 0.6f), Tyre);
                wheel.Transform.LocalRotation = Rotation.Euler(0f, 0f, 90f);
            }
        WallTrigger(t, Wall.Car, new Vector3(x, 0.8f, 0f), new Vector3(width, 1.6f, 3.2f));
    }

    /// <summary>A wall with a big, welcoming hole on the right and a small, red-rimmed one on the left.</summary>
    private static void HoleWall(Transform t, float width)
    {
        float half = width / 2f;
        const float bigW = 1.7f, bigH = 2f, smallW = 0.8f, smallH = 0.8f;
        // Takes the edges of a block instead of its centre and size, so neighbouring blocks can
        // share an edge exactly.
        void Block(string name, float x0, float x1, float y0, float y1) =>
            Piece(t, name, Shape.Box, new Vector3((x0 + x1) / 2f, (y0 + y1) / 2f, 0f), new Vector3(x1 - x0, y1 - y0, 0.6f), HoleWallPaint);
        // These give a big hole from -0.05 to 1.65 and a small one from -1.4 to -0.6. The blocks
        // below fill the wall around them, and the right one needs half the track to be more than
        // 1.65.
        float bigL = BigHoleX - bigW / 2f, bigR = BigHoleX + bigW / 2f;
        float smallL = SmallHoleX - smallW / 2f, smallR = SmallHoleX + smallW / 2f;
        Block("Top", -half, half, bigH, WallHeight + 0.6f);
        Block("Left", -half, smallL, 0f, bigH);
        Block("AboveSmall", smallL, smallR, smallH, bigH);
        Block("Middle", smallR, bigL, 0f, bigH);
        Block("Right", bigR, half, 0f, bigH);
        Rim(t, BigHoleX, bigW, bigH, Pad);
        Rim(t, SmallHoleX, smallW, smallH, Danger);
        // The runner's box is 0.8 wide: the two triggers stop 0.4 short of the split, so a runner touches exactly one.
        float split = HoleSplit, reach = RunnerRig.RunnerSize.X / 2f;
        // On a track 6 wide this box runs from 0.3 to 3 and the small one from -3 to -0.5. The
        // space between them is as wide as the runner. Moving a hole or the split means checking
        // both boxes again.
        Trigger<HoleJump>(t, "BigHole", new Vector3((split + reach + half) / 2f, 1f, 0f), new Vector3(half - split - reach, 2f, 0.6f), h => h.wall = HoleJump.Wall.Big);
        Trigger<HoleJump>(t, "SmallHole", new Vector3((-half + split - reach) / 2f, 1f, 0f), new Vector3(half + split - reach, 2f, 0.6f), h => h.wall = HoleJump.Wall.Small);
    }

    /// <summary>
    /// Frames a hole on three sides, leaving the bottom open. The bars stand slightly proud of the
    /// wall's front at -0.3, and the extra 0.16 on the top one covers the corners.
    /// </summary>
    private static void Rim(Transform t, float x, float w, float h, Color color)
    {
        Piece(t, "RimTop", Shape.Box, new Vector3(x, h, -0.32f), new Vector3(w + 0.16f, 0.12f, 0.06f), color);
        Piece(t, "RimLeft", Shape.Box, new Vector3(x - w / 2f, h / 2f, -0.32f), new Vector3(0.12f, h, 0.06f), color);
        Piece(t, "RimRight", Shape.Box, new Vector3(x + w / 2f, h / 2f, -0.32f), new Vector3(0.12f, h, 0.06f), color);
    }

    private static void JumpPad(Transform t, float x, float width, float trackWidth)
    {
        Piece(t, "Ramp", Shape.Wedge, new Vector3(x, 0.25f, 0f), new Vector3(width, 0.5f, 1.4f), Pad);
        for (int i = 0; i < 2; i++)
        {
            // Each stripe sits higher and further forward than the last, and the tilt lays it
            // along the ramp, which rises 0.5 over 1.4, about 19 degrees.
            var chevron = Piece(t, "Arrow", Shape.Box, new Vector3(x, 0.2f + i * 0.2f, -0.35f + i * 0.45f), new Vector3(width * 0.5f, 0.03f, 0.16f), PadStripe);
            chevron.Transform.LocalRotation = Rotation.Euler(-19f, 0f, 0f);
        }
        Trigger<JumpButton>(t, "Pad", new Vector3(x, 0.5f, 0f), new Vector3(width, 1f, 1.4f));
        // Needs an object of its own because WallTrigger attaches to the object it is given. It
        // also lets the bars and posts be placed relative to the hurdle.
        var hurdle = new GameObject("Hurdle", t);
        hurdle.Transform.LocalPosition = new Vector3(0f, 0f, HurdleDistance);
        var h = hurdle.Transform;
        for (int i = 0; i < 6; i++)
            Piece(h, "Bar", Shape.Box, new Vector3(-trackWidth / 2f + (i + 0.5f) * trackWidth / 6f, 1.35f, 0f), new Vector3(trackWidth / 6f, 0.3f, 0.25f), (i & 1) == 0 ? Danger : Tile);
        Piece(h, "PostLeft", Shape.Box, new Vector3(-trackWidth / 2f, 0.75f, 0f), new Vector3(0.2f, 1.5f, 0.2f), Tile);
        Piece(h, "PostRight", Shape.Box, new Vector3(trackWidth / 2f, 0.75f, 0f), new Vector3(0.2f, 1.5f, 0.2f), Tile);
        // Spans the full track from the road up to 1.6, so steering cannot get round it and only a
        // runner above that height clears it.
        WallTrigger(h, Wall.Blocking, new Vector3(0f, 0.8f, 0f), new Vector3(trackWidth, 1.6f, 0.4f));
    }

    /// <summary>What shows where the road is open: a floor below it between two banks the colour of the ground.</summary>
    private static void Gap(Transform t, float from, float to, float depth, float trackWidth, Color floor)
    {
        // Only scenery: it adds no trigger and opens no road. Twelve track widths carry the floor
        // and banks well out to both sides.
        float length = to - from, middle = (from + to) / 2f, wide = trackWidth * 12f;
        // The floor is 0.2 thick, so lowering its centre by a further 0.1 puts its top exactly at
        // the given depth.
        Piece(t, "GapFloor", Shape.Box, new Vector3(0f, -depth - 0.1f, middle), new Vector3(wide, 0.2f, length), floor);
        Piece(t, "NearBank", Shape.Box, new Vector3(0f, -depth / 2f, from), new Vector3(wide, depth, 0.05f), Bank);
        Piece(t, "FarBank", Shape.Box, new Vector3(0f, -depth / 2f, to), new Vector3(wide, depth, 0.05f), Bank);
    }

    private static void PoleStretch(Transform t, float length, float trackWidth)
    {
        Gap(t, PoleRamp, length - PoleRamp, 0.7f, trackWidth, DeepWater);
        // The cylinder's height becomes the beam's length once it is turned to lie along the
        // track. Its top ends 0.025 above the road.
        var beam = Piece(t, "Beam", Shape.Cylinder, new Vector3(0f, -0.15f, length / 2f), new Vector3(0.35f, length, 0.35f), Wood);
        beam.Transform.LocalRotation = Rotation.Euler(90f, 0f, 0f);
        foreach (float z in new[] { PoleRamp, length - PoleRamp })
            Piece(t, "Post", Shape.Cylinder, new Vector3(0f, -0.4f, z), new Vector3(0.5f, 0.8f, 0.5f), Wood);
        // The same component marks both ends, and its flag tells the runner to begin or stop the
        // pole walk. Both boxes span the track, so neither end can be missed by steering.
        Trigger<Pole>(t, "PoleStart", new Vector3(0f, 1f, 0f), new Vector3(trackWidth, 2f, 0.6f), p => p.isPole = true);
        Trigger<Pole>(t, "PoleEnd", new Vector3(0f, 1f, length), new Vector3(trackWidth, 2f, 0.6f), p => p.isPole = false);
    }

    private static void PoolStretch(Transform t, float length, float trackWidth)
    {
        // The water rests on the road, with its surface at about 0.35, just under the 0.4 of the
        // tiled edge. That is why a pool needs no Gap.
        Piece(t, "Water", Shape.Box, new Vector3(0f, 0.12f, length / 2f), new Vector3(trackWidth, 0.45f, length), Water);
        foreach (float z in new[] { 0f, length })
            Piece(t, "Rim", Shape.Box, new Vector3(0f, 0.2f, z), new Vector3(trackWidth + 0.6f, 0.4f, 0.3f), Tile);
        foreach (float side in new[] { -1f, 1f })
            Piece(t, "Side", Shape.Box, new Vector3(side * (trackWidth / 2f + 0.15f), 0.2f, length / 2f), new Vector3(0.3f, 0.4f, length), Tile);
        // Decoration without a trigger. It moves with the pool's length but keeps a fixed place
        // across the track.
        var ring = Piece(t, "SwimRing", Shape.Torus, new Vector3(1.6f, 0.38f, length * 0.6f), new Vector3(1f, 0.3f, 1f), Danger);
        ring.Transform.LocalRotation = Rotation.Euler(0f, 30f, 0f);
        // Works as a pair with the end trigger, as on the pole: true on entering, false on
        // leaving.
        Trigger<Pool>(t, "PoolStart", new Vector3(0f, 1f, 0f), new Vector3(trackWidth, 2f, 0.6f), p => p.isPool = true);
        Trigger<Pool>(t, "PoolEnd", new Vector3(0f, 1f, length), new Vector3(trackWidth, 2f, 0.6f), p => p.isPool = false);
    }

    /// <summary>
    /// A slide down into a dip with a pad at its foot that jumps the runner back up to the road; the
    /// runner keeps sinking for a moment after the foot, so the dip floor lies a little lower than the ramp's end.
    /// </summary>
    private static void SlideDip(Transform t, float length, string anim, float trackWidth, VestraLevelController controller)
    {
        // For a length of 8 the drop is 3.12, the dip floor lies at 4.32 and the opening ends at
        // 15.5.
        float drop = SlideDropPerUnit * length, floor = drop + 1.2f, end = length + SlideDipLength;
        Gap(t, 0f, end, floor, trackWidth, DipFloor);
        var ramp = Piece(t, "Ramp", Shape.Wedge, new Vector3(0f, -drop / 2f - 0.05f, length / 2f), new Vector3(trackWidth, drop, length), SlidePink);
        // The wedge rises away from the runner, as on the jump pad, so a half turn makes it
        // descend.
        ramp.Transform.LocalRotation = Rotation.Euler(0f, 180f, 0f);
        foreach (float side in new[] { -1f, 1f })
        {
            // The rail follows the slope, so its length is the hypotenuse: about 8.59 for a length
            // of 8 and a drop of 3.12. The rotation below uses the angle of the same triangle.
            var rail = Piece(t, "Rail", Shape.Box, new Vector3(side * (trackWidth / 2f + 0.1f), -drop / 2f + 0.3f, length / 2f), new Vector3(0.2f, 0.25f, MathF.Sqrt(length * length + drop * drop)), Tile);
            rail.Transform.LocalRotation = Rotation.Euler(MathF.Atan2(drop, length) * 180f / MathF.PI, 0f, 0f);
        }
        Trigger<Slide>(t, "SlideStart", new Vector3(0f, 1f, 0f), new Vector3(trackWidth, 2f, 0.6f), s => { s.isSliding = true; s.animState = anim; });
        // Sits at the foot of the ramp and reaches from 0.5 below it to 2.5 above, so it follows
        // the drop when the slope changes.
        Trigger<Slide>(t, "SlideEnd", new Vector3(0f, -drop + 1f, length), new Vector3(trackWidth, 3f, 0.6f), s => { s.isSliding = false; s.animState = anim; });
        float padZ = length + 3.5f;
        Piece(t, "Pad", Shape.Wedge, new Vector3(0f, -floor + 0.25f, padZ), new Vector3(trackWidth, 0.5f, 1.6f), Pad);
        // Much taller than the pad, reaching 3.5 above the dip floor, because the runner is still
        // sinking when it gets here and may be well above the pad.
        Trigger<JumpButton>(t, "PadTrigger", new Vector3(0f, -floor + 1.5f, padZ), new Vector3(trackWidth, 4f, 1.6f));
        var markers = new List<GameObject?>();
        for (int i = 0; i < MarkerColors.Length; i++)
        {
            var marker = new GameObject("StopMarker" + i, t);
            // Markers stand on the dip floor just outside the right edge of the track. For a
            // length of 8 they are at 9, 10.2 and 11.4, all before the middle of the pad at 11.5.
            marker.Transform.LocalPosition = new Vector3(trackWidth / 2f + 0.8f, -floor, length + 1f + i * 1.2f);
            Piece(marker.Transform, "Pole", Shape.Cylinder, new Vector3(0f, 1f, 0f), new Vector3(0.1f, 2f, 0.1f), Tile);
            Piece(marker.Transform, "Flag", Shape.Box, new Vector3(0.35f, 1.7f, 0f), new Vector3(0.6f, 0.4f, 0.04f), MarkerColors[i]);
            // Starts hidden. The controller receives the list and decides when a marker shows.
            marker.SetActive(false);
            markers.Add(marker);
        }
        // Replaces the list the controller held, with the markers in the order of MarkerColors.
        controller.stopingStates = markers;
    }

    private static void CutterBlade(Transform t, float x, float width, AnimationLibrary animation)
    {
        Piece(t, "Base", Shape.Box, new Vector3(x, 0.15f, 0f), new Vector3(width, 0.3f, 1.8f), Concrete);
        HazardBands(t, new Vector3(x, 0.15f, -0.92f), width, 0.3f);
        // The spin clip turns about z, along the track, so the blade shows its face to the runner.
        var pivot = new GameObject("Pivot", t);
        pivot.Transform.LocalPosition = new Vector3(x, 1.05f, 0f);
        // The clip drives this child while the pivot holds the place, so the animation needs no
        // knowledge of the lane.
        var spin = new GameObject("Spin", pivot.Transform);
        spin.AddComponent<Animator>(a =>
        {
            a.CulledByDistance = true;
            a.Table = AnimatorTable.Single(animation.Clip(CutterSpinClip));
        });
        // The blade keeps its diameter of 1.6 whatever the width, and its lower edge dips into the
        // base. Only the base, its bands and the trigger follow the width.
        var blade = Piece(spin.Transform, "Blade", Shape.Disc, Vector3.Zero, new Vector3(1.6f, 1f, 1.6f), Steel);
        blade.Transform.LocalRotation = Rotation.Euler(90f, 0f, 0f);
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.Tau / 10f;
            // Teeth are children of the blade and so turn with it. Their place is in the blade's
            // own units, where the rim is at 0.5, so 0.52 sets them just on the edge.
            var tooth = Piece(blade.Transform, "Tooth", Shape.Cone, new Vector3(MathF.Cos(a) * 0.52f, 0f, MathF.Sin(a) * 0.52f), new Vector3(0.12f, 0.04f, 0.12f), Danger);
            // The -90 about z tips the cone from pointing up to pointing along x, and the turn
            // about y then aims it outward. At 90 degrees the tooth sits on the z axis and points
            // along it.
            tooth.Transform.LocalRotation = Rotation.Euler(0f, -a * 180f / MathF.PI, -90f);
        }
        Piece(blade.Transform, "Hub", Shape.Cylinder, Vector3.Zero, new Vector3(0.25f, 0.08f, 0.25f), HazardDark);
        // Hangs on the root and not on the blade, so the deadly area stays still while the blade
        // spins.
        Trigger<Cutter>(t, "Cutter", new Vector3(x, 0.9f, 0f), new Vector3(width, 1.8f, 1.6f));
    }

    private static void BombPiece(Transform t, float x, float width)
    {
        // Raised 0.02 so that it does not flicker against the road. It is 1.6 times as wide as the
        // bomb and only warns: the trigger is just the bomb's own width.
        Piece(t, "Warning", Shape.Disc, new Vector3(x, 0.02f, 0f), new Vector3(width * 1.6f, 1f, width * 1.6f), Danger);
        // Raised by half its width, so the sphere rests on the road at any size.
        Piece(t, "Shell", Shape.Sphere, new Vector3(x, width / 2f, 0f), new Vector3(width, width, width), BombShell);
        Piece(t, "Cap", Shape.Cylinder, new Vector3(x, width, 0f), new Vector3(0.25f, 0.15f, 0.25f), Concrete);
        var fuse = Piece(t, "Fuse", Shape.Cylinder, new Vector3(x + 0.08f, width + 0.15f, 0f), new Vector3(0.06f, 0.3f, 0.06f), Wood);
        fuse.Transform.LocalRotation = Rotation.Euler(0f, 0f, -25f);
        var spark = Piece(t, "Spark", Shape.Sphere, new Vector3(x + 0.15f, width + 0.32f, 0f), new Vector3(0.16f, 0.16f, 0.16f), Spark);
        // Swells the spark from 0.16 to 0.3 and back in steps of 0.25 s. The -1 repeats this
        // without end.
        spark.Transform.DoScale(0.3f, 0.25f).SetLoops(-1, LoopType.Yoyo);
        Trigger<Bomb>(t, "Bomb", new Vector3(x, 0.6f, 0f), new Vector3(width, 1.2f, width));
    }
}
