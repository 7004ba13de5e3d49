using System.Numerics;
using Vestra.Desktop.Rendering;

namespace Vestra.Desktop.Tests.Rendering;

public class SheetCoverTests
{
    /// <summary>
    /// Sheets on the reference canvas in a portrait window: a stretched dim spans it all, one that
    /// leaves a strip at the top for the balance most of it, a card or anything rounded, turned or
    /// partly filled counts as no sheet.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, null, 0f, 1f, 1f)]
    [InlineData(0f, 130f, null, 0f, 1f, 1f - 130f / 1920f)]
    [InlineData(-200f, 0f, null, 0f, 1f, 1f)]                        // reaching past the edges still spans it once
    [InlineData(0f, 0f, "panel", 0f, 1f, 0f)]
    [InlineData(0f, 0f, null, 5f, 1f, 0f)]
    [InlineData(0f, 0f, null, 0f, 0.5f, 0f)]
    [InlineData(160f, 680f, null, 0f, 1f, 760f * 920f / (1080f * 1920f))]   // a card in the middle
    public void A_sheet_spans_the_share_of_the_viewport_it_covers_whole(float inset, float top, string? sprite, float degrees, float fill, float share)
    {
        using var host = new HeadlessHost();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var sheet = new GameObject("Dim", canvas.Transform);
        // Stretched to the canvas, less the inset on each side and the strip at the top.
        RectTransform.Of(sheet).Set(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(-2f * inset, -2f * MathF.Max(inset, 0f) - top), new Vector2(0f, -top / 2f));
        sheet.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        var image = sheet.AddComponent<Image>(i =>
        {
            i.Sprite = sprite;
            i.Color = new Color(0f, 0f, 0f, 0.5f);
            i.Type = fill < 1f ? ImageType.Filled : ImageType.Simple;
            i.FillAmount = fill;
        });
        var box = Letterbox.Fit(540, 960);
        var placement = CanvasPlacement.OfScreenMapping(box.Scale, new Vector2(box.X, 960f - box.Y - box.Height), 960);

        Assert.Equal(share, SheetCover.Share(image, placement, ClipRect.Of(box)), 2);
    }

    /// <summary>
    /// A 540 x 960 canvas drawn at one pixel per unit: an opaque box paints its whole rectangle, a
    /// rounded panel all but a corner radius round its edge, and anything translucent, turned or
    /// not a plain box or panel nothing for certain.
    /// </summary>
    [Theory]
    [InlineData(null, 1f, 0f, 170, 280, 200, 400)]
    [InlineData("panel", 1f, 0f, 170 + 36, 280 + 36, 200 - 72, 400 - 72)]
    [InlineData("panel", 0.9f, 0f, 0, 0, 0, 0)]
    [InlineData(null, 1f, 10f, 0, 0, 0, 0)]
    [InlineData("pill", 1f, 0f, 0, 0, 0, 0)]
    public void An_opaque_panel_hides_its_rectangle_less_its_rounded_corners(string? sprite, float alpha, float degrees, int x, int y, int width, int height)
    {
        using var host = new HeadlessHost();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var card = new GameObject("Card", canvas.Transform);
        RectTransform.Of(card).Set(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(200f, 400f), Vector2.Zero);
        card.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        var image = card.AddComponent<Image>(i =>
        {
            i.Sprite = sprite;
            i.Color = new Color(1f, 1f, 1f, alpha);
        });
        // One pixel per unit, the canvas's centre (540, 960) on the window's (270, 480).
        var placement = new CanvasPlacement(270f - 540f, 480f + 960f, 1f);

        var core = SheetCover.SolidCore(image, placement);

        Assert.Equal(width == 0 ? null : new ClipRect(x, y, width, height), core);
    }
}
