namespace Vestra.Engine.Tests.UI;

public class RawImageTests
{
    [Theory]
    [InlineData(null, "TargetOutfit")]      // the camera takes the image's name
    [InlineData("outfit", "outfit")]        // the image takes the camera's existing target
    public void A_camera_assigned_as_source_renders_into_the_image(string? cameraTarget, string expected)
    {
        using var host = new HeadlessHost();
        var camera = new GameObject("DemoCamera").AddComponent<Camera>(c => c.TargetTexture = cameraTarget);
        var canvas = UiScene.Canvas();
        UiScene.BoxAt(canvas, "button", new Vector2(540f, 960f), new Vector2(400f, 400f));
        // Built after the button, so drawn over it, at the canvas's centre.
        var picture = new GameObject("TargetOutfit", canvas.Transform).AddComponent<RawImage>();

        picture.Source = camera;
        Assert.Equal(expected, camera.TargetTexture);
        Assert.Equal(expected, picture.TextureName);

        picture.TextureName = "renamed";
        Assert.Equal("renamed", camera.TargetTexture);
        // The picture never takes a finger meant for the button below it.
        Assert.Equal("button", UiEventSystem.Of(host.Runtime).Raycast(new Vector2(540f, 960f))?.Name);
    }

    [Fact]
    public void A_picture_pointed_at_another_camera_stops_showing_what_the_first_one_renders()
    {
        using var host = new HeadlessHost();
        var front = new GameObject("FrontCamera").AddComponent<Camera>();
        var side = new GameObject("SideCamera").AddComponent<Camera>();
        var mirror = new GameObject("MirrorCamera").AddComponent<Camera>(c => c.TargetTexture = "mirror");
        var picture = new GameObject("TargetOutfit", UiScene.Canvas().Transform).AddComponent<RawImage>();

        picture.Source = front;
        picture.Source = side;
        // Both would otherwise draw into one picture, the later one over the other.
        Assert.NotEqual(front.TargetTexture, picture.TextureName);
        Assert.Equal(side.TargetTexture, picture.TextureName);

        picture.Source = mirror;
        Assert.Equal("mirror", picture.TextureName);
        picture.Source = mirror;
        Assert.Equal("mirror", picture.TextureName);
    }
}
