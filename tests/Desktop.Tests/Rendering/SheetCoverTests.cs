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
}
