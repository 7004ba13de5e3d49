/*
 * Carries one animated value from binding to its per-frame write. A Bind overload picks the kind
 * and its accessor pair, Capture reads the live value and fixes the start and end, and Apply then
 * works out a value from those and hands it to the setter. Capture must come after Bind and after
 * the shape, target and flags are set, because Apply reads only what Capture stored. Shakes and
 * paths are delegated to their own helpers, while straight blends, jumps and rotations are
 * computed here.
 */
namespace Vestra.Engine;

/// <summary>
/// The value one tween animates: how it is read and written, the start read when the tween
/// starts, the end, and the shape between them. Values of every kind travel as a Vector4.
/// </summary>
internal sealed class TweenTrack
{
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
    internal float JumpPower { get; set; }
    internal int JumpCount { get; set; }
    internal TweenShake ShakeData => _shake ??= new();
    internal TweenPath PathData => _path ??= new();

    /// <summary>
    /// Both accessors are checked before anything is assigned, so a null one throws and leaves the
    /// earlier binding whole.
    /// </summary>
    internal void Bind(Func<float> get, Action<float> set) => (Kind, _getFloat, _setFloat) = (TrackKind.Float, Need(get), Need(set));
    internal void Bind(Func<Vector2> get, Action<Vector2> set) => (Kind, _getVector2, _setVector2) = (TrackKind.Vector2, Need(get), Need(set));
    internal void Bind(Func<Vector3> get, Action<Vector3> set) => (Kind, _getVector3, _setVector3) = (TrackKind.Vector3, Need(get), Need(set));
    internal void Bind(Func<Color> get, Action<Color> set) => (Kind, _getColor, _setColor) = (TrackKind.Color, Need(get), Need(set));
    internal void Bind(Func<Quaternion> get, Action<Quaternion> set) => (Kind, _getRotation, _setRotation) = (TrackKind.Rotation, Need(get), Need(set));

    private static T Need<T>(T accessor) where T : Delegate =>
        accessor ?? throw new ArgumentNullException(nameof(accessor), "A tween needs both a getter and a setter.");

    /// <summary>
    /// Drops the accessors so an idle track keeps nothing they captured alive. The shake and path
    /// helpers stay, so their buffers serve the next use.
    /// </summary>
    internal void Reset()
    {
        _getFloat = null; _setFloat = null;
        _getVector2 = null; _setVector2 = null;
        _getVector3 = null; _setVector3 = null;
        _getColor = null; _setColor = null;
        _getRotation = null; _setRotation = null;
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
        // With a current value of 3 and a relative target of 2, given is 5: the tween runs from 3
        // to 5, or from 5 to 3 when From is set.
        var given = Relative ? Offset(current, Target) : Target;
        (_start, _end) = From ? (given, current) : (current, given);
        if (Shape == TrackShape.Shake)
        {
            // The target plays no part in where a shake ends, since its offsets are added to the
            // start and finish at zero.
            _end = _start;
            ShakeData.Build(duration, random);
        }
        else if (Shape == TrackShape.Path)
        {
            // Build has to run before End is read.
            PathData.Build(AsVector3(_start));
            _end = new Vector4(PathData.End, 0f);
        }
    }

    /// <summary>Writes the value at eased progress e of loop number <paramref name="loop"/>.</summary>
    internal void Apply(double e, long loop, bool incremental)
    {
        if (Kind == TrackKind.None) return;
        // Incremental loops continue where the last one stopped: from 0 to 10, loop 2 at e 0.5
        // gives 25. Otherwise k stays 0 and each loop covers the same range.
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
                double hop = e * JumpCount;
                // The fraction within the current hop feeds a parabola that is 0 at both ends and
                // JumpPower at the middle. With two jumps, e 0.25 gives phase 0.5 and full height,
                // and e 1 gives phase 0, so the value lands without lift.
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
    /// Later loops turn both ends by the whole start-to-end rotation, once per loop. From 0 to 90
    /// degrees, loop 2 at e 0.5 blends 180 and 270 into 225.
    /// </summary>
    private Quaternion RotationAt(float e, long loops)
    {
        var q0 = AsRotation(_start);
        var q1 = AsRotation(_end);
        if (loops != 0)
        {
            var step = Quaternion.Normalize(q1 * Quaternion.Conjugate(q0));
            // A quaternion and its negative are the same rotation; a W of at least 0 keeps the
            // angle within 180 degrees, the short way that Slerp also takes.
            if (step.W < 0) step = -step;
            // Rounding can push W just past 1, where Acos would return NaN.
            float angle = 2f * MathF.Acos(Math.Clamp(step.W, -1f, 1f));
            var axis = new Vector3(step.X, step.Y, step.Z);
            // Equal ends leave an axis of no length, which can't be normalized, and there is
            // nothing to accumulate.
            if (axis.LengthSquared() > 1e-12f)
            {
                var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * loops);
                q0 = turn * q0;
                q1 = turn * q1;
            }
        }
        return Quaternion.Normalize(Quaternion.Slerp(q0, q1, e));
    }

    /// <summary>
    /// Rotations combine by multiplication, with the offset on the right so that it turns about the
    /// value's own axes; other kinds add per component.
    /// </summary>
    private Vector4 Offset(Vector4 current, Vector4 by) =>
        Kind == TrackKind.Rotation ? FromRotation(AsRotation(current) * AsRotation(by)) : current + by;

    /// <summary>
    /// Components a kind lacks are filled with 0. The accessors can't be null here because Bind
    /// sets them together with Kind.
    /// </summary>
    private Vector4 Read() => Kind switch
    {
        TrackKind.Float => new Vector4(_getFloat!(), 0f, 0f, 0f),
        TrackKind.Vector2 => new Vector4(_getVector2!(), 0f, 0f),
        TrackKind.Vector3 => new Vector4(_getVector3!(), 0f),
        TrackKind.Color => FromColor(_getColor!()),
        TrackKind.Rotation => FromRotation(_getRotation!()),
        _ => Vector4.Zero,
    };

    private void Write(Vector4 v)
    {
        switch (Kind)
        {
            case TrackKind.Float: _setFloat!(v.X); break;
            case TrackKind.Vector2: _setVector2!(new Vector2(v.X, v.Y)); break;
            case TrackKind.Vector3: _setVector3!(AsVector3(v)); break;
            case TrackKind.Color: _setColor!(new Color(v.X, v.Y, v.Z, v.W)); break;
            case TrackKind.Rotation: _setRotation!(AsRotation(v)); break;
        }
    }

    internal static Vector4 FromColor(Color c) => new(c.R, c.G, c.B, c.A);
    internal static Vector4 FromRotation(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    private static Quaternion AsRotation(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
    private static Vector3 AsVector3(Vector4 v) => new(v.X, v.Y, v.Z);
}
