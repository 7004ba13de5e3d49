using Vestra.Engine;
using static Vestra.Desktop.Showcase.UiBuilder;

namespace Vestra.Desktop.Showcase;

/// <summary>
/// Interface pieces that meet the world or clip: a price tag with a progress bar held over the
/// swim ring, a list of comparison rows cut by a rect mask, and the mirror picture a culling camera
/// renders into a raw image.
/// </summary>
public static class ShowcaseOverlays
{
    public static readonly Color Row = ShowcaseInterface.Track;
    public static readonly Color Panel = ShowcaseInterface.Card;
    public static readonly Color Tag = ShowcaseInterface.Ink;

    public const float PanelWidth = 230f;
    public const float PanelHeight = 250f;
    public const float RowHeight = 76f;
    public const float RowGap = 10f;

    /// <summary>How far the rows are scrolled: the first row is cut in half by the mask's top edge.</summary>
    public const float Scroll = RowHeight / 2f;

    public static readonly string[] Rows = { "Hat 80%", "Dress 60%", "Bag 95%", "Shoes 40%" };
    private static readonly string[] RowIcons = { "star", "dress", "gift", "tick" };

    public static void Build()
    {
        var canvas = Canvas("Overlays", sortOrder: -1).Transform;
        PriceTag(canvas);
        MaskedList(canvas);
        Mirror(canvas);
    }

    /// <summary>A price tag and its payment bar, held 80 units above the top of the swim ring.</summary>
    private static void PriceTag(Transform canvas)
    {
        var tag = Image("Price Tag", canvas, Centre, new Vector2(210f, 110f), Vector2.Zero, Tag, "pill");
        tag.GameObject.AddComponent<WorldAnchor>(a =>
        {
            a.Target = GameObject.Find("Torus")!.Transform;
            a.WorldOffset = new Vector3(0f, 0.165f, 0f);
            a.CanvasOffset = new Vector2(0f, 80f);
        });
        var t = tag.Transform;
        Image("Price Coin", t, new Vector2(0f, 0.6f), new Vector2(56f, 56f), new Vector2(14f, 0f), Color.White, "coin", pivot: new Vector2(0f, 0.5f));
        Label("Price Text", t, new Vector2(1f, 0.6f), new Vector2(130f, 60f), new Vector2(-14f, 0f), "250", 40f, Color.White, TextAlignment.MiddleRight, bold: true, pivot: new Vector2(1f, 0.5f));
        var bar = Image("Price Bar", t, new Vector2(0.5f, 0.18f), new Vector2(170f, 16f), Vector2.Zero, ShowcaseInterface.Track, "pill").Transform;
        Filled("Price Fill", bar, new Vector2(170f, 16f), ShowcaseInterface.Accent, "pill", FillMethod.Horizontal, 0.4f);
    }

    /// <summary>Comparison rows in a masked window, scrolled so its edges cut the first and last rows.</summary>
    private static void MaskedList(Transform canvas)
    {
        var panel = Image("List Panel", canvas, TopRight, new Vector2(PanelWidth, PanelHeight), new Vector2(-24f, -160f), Panel, "panel", pivot: TopRight).Transform;
        var view = Rect("List Mask", panel, Centre, new Vector2(PanelWidth - 24f, PanelHeight - 24f), Vector2.Zero);
        view.AddComponent<RectMask>();
        var content = Rect("List Content", view.Transform, new Vector2(0.5f, 1f), new Vector2(PanelWidth - 24f, 0f), new Vector2(0f, Scroll), pivot: new Vector2(0.5f, 1f)).Transform;
        for (int i = 0; i < Rows.Length; i++)
        {
            var row = Image($"Row {i}", content, new Vector2(0.5f, 1f), new Vector2(PanelWidth - 24f, RowHeight), new Vector2(0f, -i * (RowHeight + RowGap)), Row, "panel", pivot: new Vector2(0.5f, 1f)).Transform;
            Image($"Row {i} Icon", row, new Vector2(0f, 0.5f), new Vector2(50f, 50f), new Vector2(10f, 0f), Color.White, RowIcons[i], pivot: new Vector2(0f, 0.5f));
            Label($"Row {i} Text", row, new Vector2(1f, 0.5f), new Vector2(150f, 60f), new Vector2(-8f, 0f), Rows[i], 27f, ShowcaseInterface.Ink, TextAlignment.MiddleRight, bold: true, pivot: new Vector2(1f, 0.5f));
        }
    }

    /// <summary>A framed picture of what the mirror camera sees.</summary>
    private static void Mirror(Transform canvas)
    {
        var frame = Image("Mirror Frame", canvas, TopLeft, new Vector2(PanelWidth, PanelHeight), new Vector2(24f, -160f), Panel, "panel", pivot: TopLeft).Transform;
        var picture = Rect("Mirror Picture", frame, Centre, new Vector2(PanelWidth - 30f, PanelHeight - 30f), Vector2.Zero).AddComponent<RawImage>();
        picture.Source = ShowcaseShapes.MirrorCamera();
    }
}
