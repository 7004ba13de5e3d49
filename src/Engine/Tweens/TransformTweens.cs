/*
 * Turns calls on a transform into tweens by choosing a TweenProperty, packing the end value into a
 * Vector4 where one is needed, and handing both to Tween, which creates the tween and returns its
 * handle. Nothing is stored here. The transform goes along as the target, which is how DoKill
 * later finds these tweens. Each call needs a running engine with a tween system, or Tween throws
 * InvalidOperationException, and a negative duration is taken as 0.
 */
namespace Vestra.Engine;

/// <summary>Tweens of a transform's position, axes, rotation, scale, jumps, shakes and paths; the transform is the target.</summary>
public static class TransformTweens
{
    /// <summary>
    /// The vector fills x, y and z of the Vector4 that carries values of any kind; w is only
    /// padding.
    /// </summary>
    public static TweenHandle DoMove(this Transform t, Vector3 end, float duration) =>
        Tween.To(t, TweenProperty.Position, new Vector4(end, 0f), duration);

    public static TweenHandle DoLocalMove(this Transform t, Vector3 end, float duration) =>
        Tween.To(t, TweenProperty.LocalPosition, new Vector4(end, 0f), duration);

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
    /// Normalizing first makes the end a unit rotation, so (0, 0, 0, 2) becomes (0, 0, 0, 1). The
    /// Euler overload ends here too, so whole turns are lost: an end 270 degrees away on one axis
    /// is reached by turning 90 degrees the other way.
    /// </summary>
    public static TweenHandle DoRotate(this Transform t, Quaternion end, float duration) =>
        Tween.To(t, TweenProperty.Rotation, TweenTrack.FromRotation(Quaternion.Normalize(end)), duration);

    public static TweenHandle DoLocalRotate(this Transform t, Vector3 endEuler, float duration) => t.DoLocalRotate(Rotation.Euler(endEuler), duration);

    public static TweenHandle DoLocalRotate(this Transform t, Quaternion end, float duration) =>
        Tween.To(t, TweenProperty.LocalRotation, TweenTrack.FromRotation(Quaternion.Normalize(end)), duration);

    public static TweenHandle DoScale(this Transform t, Vector3 end, float duration) =>
        Tween.To(t, TweenProperty.LocalScale, new Vector4(end, 0f), duration);

    public static TweenHandle DoScale(this Transform t, float end, float duration) => t.DoScale(new Vector3(end), duration);

    /// <summary>
    /// Tween.Jump raises a jump count below 1 to 1, so 0 still gives one arc.
    /// </summary>
    public static TweenHandle DoJump(this Transform t, Vector3 end, float power, int jumps, float duration) =>
        Tween.Jump(t, TweenProperty.Position, end, power, jumps, duration);

    public static TweenHandle DoLocalJump(this Transform t, Vector3 end, float power, int jumps, float duration) =>
        Tween.Jump(t, TweenProperty.LocalPosition, end, power, jumps, duration);

    /// <summary>
    /// Works on the local position, so the shake is relative to the parent. Tween.Shake raises
    /// vibrato to at least 1, clamps randomness to 0 to 180 degrees and sets a linear ease.
    /// </summary>
    public static TweenHandle DoShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Tween.Shake(t, TweenProperty.LocalPosition, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>
    /// A single strength fills all three axes, z included: 1 becomes (1, 1, 1). To stay in the xy
    /// plane, call the vector overload with z = 0.
    /// </summary>
    public static TweenHandle DoShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        t.DoShakePosition(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>Shakes the local Euler angles; strength in degrees.</summary>
    public static TweenHandle DoShakeRotation(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Tween.Shake(t, TweenProperty.LocalEulerAngles, duration, strength, vibrato, randomness, fadeOut);

    public static TweenHandle DoShakeScale(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Tween.Shake(t, TweenProperty.LocalScale, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>Moves along a Catmull-Rom curve from the current world position through the points.</summary>
    public static TweenHandle DoPath(this Transform t, ReadOnlySpan<Vector3> points, float duration, int pointsPerSegment = 10) =>
        Tween.Path(t, TweenProperty.Position, points, duration, pointsPerSegment);

    /// <summary>
    /// The points are read as local positions, in the parent's space, and pointsPerSegment is
    /// raised to at least 1.
    /// </summary>
    public static TweenHandle DoLocalPath(this Transform t, ReadOnlySpan<Vector3> points, float duration, int pointsPerSegment = 10) =>
        Tween.Path(t, TweenProperty.LocalPosition, points, duration, pointsPerSegment);

    /// <summary>Kills the tweens that target this transform; returns how many.</summary>
    public static int DoKill(this Transform t, bool complete = false) => Tween.Kill(t, complete);

    /// <summary>
    /// The end value always travels in x, whichever axis is meant; the index (0 for x, 1 for y, 2
    /// for z) picks the component. DoMoveY to 5 therefore passes (5, 0, 0, 0) with axis 1.
    /// </summary>
    private static TweenHandle Axis(Transform t, bool local, int axis, float end, float duration) =>
        Tween.To(t, local ? TweenProperty.LocalPositionAxis : TweenProperty.PositionAxis, new Vector4(end, 0f, 0f, 0f), duration, axis);
}
