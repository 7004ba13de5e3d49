using System.Numerics;
using Vestra.Engine;
using Vestra.Services;

namespace Vestra.Game;

/// <summary>The game's interface pieces in canvas units of the 1080 x 1920 reference, in one palette.</summary>
public static class GameUi
{
    public static readonly PaletteColor Ink = new("ink");
    public static readonly PaletteColor Muted = new("muted");
    public static readonly PaletteColor Card = new("card");
    public static readonly PaletteColor Purple = new("accent");
    public static readonly PaletteColor Pink = new("pink");
    public static readonly PaletteColor Green = new("green");
    public static readonly PaletteColor Gold = new("gold");
    public static readonly PaletteColor Red = new("red");
    public static readonly PaletteColor Sky = new("sky");
    public static readonly PaletteColor Grey = new("grey");
    public static readonly PaletteColor Shade = new("shade");
    /// <summary>The dark see-through backing of chips and bars over the scene.</summary>
    public static readonly PaletteColor Chip = new("chip");
    /// <summary>White cards over the scene, a little see-through.</summary>
    public static readonly PaletteColor Paper = new("paper");
    /// <summary>The light back of a bar that fills.</summary>
    public static readonly PaletteColor BarBack = new("barBack");
    private static readonly PaletteColor AdLine = new("adLine");
    public static readonly PaletteColor Glass = new("glass");

