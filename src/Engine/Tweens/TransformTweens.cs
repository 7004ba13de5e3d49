/*
 * Turns each transform property into a tween by passing a getter and a setter that close over the
 * transform to Tween.To, Jump, Shake or Path. Overloads taking Euler angles or a single number
 * convert their argument and call the fuller overload, and the single-axis moves share Axis. The
 * transform is also passed as the tween's target, which is what lets DoKill find these tweens
 * later. Methods with Local in their name drive the local properties; the position shakes,
 * DoShakeRotation and the scale tweens do so too.
 */
namespace Vestra.Engine;

/// <summary>Tweens of a transform's position, axes, rotation, scale, jumps, shakes and paths; the transform is the target.</summary>
public static class TransformTweens
{
    /// <summary>
    /// The getter is passed instead of a position, so the start value is whatever the transform
    /// holds when the tween code calls it.
    /// </summary>
    public static TweenHandle DoMove(this Transform t, Vector3 end, float duration) =>
        Tween.To(t, () => t.Position, v => t.Position = v, end, duration);

    public static TweenHandle DoLocalMove(this Transform t, Vector3 end, float duration) =>
        Tween.To(t, () => t.LocalPosition, v => t.LocalPosition = v, end, duration);

    /// <summary>Single-axis moves write only their axis, so other code may drive the rest each frame.</summary>
    public static TweenHandle DoMoveX(this Transform t, float end, float duration) => Axis(t, false, 0, end, duration);
    public static TweenHandle DoMoveY(this Transform t, float end, float duration) => Axis(t, false, 1, end, duration);
    public static TweenHandle DoMoveZ(this Transform t, float end, float duration) => Axis(t, false, 2, end, duration);
    public static TweenHandle DoLocalMoveX(this Transform t, float end, float duration) => Axis(t, true, 0, end, duration);
    public static TweenHandle DoLocalMoveY(this Transform t, float end, float duration) => Axis(t, true, 1, end, duration);
    public static TweenHandle DoLocalMoveZ(this Transform t, float end, float duration) => Axis(t, true, 2, end, duration);

    /// <summary>Turns to the Euler angles (degrees) the shortest way.</summary>
    public static TweenHandle DoRotate(this Transform t, Vector3 endEuler, float duration) => t.DoRotate(Rotation.Euler(endEuler), duration);

    /// <summary>
    /// Takes a quaternion, so the end is an orientation and not an amount of turning: Euler angles
    /// of 370 and 10 degrees about one axis lead to the same end.
    /// </summary>
    public static TweenHandle DoRotate(this Transform t, Quaternion end, float duration) =>
        Tween.To(t, () => t.Rotation, q => t.Rotation = q, end, duration);

    public static TweenHandle DoLocalRotate(this Transform t, Vector3 endEuler, float duration) => t.DoLocalRotate(Rotation.Euler(endEuler), duration);

    public static TweenHandle DoLocalRotate(this Transform t, Quaternion end, float duration) =>
        Tween.To(t, () => t.LocalRotation, q => t.LocalRotation = q, end, duration);

    /// <summary>
    /// Drives LocalScale, so a parent's scale is not part of the start or end value.
    /// </summary>
    public static TweenHandle DoScale(this Transform t, Vector3 end, float duration) =>
        Tween.To(t, () => t.LocalScale, v => t.LocalScale = v, end, duration);

    /// <summary>
    /// Sets the same end on all three axes, so a scale of (1, 2, 1) sent to 3 ends at (3, 3, 3) and
    /// loses its proportions.
    /// </summary>
    public static TweenHandle DoScale(this Transform t, float end, float duration) => t.DoScale(new Vector3(end), duration);

    public static TweenHandle DoJump(this Transform t, Vector3 end, float power, int jumps, float duration) =>
        Tween.Jump(t, () => t.Position, v => t.Position = v, end, power, jumps, duration);

    public static TweenHandle DoLocalJump(this Transform t, Vector3 end, float power, int jumps, float duration) =>
        Tween.Jump(t, () => t.LocalPosition, v => t.LocalPosition = v, end, power, jumps, duration);

    /// <summary>
    /// Shakes LocalPosition, not the world position that DoMove writes, so strength is measured
    /// along the local position's axes.
    /// </summary>
    public static TweenHandle DoShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Tween.Shake(t, () => t.LocalPosition, v => t.LocalPosition = v, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>
    /// The call DoShakePosition(1f) lands here, because the Vector3 overload has no default
    /// strength. The one number applies to x, y and z alike, so depth shakes too.
    /// </summary>
    public static TweenHandle DoShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        t.DoShakePosition(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>Shakes the local Euler angles; strength in degrees.</summary>
    public static TweenHandle DoShakeRotation(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Tween.Shake(t, () => t.LocalEulerAngles, v => t.LocalEulerAngles = v, duration, strength, vibrato, randomness, fadeOut);

    public static TweenHandle DoShakeScale(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Tween.Shake(t, () => t.LocalScale, v => t.LocalScale = v, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>Moves along a Catmull-Rom curve from the current world position through the points.</summary>
    public static TweenHandle DoPath(this Transform t, ReadOnlySpan<Vector3> points, float duration, int pointsPerSegment = 10) =>
        Tween.Path(t, () => t.Position, v => t.Position = v, points, duration, pointsPerSegment);

    /// <summary>
    /// The points are local positions, in the same space as the getter. A span cannot be stored in
    /// the tween or captured by the lambdas, so the points have to be read during this call.
    /// </summary>
    public static TweenHandle DoLocalPath(this Transform t, ReadOnlySpan<Vector3> points, float duration, int pointsPerSegment = 10) =>
        Tween.Path(t, () => t.LocalPosition, v => t.LocalPosition = v, points, duration, pointsPerSegment);

    /// <summary>Kills the tweens that target this transform; returns how many.</summary>
    public static int DoKill(this Transform t, bool complete = false) => Tween.Kill(t, complete);

    /// <summary>
    /// Tweens one component as a float; axis 0 is x, 1 is y and 2 is z. Both lambdas test local on
    /// each call, so reading and writing stay in the same space.
    /// </summary>
    private static TweenHandle Axis(Transform t, bool local, int axis, float end, float duration) =>
        Tween.To(t, () => (local ? t.LocalPosition : t.Position)[axis], v =>
        {
            // Reads the whole vector again on every write instead of keeping the one from the
            // start. If DoMoveY is running and other code has just set x to 4, the write keeps
            // that 4 and replaces only y.
            var p = local ? t.LocalPosition : t.Position;
            p[axis] = v;
            // The indexer changed only the copy in p, so the vector must be assigned back for the
            // transform to move.
            if (local) t.LocalPosition = p;
            else t.Position = p;
        }, end, duration);
}
