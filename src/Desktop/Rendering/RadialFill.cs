using Vestra.Engine;

namespace Vestra.Desktop.Rendering;

/// <summary>
/// Geometry of radial fills. Origins: Radial360 bottom, right, top, left; Radial180 the bottom,
/// left, top or right edge; Radial90 the bottom-left, top-left, top-right or bottom-right corner.
/// </summary>
public static class RadialFill
{
    private const float EllipseStepDegrees = 10f;

    public static RadialSweep Sweep(FillMethod method, int origin, bool clockwise, float amount)
    {
        int o = ((origin % 4) + 4) % 4;
        float turn = clockwise ? -1f : 1f;
        switch (method)
        {
            case FillMethod.Radial90:
            {
                // The diagonal pointing into the square from the origin corner.
                float diagonal = o switch { 0 => 45f, 1 => -45f, 2 => -135f, _ => 135f };
                var pivot = o switch { 0 => new Vector2(-0.5f, -0.5f), 1 => new Vector2(-0.5f, 0.5f), 2 => new Vector2(0.5f, 0.5f), _ => new Vector2(0.5f, -0.5f) };
                return new RadialSweep(pivot, diagonal - turn * 45f, turn * 90f * amount);
            }
            case FillMethod.Radial180:
            {
                // The normal pointing into the square from the origin edge.
                float normal = o switch { 0 => 90f, 1 => 0f, 2 => -90f, _ => 180f };
                var pivot = o switch { 0 => new Vector2(0f, -0.5f), 1 => new Vector2(-0.5f, 0f), 2 => new Vector2(0f, 0.5f), _ => new Vector2(0.5f, 0f) };
                return new RadialSweep(pivot, normal - turn * 90f, turn * 180f * amount);
            }
            default:
            {
                float start = o switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
                return new RadialSweep(Vector2.Zero, start, turn * 360f * amount);
            }
        }
    }

    /// <summary>
    /// The wedge's rim on the unit square: the points where rays from the pivot leave it, at the
    /// start, at every corner passed and at the end. A fan from the pivot over them fills the wedge
    /// exactly. Returns how many points were written.
    /// </summary>
    public static int RectFan(in RadialSweep sweep, Span<Vector2> points)
    {
        Span<float> angles = stackalloc float[6];
        int n = 0;
        angles[n++] = 0f;
        for (int i = 0; i < 4; i++)
        {
            var corner = new Vector2(i < 2 ? -0.5f : 0.5f, i % 2 == 0 ? -0.5f : 0.5f);
            var to = corner - sweep.Pivot;
            if (to.LengthSquared() < 1e-8f) continue;
            float along = Along(sweep, MathF.Atan2(to.Y, to.X) * Rotation.Rad2Deg);
            if (along > 1e-3f && along < MathF.Abs(sweep.SweepDegrees) - 1e-3f) angles[n++] = along;
        }
        angles[n++] = MathF.Abs(sweep.SweepDegrees);
        angles[..n].Sort();
        float sign = MathF.Sign(sweep.SweepDegrees);
        for (int i = 0; i < n; i++) points[i] = Exit(sweep.Pivot, sweep.StartDegrees + sign * angles[i]);
        return n;
    }

    /// <summary>The rim of a centred ellipse filling the unit square, sampled every few degrees of the wedge.</summary>
    public static int EllipseFan(in RadialSweep sweep, Span<Vector2> points)
    {
        float total = MathF.Abs(sweep.SweepDegrees);
        int steps = Math.Clamp((int)MathF.Ceiling(total / EllipseStepDegrees), 1, points.Length - 1);
        for (int i = 0; i <= steps; i++)
        {
            float a = (sweep.StartDegrees + sweep.SweepDegrees * i / steps) * Rotation.Deg2Rad;
            points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.5f;
        }
        return steps + 1;
    }

    /// <summary>How far along the sweep's direction an angle lies, in 0..360.</summary>
    private static float Along(in RadialSweep sweep, float degrees)
    {
        float d = (degrees - sweep.StartDegrees) * MathF.Sign(sweep.SweepDegrees);
        d %= 360f;
        return d < 0f ? d + 360f : d;
    }

    private static Vector2 Exit(Vector2 pivot, float degrees)
    {
        float a = degrees * Rotation.Deg2Rad;
        var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
        float tx = d.X > 1e-6f ? (0.5f - pivot.X) / d.X : d.X < -1e-6f ? (-0.5f - pivot.X) / d.X : float.PositiveInfinity;
        float ty = d.Y > 1e-6f ? (0.5f - pivot.Y) / d.Y : d.Y < -1e-6f ? (-0.5f - pivot.Y) / d.Y : float.PositiveInfinity;
        return pivot + d * MathF.Min(tx, ty);
    }
}
