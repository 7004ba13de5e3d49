namespace Vestra.Engine.Tests.UI;

public class RectMaskTests
{
    /// <summary>A 400 x 300 masked window at the canvas's centre holding a row that reaches past its bottom edge.</summary>
    private static (Canvas Canvas, Image Window, Image Row) List(bool masked)
    {
        var canvas = UiScene.Canvas();
        var window = UiScene.BoxAt(canvas, "window", new Vector2(540f, 960f), new Vector2(400f, 300f));
        if (masked) window.GameObject.AddComponent<RectMask>();
        var row = UiScene.Box(window, "row", new Vector2(0f, -150f), new Vector2(360f, 100f));
        row.GameObject.AddComponent<Button>();
        return (canvas, window, row);
    }

    [Theory]
    [InlineData(true, 790f, null)]      // inside the row but below the window: clipped away
    [InlineData(true, 830f, "row")]     // inside both
    [InlineData(false, 790f, "row")]    // no mask: the whole row takes the finger
    public void Pointers_reach_only_the_part_of_a_masked_subtree_inside_the_mask(bool masked, float y, string? hit)
    {
        using var host = new HeadlessHost();
        List(masked);
        Assert.Equal(hit, UiEventSystem.Of(host.Runtime).Raycast(new Vector2(540f, y))?.Name);
    }

    [Fact]
    public void Graphics_carry_the_overlap_of_every_mask_above_them()
    {
        using var host = new HeadlessHost();
        var (canvas, window, row) = List(masked: true);
        var inner = UiScene.Box(row, "inner", new Vector2(150f, 0f), new Vector2(100f, 100f));
        inner.GameObject.AddComponent<RectMask>();
        var badge = UiScene.Box(inner, "badge", Vector2.Zero, new Vector2(40f, 40f));
        var outside = UiScene.BoxAt(canvas, "outside", new Vector2(100f, 100f), new Vector2(50f, 50f));
        var graphics = new List<Graphic>();
        var clips = new List<UiRect?>();

        UiEventSystem.CollectGraphics(canvas, graphics, clips);

        Assert.Equal(graphics.Count, clips.Count);
        UiRect? ClipOf(Graphic g) => clips[graphics.IndexOf(g)];
        Assert.Equal(new UiRect(340f, 810f, 400f, 300f), ClipOf(window));
        Assert.Equal(new UiRect(340f, 810f, 400f, 300f), ClipOf(row));
        // The inner mask spans x 640..740 and y 760..860; the window cuts it at its bottom edge y 810.
        Assert.Equal(new UiRect(640f, 810f, 100f, 50f), ClipOf(badge));
        Assert.Null(ClipOf(outside));

        inner.GameObject.GetComponent<RectMask>()!.Enabled = false;
        UiEventSystem.CollectGraphics(canvas, graphics, clips);
        Assert.Equal(new UiRect(340f, 810f, 400f, 300f), ClipOf(badge));
    }
}
