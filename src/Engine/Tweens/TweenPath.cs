/*
 * Turns way points into a table of curve samples with running lengths, so a distance can be looked
 * up rather than solved for. SetWayPoints comes first, then Build with the start value, then
 * PointAt, which reads only what Build left; new points or a new PointsPerSegment show after the
 * next Build. Buffers grow but never shrink, so the counts, not the array lengths, bound the valid
 * entries.
 */
namespace Vestra.Engine;

/// <summary>
/// A Catmull-Rom curve from the start value through the way points, sampled into a polyline of
/// a fixed number of points per segment and travelled at constant speed along its length.
/// </summary>
internal sealed class TweenPath
{
    private Vector3[] _points = new Vector3[8];
    private int _pointCount;
    private Vector3[] _samples = new Vector3[64];
    private float[] _lengths = new float[64];
    private int _sampleCount;

    internal int PointsPerSegment { get; set; } = 10;
    internal Vector3 End { get; private set; }

    internal void SetWayPoints(ReadOnlySpan<Vector3> wayPoints)
    {
        // Slot 0 is kept for the start value, which Build fills in.
        _pointCount = wayPoints.Length + 1;
        if (_points.Length < _pointCount) _points = new Vector3[_pointCount];
        wayPoints.CopyTo(_points.AsSpan(1));
    }

    internal void Build(Vector3 start)
    {
        _points[0] = start;
        int segments = _pointCount - 1;
        int perSegment = Math.Max(1, PointsPerSegment);
        _sampleCount = segments * perSegment + 1;
        if (_samples.Length < _sampleCount)
        {
            _samples = new Vector3[_sampleCount];
            _lengths = new float[_sampleCount];
        }
        int n = 0;
        for (int s = 0; s < segments; s++)
        {
            // The curve needs a neighbour on both sides, so the end segments repeat their outer
            // point: with three points, segment 0 uses 0, 0, 1, 2 and segment 1 uses 0, 1, 2, 2.
            var p0 = _points[Math.Max(s - 1, 0)];
            var p1 = _points[s];
            var p2 = _points[s + 1];
            var p3 = _points[Math.Min(s + 2, _pointCount - 1)];
            for (int j = 0; j < perSegment; j++) _samples[n++] = CatmullRom(p0, p1, p2, p3, j / (float)perSegment);
        }
        // The loops stop short of t = 1, so the last point is stored exactly; with no way points
        // this is the start itself.
        _samples[n] = _points[_pointCount - 1];
        _lengths[0] = 0f;
        for (int i = 1; i < _sampleCount; i++) _lengths[i] = _lengths[i - 1] + Vector3.Distance(_samples[i - 1], _samples[i]);
        End = _samples[n];
    }

    /// <summary>The point at fraction e of the path's length; eases that overshoot stop at the ends.</summary>
    internal Vector3 PointAt(double e)
    {
        float total = _lengths[_sampleCount - 1];
        if (e >= 1 || total <= 0f) return End;
        if (e <= 0) return _samples[0];
        float distance = (float)(e * total);
        int i = Array.BinarySearch(_lengths, 0, _sampleCount, distance);
        if (i >= 0) return _samples[i];
        // A miss gives the complement of the first longer entry: lengths 0, 2, 5 and distance 3
        // give i = 2, a third of the way from sample 1 to 2.
        i = ~i;
        float span = _lengths[i] - _lengths[i - 1];
        return Vector3.Lerp(_samples[i - 1], _samples[i], span <= 0f ? 1f : (distance - _lengths[i - 1]) / span);
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t;
        float t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
