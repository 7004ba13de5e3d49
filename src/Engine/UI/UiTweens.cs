/*
 * Gives interface components one-call tweens: each method hands Tween.To the component as target,
 * closures that read and write one property, and the end value and duration unchanged, then
 * returns the resulting handle.
 */
namespace Vestra.Engine;

/// <summary>Tweens of interface rectangles and graphics; the component tweened is the target.</summary>
public static class UiTweens
{
    /// <summary>
    /// Writes both axes at each step, overwriting a single-axis move on the same rectangle. The
    /// AnchoredPosition setter recomputes the anchor reference from the parent's current size, so
    /// steps follow a parent that resizes.
    /// </summary>
    public static TweenHandle DoAnchorPos(this RectTransform r, Vector2 end, float duration) =>
        Tween.To(r, () => r.AnchoredPosition, v => r.AnchoredPosition = v, end, duration);

    /// <summary>Single-axis moves write only their axis, so other code may drive the other one.</summary>
    public static TweenHandle DoAnchorPosX(this RectTransform r, float end, float duration) =>
        Tween.To(r, () => r.AnchoredPosition.X, x => r.AnchoredPosition = r.AnchoredPosition with { X = x }, end, duration);

    /// <summary>
    /// X is reread at each write: if other code moves it to 30 meanwhile, this writes (30, y).
    /// </summary>
    public static TweenHandle DoAnchorPosY(this RectTransform r, float end, float duration) =>
        Tween.To(r, () => r.AnchoredPosition.Y, y => r.AnchoredPosition = r.AnchoredPosition with { Y = y }, end, duration);

    public static TweenHandle DoFade(this Graphic g, float end, float duration) =>
        Tween.To(g, () => g.Alpha, a => g.Alpha = a, end, duration);

    /// <summary>
    /// Writes only the group's Alpha, leaving each graphic's own Alpha as it was.
    /// </summary>
    public static TweenHandle DoFade(this CanvasGroup g, float end, float duration) =>
        Tween.To(g, () => g.Alpha, a => g.Alpha = a, end, duration);

    public static TweenHandle DoColor(this Graphic g, Color end, float duration) =>
        Tween.To(g, () => g.Color, c => g.Color = c, end, duration);

    /// <summary>
    /// No range check here: end reaches the tween as given.
    /// </summary>
    public static TweenHandle DoFillAmount(this Image image, float end, float duration) =>
        Tween.To(image, () => image.FillAmount, f => image.FillAmount = f, end, duration);
}
