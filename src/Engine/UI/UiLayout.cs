namespace Vestra.Engine;

/// <summary>
/// Resolves interface rectangles on the reference canvas by walking up to the tree's root canvas.
/// A root canvas fills its own size (the 1080 x 1920 reference unless it fills the screen) with its
/// pivot at the centre; every level below adds its local position, z rotation and scale.
/// </summary>
internal static class UiLayout
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    /// <summary>A root canvas: a canvas with no interface rectangle above it.</summary>
    public static bool IsLayoutRoot(GameObject go)
    {
        if (go.GetComponent<Canvas>() is null) return false;
        var parent = go.Transform.Parent;
        return parent is null || parent.GameObject.GetComponent<RectTransform>() is null;
    }

    public static Vector2 PivotOf(GameObject go) =>
        IsLayoutRoot(go) ? Half : go.GetComponent<RectTransform>()?.Pivot ?? Half;

    public static void Resolve(Transform t, out Matrix3x2 toCanvas, out Vector2 size)
    {
        var go = t.GameObject;
        var rect = go.GetComponent<RectTransform>();
        if (IsLayoutRoot(go))
        {
            size = go.GetComponent<Canvas>()!.Size;
            toCanvas = Matrix3x2.CreateTranslation(size * 0.5f);
            return;
        }
        var local = LocalMatrix(t);
        if (t.Parent is null)
        {
            toCanvas = local;
            size = rect?.SizeDelta ?? Vector2.Zero;
            return;
        }
        Resolve(t.Parent, out var parentMatrix, out var parentSize);
        toCanvas = local * parentMatrix;
        size = rect is null ? Vector2.Zero : parentSize * (rect.AnchorMax - rect.AnchorMin) + rect.SizeDelta;
    }

    /// <summary>
    /// Moves the children of a rectangle whose size changed so that their anchored positions stay:
    /// a piece anchored to a corner follows the corner, one anchored to the middle stays put, and
    /// stretched children pass the change of their own size on to theirs.
    /// </summary>
    public static void KeepAnchors(Transform parent, Vector2 before, Vector2 after)
    {
        var pivot = PivotOf(parent.GameObject);
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            var rect = child.GameObject.GetComponent<RectTransform>();
            if (rect is null) continue;
            var anchor = Vector2.Lerp(rect.AnchorMin, rect.AnchorMax, rect.Pivot);
            var shift = (anchor - pivot) * (after - before);
            if (shift != Vector2.Zero) child.LocalPosition += new Vector3(shift, 0f);
            var span = rect.AnchorMax - rect.AnchorMin;
            if (span != Vector2.Zero) KeepAnchors(child, before * span + rect.SizeDelta, after * span + rect.SizeDelta);
        }
    }

    private static Matrix3x2 LocalMatrix(Transform t)
    {
        var s = t.LocalScale;
        var p = t.LocalPosition;
        var axis = Vector3.Transform(Vector3.UnitX, t.LocalRotation);
        var angle = MathF.Atan2(axis.Y, axis.X);
        return Matrix3x2.CreateScale(s.X, s.Y) * Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(p.X, p.Y);
    }
}
