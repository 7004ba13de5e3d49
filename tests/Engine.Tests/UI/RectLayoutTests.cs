/*
 * Checks how anchors, pivot, size delta and position turn into a rectangle in canvas units, with
 * the origin at the canvas's bottom-left. The tests set a RectTransform under a 1080 x 1920 canvas
 * or a nested panel, then read back its rectangle, size or position, or ask whether it contains a
 * point. Expected numbers are worked out by hand from the parent's rectangle, so a change to the
 * layout rules shows up as a shifted edge.
 */
namespace Vestra.Engine.Tests.UI;

public class RectLayoutTests
{
    // anchors min/max, pivot, size delta, anchored position -> rectangle on the 1080 x 1920 canvas
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 200f, 100f, 0f, 0f, 440f, 910f, 200f, 100f)]       // centre
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 0f, 0f, 1080f, 1920f)]                      // full stretch
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, -100f, -200f, 0f, 0f, 50f, 100f, 980f, 1720f)]              // stretch with insets
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 100f, 50f, 20f, 30f, 20f, 30f, 100f, 50f)]                       // bottom-left corner
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, 100f, 50f, -10f, -20f, 970f, 1850f, 100f, 50f)]                  // top-right corner
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 150f, 0f, 40f, 0f, 40f, 1080f, 150f)]                      // bottom strip
    [InlineData(0.5f, 1f, 0.5f, 1f, 0.5f, 1f, 300f, 80f, 0f, -305f, 390f, 1535f, 300f, 80f)]             // hung from the top edge
    public void Anchors_pivot_and_size_give_the_canvas_rectangle(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float sizeX, float sizeY,
        float posX, float posY, float x, float y, float w, float h)
    {
        using var host = new HeadlessHost();
        var canvas = UiScene.Canvas();
        var rect = new GameObject("w", canvas.Transform).AddComponent<RectTransform>()
            .Set(new(minX, minY), new(maxX, maxY), new(pivotX, pivotY), new(sizeX, sizeY), new(posX, posY));

        // Size is the anchor span times the parent's size plus the size delta, and the pivot lands
        // on the anchor point plus the position. For the last row, the pivot is at y 1920 - 305 =
        // 1615 and x 540, so the corner is at 540 - 150 = 390 and 1615 - 80 = 1535.
        AssertRect(new UiRect(x, y, w, h), rect.CanvasRect);
        Assert.Equal(new Vector2(posX, posY), rect.AnchoredPosition);
    }

    [Fact]
    public void Local_position_and_anchored_position_name_the_same_point()
    {
        using var host = new HeadlessHost();
        var canvas = UiScene.Canvas();
        var rect = new GameObject("row", canvas.Transform).AddComponent<RectTransform>()
            .Set(new(0f, 0f), new(0f, 0f), new(0f, 0f), new(100f, 50f), new(20f, 30f));

        // The anchor (bottom-left corner) lies 540 left of and 960 below the canvas's centre pivot.
        Assert.Equal(new Vector3(-520f, -930f, 0f), rect.Transform.LocalPosition);

        // Writing the local position must update the anchored one: -540 + 540 = 0 and -1566 + 960
        // = -606. Nothing clamps the rectangle to the canvas.
        rect.Transform.LocalPosition = new Vector3(-540f, -1566f, 0f);
        Assert.Equal(new Vector2(0f, -606f), rect.AnchoredPosition);
        AssertRect(new UiRect(0f, -606f, 100f, 50f), rect.CanvasRect);
    }

    [Fact]
    public void Nested_rectangles_follow_the_parents_size_scale_and_pivot()
    {
        using var host = new HeadlessHost();
        var canvas = UiScene.Canvas();
        var panel = new GameObject("panel", canvas.Transform).AddComponent<RectTransform>()
            .Set(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(400f, 200f), Vector2.Zero);
        var fill = new GameObject("fill", panel.Transform).AddComponent<RectTransform>()
            .Set(Vector2.Zero, Vector2.One, new(0f, 0.5f), new(-20f, -20f), Vector2.Zero);
        // The anchors span the whole 400 x 200 panel, and the size delta takes 20 off each axis.
        Assert.Equal(new Vector2(380f, 180f), fill.Size);
        // The pivot sits on the left edge, so the insets all come off the right.
        AssertRect(new UiRect(340f, 870f, 380f, 180f), fill.CanvasRect);

        // Scaling works around the panel's centre pivot (540, 960): the left edge moves to 540 -
        // 200 * 1.5 = 240, and 380 x 180 grows to 570 x 270.
        panel.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        AssertRect(new UiRect(240f, 825f, 570f, 270f), fill.CanvasRect);
        // World positions of interface objects are canvas units too.
        Assert.Equal(new Vector2(240f, 960f), new Vector2(fill.Transform.Position.X, fill.Transform.Position.Y));
    }

    [Fact]
    public void A_rotated_rectangle_is_hit_only_inside_its_turned_shape()
    {
        using var host = new HeadlessHost();
        var canvas = UiScene.Canvas();
        var needle = UiScene.BoxAt(canvas, "needle", new Vector2(540f, 960f), new Vector2(20f, 400f)).RectTransform;
        needle.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);

        // After the quarter turn the needle covers x 340..740 and y 950..970. This point is inside
        // only when turned, the next one only when upright.
        Assert.True(needle.ContainsCanvasPoint(new Vector2(720f, 960f)));
        Assert.False(needle.ContainsCanvasPoint(new Vector2(540f, 1140f)));
        AssertRect(new UiRect(340f, 950f, 400f, 20f), needle.CanvasRect);
    }

    /// <summary>
    /// Compares to three decimals, because scaling and rotation leave small float errors.
    /// </summary>
    private static void AssertRect(UiRect expected, UiRect actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}
