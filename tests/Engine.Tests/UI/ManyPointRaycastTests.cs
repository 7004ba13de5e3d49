namespace Vestra.Engine.Tests.UI;

public class ManyPointRaycastTests
{
    /// <summary>
    /// Many points cast at once hit what each point cast alone hits, canvas included: two canvases,
    /// overlapping boxes, a turned one, a masked row, a group that lets pointers through and a box
    /// that is no raycast target.
    /// </summary>
    [Fact]
    public void Points_cast_together_hit_what_each_hits_alone()
    {
        using var host = new HeadlessHost();
        var back = UiScene.Canvas(0, "Back");
        var front = UiScene.Canvas(5, "Front");
        UiScene.BoxAt(back, "sheet", new Vector2(540f, 960f), new Vector2(1080f, 1920f));
        var window = UiScene.BoxAt(back, "window", new Vector2(540f, 960f), new Vector2(400f, 300f));
        window.GameObject.AddComponent<RectMask>();
        UiScene.Box(window, "row", new Vector2(0f, -150f), new Vector2(360f, 100f));
        var turned = UiScene.BoxAt(back, "turned", new Vector2(300f, 400f), new Vector2(300f, 80f));
        turned.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.6f);
        var passing = UiScene.BoxAt(front, "passing", new Vector2(700f, 1400f), new Vector2(300f, 300f));
        passing.GameObject.AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
        UiScene.BoxAt(front, "card", new Vector2(540f, 1000f), new Vector2(200f, 200f));
        UiScene.BoxAt(front, "label", new Vector2(560f, 1000f), new Vector2(100f, 60f)).RaycastTarget = false;
        var ui = UiEventSystem.Of(host.Runtime);
        var points = new List<Vector2>();
        for (float x = -20f; x <= 1100f; x += 37f)
            for (float y = -20f; y <= 1940f; y += 41f)
                points.Add(ui.CanvasToScreen(new Vector2(x, y)));
        var hits = new Graphic?[points.Count];
        var canvases = new Canvas?[points.Count];

        ui.RaycastScreen(points.ToArray(), hits, canvases);

        var seen = new HashSet<string>();
        for (int i = 0; i < points.Count; i++)
        {
            var alone = ui.RaycastScreen(points[i], out var canvas);
            Assert.Same(alone, hits[i]);
            Assert.Same(canvas, canvases[i]);
            if (alone is not null) seen.Add(alone.Name);
        }
        // The table reaches every kind of hit it means to compare.
        Assert.Superset(new HashSet<string> { "sheet", "window", "row", "turned", "card" }, seen);
    }
}
