namespace Vestra.Engine;

/// <summary>
/// Keyframed three-component values (Euler degrees, offsets or scales) sampled on a smooth curve
/// through the keys. A looping track ends at the clip's duration on the value it starts with, so
/// the curve runs on across the wrap without a kink.
/// </summary>
public sealed class KeyTrack
{
    private readonly float[] _times;
    private readonly Vector3[] _values;
    private readonly bool _loop;
    private readonly Vector3 _turn;
    // Each segment's end tangents scaled by its span, worked out once: poses sample every joint each frame.
    private readonly Vector3[] _startTangents;
    private readonly Vector3[] _endTangents;

    public KeyTrack(float[] times, Vector3[] values, bool loop)
    {
        if (times.Length == 0 || times.Length != values.Length) throw new ArgumentException("A track needs as many times as values, at least one.");
        _times = times;
        _values = values;
        _loop = loop && times.Length > 2;
        _turn = values[^1] - values[0];
        int segments = times.Length - 1;
        _startTangents = new Vector3[segments];
        _endTangents = new Vector3[segments];
        for (int i = 0; i < segments; i++)
        {
            float span = times[i + 1] - times[i];
            _startTangents[i] = Tangent(i) * span;
            _endTangents[i] = Tangent(i + 1) * span;
        }
    }

    public Vector3 Sample(float t)
    {
        int last = _times.Length - 1;
        if (t <= _times[0]) return _values[0];
        if (t >= _times[last]) return _values[last];
        int i = 0;
        while (_times[i + 1] < t) i++;
        float t0 = _times[i], t1 = _times[i + 1];
        float u = (t - t0) / (t1 - t0);
        // Hermite segment with tangents from the neighbouring keys (Catmull-Rom over uneven spacing).
        var p0 = _values[i];
        var p1 = _values[i + 1];
        var m0 = _startTangents[i];
        var m1 = _endTangents[i];
        float u2 = u * u, u3 = u2 * u;
        return p0 * (2f * u3 - 3f * u2 + 1f) + m0 * (u3 - 2f * u2 + u) + p1 * (-2f * u3 + 3f * u2) + m1 * (u3 - u2);
    }

    private Vector3 Tangent(int k)
    {
        int last = _times.Length - 1;
        if (k > 0 && k < last) return (_values[k + 1] - _values[k - 1]) / (_times[k + 1] - _times[k - 1]);
        if (!_loop) return Vector3.Zero;
        // The first and last keys are one point of the loop: take the keys on either side of the wrap.
        float span = _times[last] - _times[last - 1] + _times[1] - _times[0];
        return (_values[1] + _turn - _values[last - 1]) / span;
    }
}
