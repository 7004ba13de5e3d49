/*
 * Turns eased progress into writes on one animated value. A Bind overload chooses the source,
 * either a getter and setter pair or a property of an object, and with it the Kind. When the tween
 * starts, TweenCore.Goto calls Capture, which reads the value and fixes the two ends; Apply relies
 * on those ends and so must come after it. Apply then picks the formula for the Shape and hands
 * the result to Write, which unpacks the Vector4 for the bound source. Reset readies the track for
 * another Bind when the tween object is recycled.
 */
namespace Vestra.Engine;

/// <summary>
/// The value one tween animates: how it is read and written, the start read when the tween
/// starts, the end, and the shape between them. Values of every kind travel as a Vector4. A track
/// bound to a <see cref="TweenProperty"/> reads and writes that property of its object itself.
/// </summary>
internal sealed class TweenTrack
{
    /// <summary>
    /// Kind decides which pair is called, and only while _property is Custom.
    /// </summary>
    private Func<float>? _getFloat;
    private Action<float>? _setFloat;
    private Func<Vector2>? _getVector2;
    private Action<Vector2>? _setVector2;
    private Func<Vector3>? _getVector3;
    private Action<Vector3>? _setVector3;
    private Func<Color>? _getColor;
    private Action<Color>? _setColor;
    private Func<Quaternion>? _getRotation;
    private Action<Quaternion>? _setRotation;

    /// <summary>
    /// Any value but Custom sends reads and writes to _object and bypasses the delegates. The
    /// delegate Bind overloads do not set this field, so they count on a fresh or reset track,
    /// where it is Custom.
    /// </summary>
    private TweenProperty _property;
    private object? _object;
    /// <summary>
    /// Component index into a Vector3, read only for PositionAxis and LocalPositionAxis.
    /// </summary>
    private int _axis;

    /// <summary>
    /// Both ends use one layout: a single number sits in X with zeros after it, a colour is R, G,
    /// B, A and a rotation is the quaternion's X, Y, Z, W.
    /// </summary>
    private Vector4 _start;
    private Vector4 _end;
    // Made on first use: most tweens neither shake nor follow a path, and the path's sample buffers are large.
    private TweenShake? _shake;
    private TweenPath? _path;

    internal TrackKind Kind { get; private set; }
    internal TrackShape Shape { get; set; }

    /// <summary>The end as given; with <see cref="From"/> it is the start instead.</summary>
    internal Vector4 Target { get; set; }
    internal bool Relative { get; set; }
    internal bool From { get; set; }
    /// <summary>
    /// Peak height of each hop, added to Y; JumpCount is the number of hops in one loop.
    /// </summary>
    internal float JumpPower { get; set; }
    internal int JumpCount { get; set; }
    internal TweenShake ShakeData => _shake ??= new();
    internal TweenPath PathData => _path ??= new();

    /// <summary>
    /// The right side is evaluated before anything is assigned, so a null accessor throws and
    /// leaves the track as it was. The same holds for the four overloads below.
    /// </summary>
    internal void Bind(Func<float> get, Action<float> set) => (Kind, _getFloat, _setFloat) = (TrackKind.Float, Need(get), Need(set));
    internal void Bind(Func<Vector2> get, Action<Vector2> set) => (Kind, _getVector2, _setVector2) = (TrackKind.Vector2, Need(get), Need(set));
    internal void Bind(Func<Vector3> get, Action<Vector3> set) => (Kind, _getVector3, _setVector3) = (TrackKind.Vector3, Need(get), Need(set));
    internal void Bind(Func<Color> get, Action<Color> set) => (Kind, _getColor, _setColor) = (TrackKind.Color, Need(get), Need(set));
    internal void Bind(Func<Quaternion> get, Action<Quaternion> set) => (Kind, _getRotation, _setRotation) = (TrackKind.Rotation, Need(get), Need(set));

    /// <summary>
    /// The object must be of the type ReadProperty casts to for this property. A mismatch is not
    /// noticed here but throws when Capture first reads.
    /// </summary>
    internal void Bind(TweenProperty property, object target, int axis = 0)
    {
        _property = property;
        _object = target ?? throw new ArgumentNullException(nameof(target), "A property tween needs the object it changes.");
        _axis = axis;
        Kind = KindOf(property);
    }

