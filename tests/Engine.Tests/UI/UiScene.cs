namespace Vestra.Engine.Tests.UI;

/// <summary>Builds small interface trees on the 1080 x 1920 reference canvas.</summary>
internal static class UiScene
{
    public static Canvas Canvas(int sortOrder = 0, string name = "Canvas") =>
        new GameObject(name).AddComponent<Canvas>(c => c.SortOrder = sortOrder);

    /// <summary>An image with point anchors at the parent's centre, so its anchored position is its offset from that centre.</summary>
    public static Image Box(Component parent, string name, Vector2 center, Vector2 size)
    {
        var go = new GameObject(name, parent.Transform);
        go.AddComponent<RectTransform>(r => r.SizeDelta = size).AnchoredPosition = center;
        return go.AddComponent<Image>();
    }

    /// <summary>A box placed by its centre in canvas units (origin bottom-left) on a root canvas.</summary>
    public static Image BoxAt(Canvas canvas, string name, Vector2 canvasCenter, Vector2 size) =>
        Box(canvas, name, canvasCenter - Engine.Canvas.ReferenceSize * 0.5f, size);
}
