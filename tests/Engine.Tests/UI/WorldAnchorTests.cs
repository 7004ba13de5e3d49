/*
 * Pins a UI label to a point in the 3D world through WorldAnchor and checks where it lands and
 * when it disappears. Each test starts a HeadlessHost before building the camera, the target
 * object and the label, then moves things and calls host.Frame() so the anchor has placed the
 * label by the time it is read. The expected place is worked out separately, from the camera's
 * projection and the event system's screen-to-canvas conversion.
 */
namespace Vestra.Engine.Tests.UI;

public class WorldAnchorTests
{
    private static Camera MainCamera()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        // From here the camera looks down and forward along +z, so objects around the origin are
        // in view and one at z -20 is behind it.
        camera.Transform.Position = new Vector3(0f, 5f, -10f);
        camera.Transform.LookAt(new Vector3(0f, 0f, 0f));
        return camera;
    }

    private static (Image Label, WorldAnchor Anchor) PriceTag(Transform target, Vector3 offset, Vector2 canvasOffset)
    {
        var canvas = UiScene.Canvas();
        var label = UiScene.Box(canvas, "price", Vector2.Zero, new Vector2(200f, 80f));
        var anchor = label.GameObject.AddComponent<WorldAnchor>(a =>
        {
            a.Target = target;
            a.WorldOffset = offset;
            a.CanvasOffset = canvasOffset;
        });
        return (label, anchor);
    }

    // A letterboxed screen and a wide one, so canvas units and screen pixels differ.
    [Theory]
    [InlineData(540, 1200)]
    [InlineData(960, 540)]
    public void A_tag_sits_over_its_object_as_the_object_and_the_camera_move(int screenWidth, int screenHeight)
    {
        using var host = new HeadlessHost(new RuntimeOptions { InMemory = true, ConsoleLog = false, ScreenWidth = screenWidth, ScreenHeight = screenHeight });
        var camera = MainCamera();
        var sofa = new GameObject("sofa");
        var (label, anchor) = PriceTag(sofa.Transform, new Vector3(0f, 1f, 0f), new Vector2(0f, 40f));
        var ui = UiEventSystem.Of(host.Runtime);

        for (int step = 0; step < 3; step++)
        {
            // The object goes to (0,0,0), (1.5,0,2) and (3,0,4) while the camera slides 0.5 along
            // x per step. Both move before the frame, so a label still placed from the previous
            // step's positions would miss.
            sofa.Transform.Position = new Vector3(step * 1.5f, 0f, step * 2f);
            camera.Transform.Position += new Vector3(0.5f, 0f, 0f);
            host.Frame();
            var screen = camera.WorldToScreenPoint(sofa.Transform.Position + Vector3.UnitY);
            // UnitY repeats the tag's world offset. The 40 is added after the conversion because
            // the canvas offset is in canvas units, not screen pixels.
            var expected = ui.ScreenToCanvas(new Vector2(screen.X, screen.Y)) + new Vector2(0f, 40f);
            Assert.True(anchor.OnScreen);
            Assert.Equal(expected.X, label.RectTransform.CanvasRect.Center.X, 2);
            Assert.Equal(expected.Y, label.RectTransform.CanvasRect.Center.Y, 2);
        }
    }

    [Fact]
    public void A_tag_whose_point_is_behind_the_camera_or_whose_object_is_gone_is_neither_drawn_nor_pressed()
    {
        using var host = new HeadlessHost();
        var camera = MainCamera();
        var sofa = new GameObject("sofa");
        var (label, anchor) = PriceTag(sofa.Transform, Vector3.Zero, Vector2.Zero);
        var ui = UiEventSystem.Of(host.Runtime);
        var canvas = Canvas.RootOf(label.GameObject)!;
        var graphics = new List<Graphic>();
        host.Frame();
        UiEventSystem.CollectGraphics(canvas, graphics);
        Assert.Contains(label, graphics);
        var centre = label.RectTransform.CanvasRect.Center;
        Assert.Same(label, ui.Raycast(centre));

        // Level with the camera and 10 units behind it.
        sofa.Transform.Position = new Vector3(0f, 5f, -20f);
        host.Frame();
        Assert.False(anchor.OnScreen);
        // The same list is filled again; as it held the label before, the next check also needs
        // the call to drop old entries.
        UiEventSystem.CollectGraphics(canvas, graphics);
        Assert.DoesNotContain(label, graphics);
        Assert.Null(ui.Raycast(label.RectTransform.CanvasRect.Center));

        // Back in view first, so that the later loss of OnScreen can come from Destroy alone.
        sofa.Transform.Position = Vector3.Zero;
        host.Frame();
        Assert.True(anchor.OnScreen);
        GameObject.Destroy(sofa);
        host.Frame();
        Assert.False(anchor.OnScreen);
    }
}
