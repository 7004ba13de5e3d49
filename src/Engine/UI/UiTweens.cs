/*
 * Each extension packs its end value into a Vector4 and passes it to Tween.To with the property to
 * drive, returning the handle that call gives. One-number tweens go through Single; positions and
 * colours fill the vector themselves.
 */
namespace Vestra.Engine;

/// <summary>Tweens of interface rectangles and graphics; the component tweened is the target.</summary>
public static class UiTweens
{
    /// <summary>
    /// The end is measured from the anchor reference, as AnchoredPosition is, not from the parent's
    /// pivot as LocalPosition is.
    /// </summary>
    public static TweenHandle DoAnchorPos(this RectTransform r, Vector2 end, float duration) =>
        Tween.To(r, TweenProperty.AnchoredPosition, new Vector4(end, 0f, 0f), duration);

    /// <summary>Single-axis moves write only their axis, so other code may drive the other one.</summary>
    public static TweenHandle DoAnchorPosX(this RectTransform r, float end, float duration) => Single(r, TweenProperty.AnchoredPositionX, end, duration);

    public static TweenHandle DoAnchorPosY(this RectTransform r, float end, float duration) => Single(r, TweenProperty.AnchoredPositionY, end, duration);

    public static TweenHandle DoFade(this Graphic g, float end, float duration) => Single(g, TweenProperty.GraphicAlpha, end, duration);

    /// <summary>
    /// Overload chosen by the static type of the receiver, since a group's alpha is a different
    /// property from a graphic's.
    /// </summary>
    public static TweenHandle DoFade(this CanvasGroup g, float end, float duration) => Single(g, TweenProperty.CanvasGroupAlpha, end, duration);

    public static TweenHandle DoColor(this Graphic g, Color end, float duration) =>
        Tween.To(g, TweenProperty.GraphicColor, TweenTrack.FromColor(end), duration);

    public static TweenHandle DoFillAmount(this Image image, float end, float duration) => Single(image, TweenProperty.ImageFill, end, duration);

    /// <summary>
    /// The number travels in X, so 0.5 becomes (0.5, 0, 0, 0). The compiler accepts any target with
    /// any property, so callers must pair them correctly.
    /// </summary>
    private static TweenHandle Single(EngineObject target, TweenProperty property, float end, float duration) =>
        Tween.To(target, property, new Vector4(end, 0f, 0f, 0f), duration);
}