    /// <summary>
    /// The canvas height at the bottom of the screen kept for the banner: 50 of a phone's 411 short-side
    /// units is 234 canvas units when the canvas's 1920 lies along the short side (landscape), 131 in
    /// portrait; panels and cards that stay up with the banner end above it.
    /// </summary>
    public const float BannerReserve = 250f;
    public const float CanvasBottom = -960f, CanvasTop = 960f;
    /// <summary>
    /// How far down from the top the big banner (300 x 250 of the 411 short-side units, at the top
    /// centre) reaches on a portrait canvas: 657 canvas units; in landscape it takes the middle third
    /// of the width instead, 701 units each side of the centre.
    /// </summary>
    public const float BigBannerReach = 660f, BigBannerHalfWidth = 720f;

    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f), TopRight = new(1f, 1f);

    /// <summary>A root canvas of the reference size; later canvases with a higher order draw above.</summary>
    public static GameObject Canvas(string name, int sortOrder)
    {
        var go = new GameObject(name);
        go.AddComponent<Canvas>(c => c.SortOrder = sortOrder);
        return go;
    }

    /// <summary>An empty rectangle filling its parent, to group a panel's pieces.</summary>
    public static GameObject Group(GameObject parent, string name)
    {
        var go = new GameObject(name, parent.Transform);
        DialogWidgets.Stretch(go);
        return go;
    }

    /// <summary>A rectangle filling its parent with a colour; it catches presses, so what lies under it cannot be pressed.</summary>
    public static Image Backdrop(GameObject parent, string name, Color color)
    {
        var go = Group(parent, name);
        return go.AddComponent<Image>(i => i.Color = color);
    }

    public static GameObject Box(GameObject parent, string name, Vector2 size, Vector2 position, Color color, string? sprite = "panel") =>
        DialogWidgets.Box(parent, name, size, position, color, sprite);

    /// <summary>A box placed at an anchor of its parent (top, a corner ...), the pivot on the anchor.</summary>
    public static GameObject Anchored(GameObject parent, string name, Vector2 anchor, Vector2 size, Vector2 position, Color? color = null, string? sprite = "panel")
    {
        var go = new GameObject(name, parent.Transform);
        RectTransform.Of(go).Set(anchor, anchor, anchor, size, position);
        if (color is { } c) go.AddComponent<Image>(i =>
        {
            i.Color = c;
            i.Sprite = sprite;
        });
        return go;
    }

    /// <summary>
    /// Anchors a piece placed from the middle of a canvas-sized parent to a side or corner instead,
    /// at the same place on the 1080 x 1920 reference, so a canvas widened to a wide window takes it
    /// to the window's edge with the rest of the heads-up display's corners.
    /// </summary>
    public static GameObject Pin(GameObject piece, Vector2 anchor)
    {
        var rect = RectTransform.Of(piece);
        var fromCentre = rect.AnchoredPosition;
        rect.Set(anchor, anchor, rect.Pivot, rect.SizeDelta, fromCentre + (Centre - anchor) * Engine.Canvas.ReferenceSize);
        return piece;
    }

    public static Text Label(GameObject parent, string name, string text, Vector2 size, Vector2 position, float fontSize, Color color, bool bold = false)
    {
        var label = DialogWidgets.Label(parent, name, text, size, position, fontSize, bold);
        label.Color = color;
        return label;
    }

    public static Image Icon(GameObject parent, string name, string sprite, Vector2 size, Vector2 position, Color? color = null) =>
        Box(parent, name, size, position, color ?? Color.White, sprite).GetComponent<Image>()!;

    /// <summary>A pill button with a caption that runs <paramref name="onClick"/>.</summary>
    public static Button Button(GameObject parent, string name, string caption, Vector2 size, Vector2 position, Color color, Action? onClick, float fontSize = 60f)
    {
        var (button, text) = DialogWidgets.Button(parent, name, caption, size, position, color);
        text.FontSize = fontSize;
        if (onClick is not null) button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A round button showing an icon (or a short glyph when <paramref name="sprite"/> is null).</summary>
    public static Button RoundButton(GameObject parent, string name, string? sprite, string glyph, float size, Vector2 position, Color color, Action? onClick)
    {
        var go = Box(parent, name, new Vector2(size), position, color, "circle");
        var button = go.AddComponent<Button>();
        if (onClick is not null) button.OnClick.AddListener(onClick);
        if (sprite is not null) Icon(go, "Icon", sprite, new Vector2(size * 0.56f), Vector2.Zero).RaycastTarget = false;
        else Label(go, "Glyph", glyph, new Vector2(size), Vector2.Zero, size * 0.42f, Color.White, bold: true);
        return button;
    }

    /// <summary>A horizontal bar; returns the fill image, whose fill amount is the bar's value.</summary>
    public static Image Bar(GameObject parent, string name, Vector2 size, Vector2 position, Color back, Color fill, float value = 0f)
    {
        var go = Box(parent, name, size, position, back, "pill");
        var image = Box(go, "Fill", size, Vector2.Zero, fill, "pill").GetComponent<Image>()!;
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = value;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A dimmed full-screen sheet with a card in the middle and a title on it; returns the sheet and the card.</summary>
    public static (GameObject Sheet, GameObject Card) Sheet(GameObject parent, string name, string title, Vector2 cardSize, Color titleColor, float cardY = 0f)
    {
        var sheet = Group(parent, name);
        Backdrop(sheet, "Dim", Shade);
        var card = Box(sheet, "Card", cardSize, new Vector2(0f, cardY), Card);
        var ribbon = Box(card, "Ribbon", new Vector2(cardSize.X * 0.86f, 150f), new Vector2(0f, cardSize.Y / 2f), titleColor, "pill");
        Label(ribbon, "Title", title, new Vector2(cardSize.X * 0.84f, 150f), Vector2.Zero, 76f, Color.White, bold: true);
        return (sheet, card);
    }

    /// <summary>A native-ad placeholder: a card marked "Sponsored" where the platform would place its ad.</summary>
    public static GameObject NativeAd(GameObject parent, string name, Vector2 size, Vector2 position)
    {
        var go = Box(parent, name, size, position, Paper);
        float picture = size.Y - 40f, left = -size.X / 2f;
        Box(go, "Picture", new Vector2(picture), new Vector2(left + 20f + picture / 2f, 0f), Grey, "rounded");
        float lines = size.X - picture - 80f;
        if (lines > 120f)
        {
            Box(go, "Line1", new Vector2(lines, 26f), new Vector2(left + picture + 40f + lines / 2f, 18f), AdLine, "pill");
            Box(go, "Line2", new Vector2(lines * 0.6f, 26f), new Vector2(left + picture + 40f + lines * 0.3f, -26f), AdLine, "pill");
        }
        var tag = Box(go, "Tag", new Vector2(200f, 50f), new Vector2(left + 120f, size.Y / 2f), Gold, "pill");
        Label(tag, "Sponsored", "Sponsored", new Vector2(200f, 50f), Vector2.Zero, 30f, Color.White, bold: true);
        return go;
    }

    /// <summary>The coin balance chip; returns its number.</summary>
    public static Text CoinChip(GameObject parent, string name, Vector2 anchor, Vector2 position)
    {
        var chip = Anchored(parent, name, anchor, new Vector2(300f, 96f), position, Chip, "pill");
        Icon(chip, "Coin", "coin", new Vector2(84f), new Vector2(-100f, 0f));
        return Label(chip, "Amount", "0", new Vector2(190f, 90f), new Vector2(40f, 0f), 54f, Color.White, bold: true);
    }
}