    /// <summary>
    /// The last arm takes the single-number properties. A new rotation property must be listed
    /// under Rotation, or its quaternion would be added and blended component by component instead
    /// of turned.
    /// </summary>
    private static TrackKind KindOf(TweenProperty property) => property switch
    {
        TweenProperty.Position or TweenProperty.LocalPosition or TweenProperty.LocalScale or TweenProperty.LocalEulerAngles => TrackKind.Vector3,
        TweenProperty.Rotation or TweenProperty.LocalRotation => TrackKind.Rotation,
        TweenProperty.AnchoredPosition => TrackKind.Vector2,
        TweenProperty.GraphicColor => TrackKind.Color,
        TweenProperty.Custom => TrackKind.None,
        _ => TrackKind.Float,
    };

    private static T Need<T>(T accessor) where T : Delegate =>
        accessor ?? throw new ArgumentNullException(nameof(accessor), "A tween needs both a getter and a setter.");

    /// <summary>
    /// Dropping the delegates and the object keeps a pooled track from holding on to them. Target,
    /// the jump numbers and the shake and path objects survive, so each new use has to set the ones
    /// its shape reads.
    /// </summary>
    internal void Reset()
    {
        _getFloat = null; _setFloat = null;
        _getVector2 = null; _setVector2 = null;
        _getVector3 = null; _setVector3 = null;
        _getColor = null; _setColor = null;
        _getRotation = null; _setRotation = null;
        _property = TweenProperty.Custom;
        _object = null;
        Kind = TrackKind.None;
        Shape = TrackShape.Lerp;
        Relative = false;
        From = false;
    }

    /// <summary>Reads the current value and fixes start and end; runs once, when the tween first starts.</summary>
    internal void Capture(float duration, GameRandom random)
    {
        if (Kind == TrackKind.None) return;
        var current = Read();
        // With a current value of 10 and a Target of 3, the tween runs 10 to 3; relative, 10 to
        // 13; From, 3 to 10; and both together, 13 to 10.
        var given = Relative ? Offset(current, Target) : Target;
        (_start, _end) = From ? (given, current) : (current, given);
        if (Shape == TrackShape.Shake)
        {
            // A shake swings around its start and comes back to it. Its offsets are drawn here
            // once, so every loop replays the same motion.
            _end = _start;
            ShakeData.Build(duration, random);
        }
        else if (Shape == TrackShape.Path)
        {
            // The path begins at the captured start, and its own end replaces the one worked out
            // from Target.
            PathData.Build(AsVector3(_start));
            _end = new Vector4(PathData.End, 0f);
        }
    }

    /// <summary>Writes the value at eased progress e of loop number <paramref name="loop"/>.</summary>
    internal void Apply(double e, long loop, bool incremental)
    {
        // An unbound track has nothing to write; its tween still keeps time and fires callbacks.
        if (Kind == TrackKind.None) return;
        // Whole loops already travelled, which only incremental looping adds to the value. Shake
        // and path do not use it, so they repeat in place.
        long k = incremental ? loop : 0;
        switch (Shape)
        {
            case TrackShape.Shake:
                Write(_start + new Vector4(ShakeData.Offset(e), 0f));
                break;
            case TrackShape.Path:
                Write(new Vector4(PathData.PointAt(e), 0f));
                break;
            case TrackShape.Jump:
                // Each hop is a parabola that is zero at both ends and reaches JumpPower halfway.
                // With two hops, e = 0.25 gives hop 0.5 and phase 0.5, so the lift is the full
                // JumpPower; e = 1 gives phase 0, so the value lands without any lift.
                double hop = e * JumpCount;
                double phase = hop - Math.Floor(hop);
                Write(Lerp(e, k) + new Vector4(0f, (float)(JumpPower * 4 * phase * (1 - phase)), 0f, 0f));
                break;
            default:
                Write(Kind == TrackKind.Rotation ? FromRotation(RotationAt((float)e, k)) : Lerp(e, k));
                break;
        }
    }

