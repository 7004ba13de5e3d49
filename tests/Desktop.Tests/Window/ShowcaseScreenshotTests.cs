using Vestra.Desktop.Hosting;
using Vestra.Desktop.Rendering;
using Vestra.Desktop.Showcase;
using EColor = Vestra.Engine.Color;

namespace Vestra.Desktop.Tests.Window;

/// <summary>
/// The program started under a display on the showcase, in each window shape of its subclasses:
/// the saved picture has the window's size, is full of color, and shows the sky, the interface and
/// the world shapes where the engine puts them, with its hit test finding what is drawn there.
/// </summary>
public abstract class ShowcaseScreenshotTests<TShot>(TShot shot) : ShowcaseShotTests<TShot>(shot) where TShot : ShowcaseScreenshotFixture
{
    [Fact]
    public void The_picture_is_the_window_and_full_of_color()
    {
        Assert.Equal(Shot.WindowSize, (Picture.Width, Picture.Height));
        Assert.True(Picture.DistinctColors() > 2000, $"only {Picture.DistinctColors()} distinct colors");
        Assert.True(Picture.LargestColorShare() < Shot.ColorShareLimit, $"one color covers {Picture.LargestColorShare():P0} of the picture");
    }

    [Fact]
    public void The_sky_above_the_interface_is_the_cameras_clear_color_lightened()
    {
        // The background is the clear color blended towards white; the blend is read from the red channel.
        var sky = Palette.ToRaylib(ShowcaseScene.Sky);
        var (r, g, b) = Picture.Mean(new Vector2(Picture.Width / 2f, 4f));
        float t = (r - sky.R) / (255f - sky.R);
        Assert.InRange(t, 0f, 0.6f);
        Assert.Equal(sky.G + t * (255f - sky.G), g, Tolerance);
        Assert.Equal(sky.B + t * (255f - sky.B), b, Tolerance);
    }

    public static TheoryData<string, float, float, string> InterfaceSpots
    {
        get
        {
            var data = new TheoryData<string, float, float, string>();
            foreach (var (element, across, up, color) in ShowcaseSpots.Interface) data.Add(element, across, up, color);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(InterfaceSpots))]
    public void Interface_elements_show_their_color_where_the_engine_maps_them(string element, float across, float up, string colorName)
    {
        var expected = (EColor)typeof(ShowcaseInterface).GetField(colorName)!.GetValue(null)!;
        AssertColor(Shot.Layout.Ui(element, across, up), expected, $"{element} ({colorName})");
    }

    /// <summary>The press a player makes where the picture shows a button or chip reaches that element, so drawing and hit testing agree.</summary>
    [Theory]
    [InlineData("Play", 0.15f, 0.5f)]
    [InlineData("Level", 0.1f, 0.5f)]
    [InlineData("Coins", 0.5f, 0.88f)]
    [InlineData("Card", 0.03f, 0.97f)]
    public void The_hit_test_finds_the_element_drawn_at_a_point(string element, float across, float up) =>
        Assert.Equal(element, Shot.Layout.HitAt(element, across, up));

    [Fact]
    public void World_shapes_are_lit_in_their_colors_on_the_players_side()
    {
        // Box left of the track and red, cone right of it and green: a mirrored world swaps them.
        var box = Picture.Mean(Shot.Layout.World("Box"));
        var cone = Picture.Mean(Shot.Layout.World("Cone"));
        Assert.True(box.R > box.G + 40f && box.R > box.B + 40f, $"box {box}");
        Assert.True(cone.G > cone.R + 15f && cone.G > cone.B + 15f, $"cone {cone}");
        // Lit, not flat: the light falls from above, so the box's top is brighter than the face towards the camera.
        var top = Picture.Mean(Shot.Layout.World("Box", new Vector3(0f, 0.4f, 0f)));
        var front = Picture.Mean(Shot.Layout.World("Box", new Vector3(0f, 0f, -0.4f)));
        Assert.True(top.R + top.G + top.B > front.R + front.G + front.B + 15f, $"top {top}, front {front}");
    }
}
