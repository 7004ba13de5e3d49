/*
 * Checks the apartment's on-screen interface by its geometry, colours and texts: the joystick, the
 * name plates over the spots, the window fit and the style panel. Each test opens an ApartmentRun,
 * acts through simulated touches or by putting the avatar on a spot, and reads the widgets
 * afterwards. Positions are in canvas units and pass through CanvasToScreen wherever a touch or a
 * window edge is involved. Standing on the rug with 500 coins is the way to the style panel, which
 * takes some time to open.
 */
using Vestra.Testing;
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
        // The touch ends about 600 canvas units from the centre, (420, 420) for the diagonal case,
        // far enough to push the knob to its limit.
        run.Host.MoveTo(ui.CanvasToScreen(canvas, centre + new Vector2(x, y) * 600f));

        var knob = UiChecks.Rect(stick.Handle!.GameObject);
        // Guards the overlap check, which a knob that had not moved could pass without proving
        // anything.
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
        // Contrast is measured between the text and the image on its parent, the plate that the
        // payment hides below.
        Assert.True(UiChecks.Contrast(rug.itemNameText.Color, plate.Color) >= 4.5f);

        run.StandOn("Rug");
        // Read while the payment is under way: the name is blanked, so the plate behind it has to
        // go as well.
        run.Seconds(0.5);
        Assert.Equal("", rug.itemNameText.Value);
        Assert.False(plate.Enabled);

        run.StepOff();
        run.Seconds(0.2);
        Assert.Equal("Rug", rug.itemNameText.Value);
        Assert.True(plate.Enabled);
    }

    [Fact]
    public void In_a_landscape_window_the_back_button_balance_stick_and_the_style_panel_s_ok_stay_on_screen()
    {
        using var run = new ApartmentRun(coins: 500, before: p => p.SetInt("RoomPopUp", 1));
        // The size changes after the scene is built, so the layout has to follow a window resized
        // while running.
        var platform = run.Host.Runtime.Platform;
        (platform.ScreenWidth, platform.ScreenHeight) = (960, 540);
        run.StandOn("Rug");
        Assert.True(run.Until(() => ItemSelectionHandler.instance!.itemSelectionScreen!.ActiveSelf, 10), "the style panel never opened");

        var ui = UiEventSystem.Of(run.Host.Runtime);
        var names = new[] { ApartmentInterface.BackButtonName, "CashBar", ApartmentInterface.JoystickName, ApartmentInterface.ConfirmButtonName };
        foreach (var name in names)
        {
            // Find may return null for an object that is hidden, so the fallback also searches
            // inactive ones; Single throws if the name is missing or used twice.
            var go = GameObject.Find(name) ?? GameObject.FindObjectsOfType<RectTransform>(includeInactive: true).Single(r => r.GameObject.Name == name).GameObject;
            var rect = UiChecks.Rect(go);
            var canvas = Canvas.RootOf(go);
            // Both corners are converted to pixels, as the limits 960 and 540 are pixels and
            // canvas units scale with the window.
            var min = ui.CanvasToScreen(canvas, rect.Min);
            var max = ui.CanvasToScreen(canvas, rect.Max);
            Assert.True(min.X >= 0f && min.Y >= 0f && max.X <= 960f && max.Y <= 540f, $"{name} lies at {min}-{max}, off the 960 x 540 screen");
        }
    }

    [Fact]
    public void The_style_panel_marks_the_tab_it_shows_and_switches_the_mark_with_the_tab()
    {
        using var run = new ApartmentRun(coins: 500, before: p => p.SetInt("RoomPopUp", 1));
        run.StandOn("Rug");
        Assert.True(run.Until(() => ItemSelectionHandler.instance!.itemSelectionScreen!.ActiveSelf, 10), "the style panel never opened");
        var style = GameObject.Find(ApartmentInterface.StyleTabName)!.GetComponent<Image>()!;
        var colour = GameObject.Find(ApartmentInterface.ColourTabName)!.GetComponent<Image>()!;
        Assert.NotEqual(style.Color, colour.Color);
        // Holds the colour of the marked tab. After the tap the other tab must have exactly this
        // colour and the first one must have lost it.
        var shown = style.Color;

        run.Host.Tap(colour.GameObject);
        Assert.Equal(shown, colour.Color);
        Assert.NotEqual(shown, style.Color);
        var caption = colour.GetComponentInChildren<Text>()!;
        // Captions must stay readable in both states, so one is measured on the marked tab and the
        // other on the unmarked one.
        Assert.True(UiChecks.Contrast(caption.Color, colour.Color) >= 3f);
        Assert.True(UiChecks.Contrast(style.GetComponentInChildren<Text>()!.Color, style.Color) >= 3f);
    }

    [Fact]
    public void A_spot_shows_the_objects_display_name_and_the_panel_names_its_styles_then_its_colours()
    {
        using var run = new ApartmentRun(coins: 500, before: p => p.SetInt("RoomPopUp", 1));
        ApartmentObjectEntry Entry(string name) => ShippedContent.Set.Apartment.Objects.Single(o => o.Name == name);
        Assert.Equal(Entry("Cash50").Display, run.Object("Cash50").itemNameText!.Value);
        Assert.Equal(Entry("FirePlace").Display, run.Object("FirePlace").itemNameText!.Value);
        // Makes the check above mean something: were the display name equal to the internal one, a
        // label showing the internal name would pass.
        Assert.NotEqual("FirePlace", Entry("FirePlace").Display);
        run.StandOn("Rug");
        Assert.True(run.Until(() => ItemSelectionHandler.instance!.itemSelectionScreen!.ActiveSelf, 10), "the style panel never opened");
        // Both tabs write to the same three choices, so the captions are read afresh on each call,
        // in the order the content lists them.
        string[] Captions() => new[] { "BasicChoice", "SimpleChoice", "RewardedChoice" }.Select(n => GameObject.Find(n)!.Transform.Find("Name")!.GetComponent<Text>()!.Value).ToArray();
        Assert.Equal(Entry("Rug").Variations.Select(v => v.Display), Captions());

        run.Host.Tap(GameObject.Find(ApartmentInterface.ColourTabName)!);
        Assert.Equal(Entry("Rug").Colours, Captions());
    }
}