    /// <summary>The straight blend, landing exactly on the end value when the first loop ends.</summary>
    private Vector4 Lerp(double e, long loops) =>
        loops == 0 && e == 1 ? _end : _start + (_end - _start) * (float)(loops + e);

    /// <summary>
    /// Slerp keeps the turning speed even, where a component blend would not. For later incremental
    /// loops both ends are first turned on by the loops already done: a 0 to 90 degree turn runs
    /// from 180 to 270 in loop 2.
    /// </summary>
    private Quaternion RotationAt(float e, long loops)
    {
        var q0 = AsRotation(_start);
        var q1 = AsRotation(_end);
        if (loops != 0)
        {
            // The rotation that takes q0 to q1, so q1 equals step * q0; the conjugate serves as
            // the inverse because rotations are unit quaternions.
            var step = Quaternion.Normalize(q1 * Quaternion.Conjugate(q0));
            // A quaternion and its negative are the same rotation. Keeping W at zero or above
            // picks the turn of at most 180 degrees, the same short way Slerp takes, so a 270
            // degree step counts as 90 the other way.
            if (step.W < 0) step = -step;
            // W is the cosine of half the angle. Rounding can push it slightly past 1, where Acos
            // would return NaN, hence the clamp.
            float angle = 2f * MathF.Acos(Math.Clamp(step.W, -1f, 1f));
            var axis = new Vector3(step.X, step.Y, step.Z);
            // When start and end coincide the axis has almost no length and normalizing it would
            // give NaN; there is no turn to accumulate then.
            if (axis.LengthSquared() > 1e-12f)
            {
                var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * loops);
                // Turn and step share an axis, so turning both ends keeps the step between them,
                // and each loop starts where the last one ended.
                q0 = turn * q0;
                q1 = turn * q1;
            }
        }
        return Quaternion.Normalize(Quaternion.Slerp(q0, q1, e));
    }

    /// <summary>
    /// Rotations combine by multiplication, with the given turn acting in the current rotation's
    /// own axes; every other kind simply adds.
    /// </summary>
    private Vector4 Offset(Vector4 current, Vector4 by) =>
        Kind == TrackKind.Rotation ? FromRotation(AsRotation(current) * AsRotation(by)) : current + by;

    private Vector4 Read() => _property == TweenProperty.Custom ? ReadAccessor() : ReadProperty();

    private Vector4 ReadAccessor() => Kind switch
    {
        TrackKind.Float => new Vector4(_getFloat!(), 0f, 0f, 0f),
        TrackKind.Vector2 => new Vector4(_getVector2!(), 0f, 0f),
        TrackKind.Vector3 => new Vector4(_getVector3!(), 0f),
        TrackKind.Color => FromColor(_getColor!()),
        TrackKind.Rotation => FromRotation(_getRotation!()),
        _ => Vector4.Zero,
    };

    /// <summary>
    /// Must mirror WriteProperty case by case, including which component holds the value. A failed
    /// cast surfaces in Capture, where safe mode logs it and kills the tween.
    /// </summary>
    private Vector4 ReadProperty()
    {
        var o = _object!;
        switch (_property)
        {
            case TweenProperty.Position: return new Vector4(((Transform)o).Position, 0f);
            case TweenProperty.LocalPosition: return new Vector4(((Transform)o).LocalPosition, 0f);
            case TweenProperty.PositionAxis: return new Vector4(((Transform)o).Position[_axis], 0f, 0f, 0f);
            case TweenProperty.LocalPositionAxis: return new Vector4(((Transform)o).LocalPosition[_axis], 0f, 0f, 0f);
            case TweenProperty.Rotation: return FromRotation(((Transform)o).Rotation);
            case TweenProperty.LocalRotation: return FromRotation(((Transform)o).LocalRotation);
            case TweenProperty.LocalScale: return new Vector4(((Transform)o).LocalScale, 0f);
            case TweenProperty.LocalEulerAngles: return new Vector4(((Transform)o).LocalEulerAngles, 0f);
            case TweenProperty.AnchoredPosition: return new Vector4(((RectTransform)o).AnchoredPosition, 0f, 0f);
            case TweenProperty.AnchoredPositionX: return new Vector4(((RectTransform)o).AnchoredPosition.X, 0f, 0f, 0f);
            // The Y position travels in the X slot like any single number, and WriteProperty takes
            // it back from there.
            case TweenProperty.AnchoredPositionY: return new Vector4(((RectTransform)o).AnchoredPosition.Y, 0f, 0f, 0f);
            case TweenProperty.GraphicAlpha: return new Vector4(((Graphic)o).Alpha, 0f, 0f, 0f);
            case TweenProperty.GraphicColor: return FromColor(((Graphic)o).Color);
            case TweenProperty.CanvasGroupAlpha: return new Vector4(((CanvasGroup)o).Alpha, 0f, 0f, 0f);
            case TweenProperty.ImageFill: return new Vector4(((Image)o).FillAmount, 0f, 0f, 0f);
            default: return Vector4.Zero;
        }
    }

    private void Write(Vector4 v)
    {
        if (_property != TweenProperty.Custom)
        {
            WriteProperty(v);
            return;
        }
        switch (Kind)
        {
            case TrackKind.Float: _setFloat!(v.X); break;
            case TrackKind.Vector2: _setVector2!(new Vector2(v.X, v.Y)); break;
            case TrackKind.Vector3: _setVector3!(AsVector3(v)); break;
            case TrackKind.Color: _setColor!(new Color(v.X, v.Y, v.Z, v.W)); break;
            case TrackKind.Rotation: _setRotation!(AsRotation(v)); break;
        }
    }

    private void WriteProperty(Vector4 v)
    {
        var o = _object!;
        switch (_property)
        {
            case TweenProperty.Position: ((Transform)o).Position = AsVector3(v); break;
            case TweenProperty.LocalPosition: ((Transform)o).LocalPosition = AsVector3(v); break;
            case TweenProperty.PositionAxis:
            {
                var t = (Transform)o;
                // Reads the position afresh on each write and replaces one component, so the other
                // axes keep whatever game code or another tween has given them meanwhile.
                var p = t.Position;
                p[_axis] = v.X;
                t.Position = p;
                break;
            }
            case TweenProperty.LocalPositionAxis:
            {
                var t = (Transform)o;
                var p = t.LocalPosition;
                p[_axis] = v.X;
                t.LocalPosition = p;
                break;
            }
            case TweenProperty.Rotation: ((Transform)o).Rotation = AsRotation(v); break;
            case TweenProperty.LocalRotation: ((Transform)o).LocalRotation = AsRotation(v); break;
            case TweenProperty.LocalScale: ((Transform)o).LocalScale = AsVector3(v); break;
            case TweenProperty.LocalEulerAngles: ((Transform)o).LocalEulerAngles = AsVector3(v); break;
            case TweenProperty.AnchoredPosition: ((RectTransform)o).AnchoredPosition = new Vector2(v.X, v.Y); break;
            case TweenProperty.AnchoredPositionX:
            {
                var r = (RectTransform)o;
                // Only X is replaced in the live value, which lets separate X and Y tweens run on
                // one object together.
                r.AnchoredPosition = r.AnchoredPosition with { X = v.X };
                break;
            }
            case TweenProperty.AnchoredPositionY:
            {
                var r = (RectTransform)o;
                r.AnchoredPosition = r.AnchoredPosition with { Y = v.X };
                break;
            }
            case TweenProperty.GraphicAlpha: ((Graphic)o).Alpha = v.X; break;
            case TweenProperty.GraphicColor: ((Graphic)o).Color = new Color(v.X, v.Y, v.Z, v.W); break;
            case TweenProperty.CanvasGroupAlpha: ((CanvasGroup)o).Alpha = v.X; break;
            case TweenProperty.ImageFill: ((Image)o).FillAmount = v.X; break;
        }
    }

    /// <summary>
    /// Target has to be packed in this same component order, since Capture mixes it directly with
    /// the value read.
    /// </summary>
    internal static Vector4 FromColor(Color c) => new(c.R, c.G, c.B, c.A);
    internal static Vector4 FromRotation(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    private static Quaternion AsRotation(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
    /// <summary>
    /// Drops W, which is only padding for three-component values.
    /// </summary>
    private static Vector3 AsVector3(Vector4 v) => new(v.X, v.Y, v.Z);
}
