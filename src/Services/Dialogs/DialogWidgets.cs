using Vestra.Engine;

namespace Vestra.Services;

/// <summary>The few interface pieces the layer's dialogs (and the splash look) are built from, in canvas units of the 1080 x 1920 reference.</summary>
public static class DialogWidgets
{
    public static readonly Color Dim = new(0f, 0f, 0f, 0.6f);
    public static readonly Color PanelColor = new(0.97f, 0.95f, 0.99f);
    public static readonly Color Ink = new(0.16f, 0.12f, 0.22f);
    public static readonly Color Accent = new(0.56f, 0.27f, 0.78f);
    // Star sprites bring their own colours; these tint them.
    public static readonly Color StarEmpty = new(0.78f, 0.76f, 0.82f);
    public static readonly Color StarFull = Color.White;

    /// <summary>A root canvas covering the whole screen in either orientation, drawn above the game's interface; without a backdrop it shows and catches nothing itself.</summary>
    public static GameObject Screen(Transform? parent, string name, int sortOrder, Color? backdrop)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<Canvas>(c =>
        {
            c.SortOrder = sortOrder;
            c.ScaleMode = CanvasScaleMode.FillScreen;
        });
        Stretch(go);
        if (backdrop is { } color) go.AddComponent<Image>(i => i.Color = color);
        return go;
    }

    public static GameObject Box(GameObject parent, string name, Vector2 size, Vector2 position, Color color, string? sprite = null)
    {
        var go = new GameObject(name, parent.Transform);
        RectTransform.Of(go).Set(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), size, position);
        go.AddComponent<Image>(i =>
        {
            i.Color = color;
            i.Sprite = sprite;
        });
        return go;
    }

    public static Text Label(GameObject parent, string name, string text, Vector2 size, Vector2 position, float fontSize, bool bold = false)
    {
        var go = new GameObject(name, parent.Transform);
        RectTransform.Of(go).Set(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), size, position);
        return go.AddComponent<Text>(t =>
        {
            t.Value = text;
            t.FontSize = fontSize;
            t.Bold = bold;
            t.Color = Ink;
        });
    }

    /// <summary>A colored button with a caption; returns the button and its caption.</summary>
    public static (Button Button, Text Caption) Button(GameObject parent, string name, string caption, Vector2 size, Vector2 position, Color color)
    {
        var go = Box(parent, name, size, position, color, "button");
        var button = go.AddComponent<Button>();
        var text = Label(go, "Caption", caption, size, Vector2.Zero, 54f, bold: true);
        text.Color = Color.White;
        return (button, text);
    }

    public static void Stretch(GameObject go) =>
        RectTransform.Of(go).Set(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
}
