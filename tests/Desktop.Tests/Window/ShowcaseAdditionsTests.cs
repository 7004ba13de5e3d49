using Vestra.Desktop.Rendering;
using Vestra.Desktop.Showcase;
using EColor = Vestra.Engine.Color;
using RColor = Raylib_cs.Color;

namespace Vestra.Desktop.Tests.Window;

/// <summary>
/// The showcase's newer pieces in the window's own picture: the engine's projection against the
/// renderer's, a world-anchored tag, a rect mask, a culling camera's picture, a swapped material
/// and the open middle of the swim ring, in each window shape of its subclasses. The spots checked
/// lie clear of the bodies that jump about.
/// </summary>
public abstract class ShowcaseAdditionsTests<TShot>(TShot shot) : ShowcaseShotTests<TShot>(shot) where TShot : ShowcaseScreenshotFixture
{
    [Fact]
    public void The_marker_sphere_is_drawn_exactly_where_the_engine_projects_its_centre()
    {
        var at = Shot.Layout.World("Marker");
        var marker = Palette.ToRaylib(ShowcaseShapes.Marker);
        // The centroid of the marker's pixels near the projected point: the picture's own answer.
        float sx = 0f, sy = 0f;
        int n = 0;
        for (int y = (int)at.Y - 20; y <= (int)at.Y + 20; y++)
            for (int x = (int)at.X - 20; x <= (int)at.X + 20; x++)
            {
                var c = Picture[x, y];
                if (c.R < 80 || c.G > 80 || c.B < 80 || MathF.Abs(c.R - c.B) > 90) continue;
                sx += x + 0.5f;
                sy += y + 0.5f;
                n++;
            }
        Assert.True(n >= 12, $"only {n} marker pixels ({marker.R}, {marker.G}, {marker.B}) near ({at.X:0.0}, {at.Y:0.0})");
        Assert.True(Vector2.Distance(new Vector2(sx / n, sy / n), at) <= 1f, $"marker drawn at ({sx / n:0.00}, {sy / n:0.00}), projected at ({at.X:0.00}, {at.Y:0.00})");
    }

    [Fact]
    public void The_price_tag_stands_over_the_swim_ring_in_its_color()
    {
        var ring = Shot.Layout.World("Torus", new Vector3(0f, 0.165f, 0f));
        var tagCentre = Shot.Layout.Ui("Price Tag", 0.5f, 0.5f);
        Assert.Equal(ring.X, tagCentre.X, 1f);
        // 80 canvas units above the ring's top: 40 pixels in a 540 x 960 window.
        Assert.Equal(ring.Y - 80f * Shot.Layout.PixelsPerCanvasUnit, tagCentre.Y, 1f);
        AssertColor(Shot.Layout.Ui("Price Tag", 0.85f, 0.85f), ShowcaseOverlays.Tag, "price tag");
    }

    [Fact]
    public void The_mirror_picture_shows_its_layer_only()
    {
        var centre = Shot.Layout.Ui("Mirror Picture", 0.5f, 0.5f);
        var (r, g, b) = Picture.Mean(centre);
        Assert.True(g > 180f && b > 150f, $"mirror centre ({r:0}, {g:0}, {b:0}) shows the box the mirror must not see");
        var lens = Shot.Layout.Ui("Mirror Picture", 0.2f, 0.5f);
        var (lr, lg, lb) = Picture.Mean(lens);
        Assert.True(lr > lb + 80f && lg > lb + 40f, $"lens ({lr:0}, {lg:0}, {lb:0}) is not the yellow lens");
        int red = 0;
        var from = Shot.Layout.Ui("Mirror Picture", 0f, 1f);
        var to = Shot.Layout.Ui("Mirror Picture", 1f, 0f);
        for (int y = (int)from.Y + 2; y < (int)to.Y - 2; y++)
            for (int x = (int)from.X + 2; x < (int)to.X - 2; x++)
            {
                RColor c = Picture[x, y];
                if (c.R > 180 && c.G < 90 && c.B < 90) red++;
            }
        Assert.Equal(0, red);
    }

    [Fact]
    public void The_ramp_shows_the_material_swapped_into_its_shown_element()
    {
        var (r, g, b) = Picture.Mean(Shot.Layout.World("Wedge"));
        // The swapped paint is sky blue; the first paint was purple and the frame white.
        Assert.True(g > r + 50f && b > r + 80f, $"ramp ({r:0}, {g:0}, {b:0})");
    }

    [Fact]
    public void The_swim_ring_is_open_in_the_middle()
    {
        var rim = Picture.Mean(Shot.Layout.World("Torus", new Vector3(0.4f, 0f, 0f)), 1);
        var hole = Picture.Mean(Shot.Layout.World("Torus"), 1);
        float difference = MathF.Abs(rim.R - hole.R) + MathF.Abs(rim.G - hole.G) + MathF.Abs(rim.B - hole.B);
        Assert.True(difference > 60f, $"rim {rim}, middle {hole}");
    }
}
