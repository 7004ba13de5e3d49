/*
 * Checks radial fills as geometry, without drawing. RadialFill.Sweep turns method, origin,
 * direction and amount into a pivot and angles, and RectFan or EllipseFan then writes rim points
 * into the caller's span and returns how many are used. The tests join the pivot to neighbouring
 * rim points as triangles, and measure their area or test whether a point lies inside.
 */
using Vestra.Desktop.Rendering;
using Vestra.Engine;

namespace Vestra.Desktop.Tests.Rendering;

public class RadialFillTests
{
    /// <summary>The area of the fan the painter draws from the pivot over the rim points, in the unit square.</summary>
    private static float FanArea(FillMethod method, int origin, bool clockwise, float amount, out RadialSweep sweep)
    {
        sweep = RadialFill.Sweep(method, origin, clockwise, amount);
        Span<Vector2> rim = stackalloc Vector2[8];
        int n = RadialFill.RectFan(sweep, rim);
        float area = 0f;
        // n rim points make n - 1 triangles, so fewer than two points give an area of 0.
        for (int i = 0; i + 1 < n; i++)
        {
            var a = rim[i] - sweep.Pivot;
            var b = rim[i + 1] - sweep.Pivot;
            // Half the cross product of two edges from the pivot is the triangle's area; the
            // absolute value makes clockwise and counter-clockwise sweeps count alike.
            area += MathF.Abs(a.X * b.Y - a.Y * b.X) / 2f;
        }
        return area;
    }

    public static TheoryData<FillMethod, int, bool, float> Halves()
    {
        // Three methods, four origins, two directions and two amounts make 48 cases.
        var data = new TheoryData<FillMethod, int, bool, float>();
        foreach (var method in new[] { FillMethod.Radial90, FillMethod.Radial180, FillMethod.Radial360 })
            for (int origin = 0; origin < 4; origin++)
                foreach (bool clockwise in new[] { true, false })
                    foreach (float amount in new[] { 0.5f, 1f })
                        data.Add(method, origin, clockwise, amount);
        return data;
    }

    [Theory]
    [MemberData(nameof(Halves))]
    public void Half_and_whole_fills_cover_that_share_of_the_image_from_every_origin(FillMethod method, int origin, bool clockwise, float amount)
    {
        // By symmetry about the pivot these amounts cover exactly that share of the square.
        Assert.Equal(amount, FanArea(method, origin, clockwise, amount, out _), 3);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.3f)]
    [InlineData(0.62f)]
    [InlineData(0.9f)]
    public void A_larger_amount_never_covers_less(float amount)
    {
        Span<Vector2> rim = stackalloc Vector2[8];
        foreach (var method in new[] { FillMethod.Radial90, FillMethod.Radial180, FillMethod.Radial360 })
        {
            // Compares each amount with one 0.05 smaller, for example 0.1 with 0.05, so the
            // smaller fill stays above zero. The comparison is strict: equal areas fail as well.
            float less = FanArea(method, 0, true, amount - 0.05f, out _);
            float more = FanArea(method, 0, true, amount, out var sweep);
            Assert.True(more > less, $"{method} at {amount}: {more} <= {less}");
            int n = RadialFill.RectFan(sweep, rim);
            for (int i = 0; i < n; i++) Assert.True(MathF.Abs(rim[i].X) <= 0.5001f && MathF.Abs(rim[i].Y) <= 0.5001f, $"{method}: rim point {rim[i]} off the square");
        }
    }

    [Theory]
    // From the bottom, a quarter turn clockwise (y up) covers the lower-left quadrant; counter-clockwise the lower-right.
    [InlineData(true, -0.3f, -0.35f)]
    [InlineData(false, 0.3f, -0.35f)]
    public void The_fill_turns_the_way_it_is_told(bool clockwise, float insideX, float insideY)
    {
        // A quarter of a full turn from the bottom centre ends at the middle of the left or right
        // side, so the covered quadrant shows the direction.
        var sweep = RadialFill.Sweep(FillMethod.Radial360, 0, clockwise, 0.25f);
        Span<Vector2> rim = stackalloc Vector2[8];
        int n = RadialFill.RectFan(sweep, rim);
        var point = new Vector2(insideX, insideY);
        bool inside = false;
        // The fan is made of several triangles around the square's corner, so the point may lie in
        // any one of them.
        for (int i = 0; i + 1 < n && !inside; i++) inside = InTriangle(point, sweep.Pivot, rim[i], rim[i + 1]);
        Assert.True(inside);
        // The point mirrored across the vertical axis would be covered if the sweep turned the
        // other way.
        Assert.False(InTriangle(new Vector2(-insideX, insideY), sweep.Pivot, rim[0], rim[n - 1]));
    }

    [Fact]
    public void A_circle_filled_round_stays_on_its_rim()
    {
        var sweep = RadialFill.Sweep(FillMethod.Radial360, 2, true, 0.65f);
        Span<Vector2> rim = stackalloc Vector2[40];
        int n = RadialFill.EllipseFan(sweep, rim);
        Assert.True(n >= 3);
        // The unit square's inscribed circle has radius 0.5, and rim points are measured from its
        // centre at the origin.
        for (int i = 0; i < n; i++) Assert.Equal(0.5f, rim[i].Length(), 4);
        float end = (sweep.StartDegrees + sweep.SweepDegrees) * Engine.Rotation.Deg2Rad;
        // Comparing positions rather than angles keeps the check independent of whole turns, since
        // -90 and 270 degrees give the same point.
        Assert.Equal(0f, Vector2.Distance(new Vector2(MathF.Cos(end), MathF.Sin(end)) * 0.5f, rim[n - 1]), 4);
    }

    /// <summary>
    /// The point is inside when it lies on the same side of all three edges, whichever way the
    /// triangle winds. A point on an edge gives 0, which sets neither flag, so the border counts as
    /// inside.
    /// </summary>
    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Side(Vector2 p, Vector2 q, Vector2 r) => (q.X - p.X) * (r.Y - p.Y) - (q.Y - p.Y) * (r.X - p.X);
        float d1 = Side(p, a, b), d2 = Side(p, b, c), d3 = Side(p, c, a);
        bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
        return !(neg && pos);
    }
}
