namespace Vestra.Engine;

/// <summary>
/// Clips its object's interface subtree to its rectangle (comparison rows, scrolled lists): what
/// lies outside is neither drawn nor hit by pointers. Nested masks clip to their overlap; a turned
/// mask clips to the upright bounds of its rectangle.
/// </summary>
public sealed class RectMask : Behaviour
{
    /// <summary>The rectangle on the canvas that this mask leaves visible, within <paramref name="outer"/> when given.</summary>
    internal UiRect Clip(UiRect? outer)
    {
        var own = RectTransform.Of(GameObject).CanvasRect;
        if (outer is not { } o) return own;
        var min = Vector2.Max(own.Min, o.Min);
        var max = Vector2.Max(min, Vector2.Min(own.Max, o.Max));
        return UiRect.FromMinMax(min, max);
    }
}
