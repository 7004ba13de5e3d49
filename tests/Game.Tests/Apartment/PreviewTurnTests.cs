/*
 * Drags a finger across a style preview and checks the turn it gets, then switches to the colour
 * tab and checks that the turn is undone.
 */
using System.Numerics;
using Vestra.Testing;

namespace Vestra.Game.Tests.Apartment;

public class PreviewTurnTests
{
    [Fact]
    public void A_drag_across_a_style_preview_turns_it_and_the_colour_pictures_start_face_on()
    {
        using var run = new ApartmentRun(coins: 500, before: p => p.SetInt("RoomPopUp", 1));
        run.StandOn("Couch");
        Assert.True(run.Until(() => ItemSelectionHandler.instance!.itemSelectionScreen!.ActiveSelf, 10), "the style panel never opened");
        var preview = GameObject.Find("BasicChoice")!.Transform.Find("Preview")!;
        var ui = UiEventSystem.Of(run.Host.Runtime);
        var at = ui.CanvasToScreen(Canvas.RootOf(preview.GameObject), RectTransform.Of(preview.GameObject).CanvasRect.Center);

        run.Host.Press(at);
        run.Host.MoveTo(at + new Vector2(40f, 0f));
        run.Host.Release();
        // Dragging 40 pixels to the right turns the preview by -40 degrees about the vertical, one
        // degree per pixel.
        var turned = Rotation.AngleAxis(-40f, Vector3.UnitY);
        // A quaternion and its negative are the same rotation, hence the absolute value; 0.9999
        // allows about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(preview.Rotation, turned)) > 0.9999f, $"the preview turned to {preview.Rotation}, wanted {turned}");

        run.Host.Tap(GameObject.Find(ApartmentInterface.ColourTabName)!);
        Assert.Equal(Quaternion.Identity, preview.LocalRotation);
    }
}
