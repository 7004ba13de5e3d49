using Vestra.Game.Tests.Scenes;

namespace Vestra.Game.Tests.Apartment;

public class ApartmentInterfaceTests
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.7f, 0.7f)]
    [InlineData(-0.7f, 0.7f)]
    public void The_knob_pushed_to_its_limit_leaves_the_hint_uncovered(float x, float y)
    {
        // Past the first-visit pop-up, which covers the stick until it is answered.
        using var run = new ApartmentRun(coins: 0, before: p => p.SetInt("RoomPopUp", 1));
        var stick = GameObject.FindObjectOfType<Joystick>()!;
        var hint = GameObject.Find("HintPlate")!;
        var ui = UiEventSystem.Of(run.Host.Runtime);
        var canvas = Canvas.RootOf(stick.GameObject);
        var centre = RectTransform.Of(stick.GameObject).CanvasRect.Center;
        run.Host.Press(ui.CanvasToScreen(canvas, centre));
        run.Host.MoveTo(ui.CanvasToScreen(canvas, centre + new Vector2(x, y) * 600f));

        var knob = UiChecks.Rect(stick.Handle!.GameObject);
        Assert.True(knob.YMax > RectTransform.Of(stick.GameObject).CanvasRect.YMax, "the knob never reached the edge of the stick");
        Assert.False(UiChecks.Overlap(knob, UiChecks.Rect(hint)), $"the knob {knob} covers the hint {UiChecks.Rect(hint)}");
        run.Host.Release();
    }

    [Fact]
    public void A_spot_being_paid_for_shows_no_empty_name_plate_and_its_name_reads_white_on_the_plate_again_after()
    {
        using var run = new ApartmentRun(coins: 500);
        var rug = run.Object("Rug");
        var plate = rug.itemNameText!.Transform.Parent!.GetComponent<Image>()!;
        Assert.True(UiChecks.Contrast(rug.itemNameText.Color, plate.Color) >= 4.5f);

        run.StandOn("Rug");
        run.Seconds(0.5);
        Assert.Equal("", rug.itemNameText.Value);
        Assert.False(plate.Enabled);

        run.StepOff();
        run.Seconds(0.2);
        Assert.Equal("Rug", rug.itemNameText.Value);
        Assert.True(plate.Enabled);
    }
}
