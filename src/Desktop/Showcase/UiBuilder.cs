using Vestra.Engine;

namespace Vestra.Desktop.Showcase;

/// <summary>Small helpers that lay interface widgets out in canvas units, as a scene builder does.</summary>
public static class UiBuilder
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);

    public static GameObject Canvas(string name, int sortOrder = 0)
    {
        var go = new GameObject(name);
        go.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
        return go;
    }

    /// <summary>An empty rectangle placed at an anchor of its parent, the pivot on the anchor unless given.</summary>
    public static GameObject Rect(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 position, Vector2? pivot = null)
    {
        var go = new GameObject(name, parent);
        RectTransform.Of(go).Set(anchor, anchor, pivot ?? anchor, size, position);
        return go;
    }

    public static Image Image(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 position, Color color, string? sprite = null, Vector2? pivot = null)
    {
        var go = Rect(name, parent, anchor, size, position, pivot);
        return go.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.Sprite = sprite;
        });
    }

    /// <summary>A filled image covering the centre of its parent, shown up to <paramref name="amount"/>.</summary>
    public static Image Filled(string name, Transform parent, Vector2 size, Color color, string sprite, FillMethod method, float amount)
    {
        var image = Image(name, parent, Centre, size, Vector2.Zero, color, sprite);
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillAmount = amount;
        return image;
    }

    public static Text Label(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 position, string value, float fontSize, Color color,
        TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = false, Vector2? pivot = null)
    {
        var go = Rect(name, parent, anchor, size, position, pivot);
        return go.AddComponent<Text>(t =>
        {
            t.Value = value;
            t.FontSize = fontSize;
            t.Color = color;
            t.Alignment = alignment;
            t.Bold = bold;
        });
    }
}
