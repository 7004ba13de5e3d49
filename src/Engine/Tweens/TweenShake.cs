namespace Vestra.Engine;

/// <summary>
/// A shake as a fixed list of offsets drawn once from the shared generator when the tween starts,
/// so the motion is a pure function of time. The offsets begin and end at zero, which brings the
/// value back to where it started.
/// </summary>
internal sealed class TweenShake
{
    private Vector3[] _keys = new Vector3[12];
    private int _count;

    internal Vector3 Strength { get; set; }

    /// <summary>Direction changes per second.</summary>
    internal int Vibrato { get; set; }

    /// <summary>Most degrees by which each direction strays from the reverse of the one before.</summary>
    internal float Randomness { get; set; }
    internal bool FadeOut { get; set; }

    internal void Build(float duration, GameRandom random)
    {
        int shakes = Math.Max(1, (int)MathF.Round(Vibrato * duration));
        _count = shakes + 2;
        if (_keys.Length < _count) _keys = new Vector3[_count];
        _keys[0] = Vector3.Zero;
        _keys[_count - 1] = Vector3.Zero;
        // Without depth the shake stays in its plane, as an interface element's should.
        bool planar = Strength.Z == 0f;
        float angle = random.Range(0f, 360f);
        var direction = planar ? Planar(angle) : RandomUnit(random);
        for (int i = 1; i <= shakes; i++)
        {
            if (i > 1)
            {
                float stray = random.Range(-Randomness, Randomness);
                if (planar)
                {
                    angle += 180f + stray;
                    direction = Planar(angle);
                }
                else
                {
                    var axis = Vector3.Cross(direction, RandomUnit(random));
                    direction = axis.LengthSquared() < 1e-8f
                        ? -direction
                        : Vector3.Transform(-direction, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), stray * MathF.PI / 180f));
                }
            }
            float size = FadeOut ? (shakes + 1 - i) / (float)shakes : 1f;
            _keys[i] = direction * Strength * size;
        }
    }

    internal Vector3 Offset(double e)
    {
        if (e <= 0 || e >= 1) return Vector3.Zero;
        double at = e * (_count - 1);
        int i = (int)at;
        return Vector3.Lerp(_keys[i], _keys[i + 1], (float)(at - i));
    }

    private static Vector3 Planar(float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        return new Vector3(MathF.Cos(r), MathF.Sin(r), 0f);
    }

    private static Vector3 RandomUnit(GameRandom random)
    {
        var v = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
        return v.LengthSquared() < 1e-8f ? Vector3.UnitX : Vector3.Normalize(v);
    }
}
