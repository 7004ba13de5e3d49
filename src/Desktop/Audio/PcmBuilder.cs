namespace Vestra.Desktop.Audio;

/// <summary>
/// Mixes tones, glides and noise bursts into a mono buffer. Every layer is added on top of what is
/// there, so a clip is written as a list of overlapping events.
/// </summary>
public sealed class PcmBuilder
{
    public const int SampleRate = 44100;

    private readonly float[] _mix;
    private readonly Random _random;

    public PcmBuilder(float seconds, int seed = 7)
    {
        _mix = new float[Math.Max(1, (int)(seconds * SampleRate))];
        _random = new Random(seed);
    }

    public float Seconds => _mix.Length / (float)SampleRate;

    /// <summary>
    /// A tone gliding exponentially from one pitch to another, with a linear attack, an exponential
    /// decay (time constant in seconds, 0 for none) and a short fade so it never ends in a click.
    /// Vibrato depth is a fraction of the pitch.
    /// </summary>
    public PcmBuilder Tone(float at, float duration, float fromHz, float toHz, Waveform wave, float gain,
        float attack = 0.004f, float decay = 0f, float vibratoHz = 0f, float vibratoDepth = 0f)
    {
        var (start, count) = Span(at, duration);
        double phase = 0;
        float ratio = toHz / fromHz;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)SampleRate;
            float u = t / duration;
            float hz = fromHz * MathF.Pow(ratio, u);
            if (vibratoDepth > 0f) hz *= 1f + vibratoDepth * MathF.Sin(2f * MathF.PI * vibratoHz * t);
            phase += hz / SampleRate;
            phase -= Math.Floor(phase);
            _mix[start + i] += Shape(wave, (float)phase) * gain * Envelope(t, duration, attack, decay);
        }
        return this;
    }

    /// <summary>
    /// White noise through a one-pole low-pass; brightness 1 passes everything, small values give a
    /// dull thud or rumble. The cut-off may move from one brightness to another over the burst.
    /// </summary>
    public PcmBuilder Noise(float at, float duration, float gain, float brightness, float toBrightness = -1f,
        float attack = 0.002f, float decay = 0f, float tremoloHz = 0f)
    {
        var (start, count) = Span(at, duration);
        if (toBrightness < 0f) toBrightness = brightness;
        float low = 0f;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)SampleRate;
            float k = brightness + (toBrightness - brightness) * (t / duration);
            float white = (float)(_random.NextDouble() * 2.0 - 1.0);
            low += Math.Clamp(k, 0.001f, 1f) * (white - low);
            float tremolo = tremoloHz > 0f ? 0.6f + 0.4f * MathF.Sin(2f * MathF.PI * tremoloHz * t) : 1f;
            _mix[start + i] += low * gain * tremolo * Envelope(t, duration, attack, decay);
        }
        return this;
    }

    /// <summary>Short notes one after another: an arpeggio or a rising chime.</summary>
    public PcmBuilder Notes(float at, float step, float length, Waveform wave, float gain, float decay, params float[] hz)
    {
        for (int i = 0; i < hz.Length; i++) Tone(at + i * step, length, hz[i], hz[i], wave, gain, decay: decay);
        return this;
    }

    /// <summary>Random short pings in a pitch range: glass shards, bubbles, sparkles.</summary>
    public PcmBuilder Pings(float at, float spread, int count, float lowHz, float highHz, float length, float gain, Waveform wave = Waveform.Sine)
    {
        for (int i = 0; i < count; i++)
        {
            float when = at + (float)_random.NextDouble() * spread;
            float hz = lowHz + (float)_random.NextDouble() * (highHz - lowHz);
            Tone(when, length, hz, hz * 1.02f, wave, gain, decay: length * 0.3f);
        }
        return this;
    }

    /// <summary>Random noise bursts: crumbling bricks, cracking wood.</summary>
    public PcmBuilder Debris(float at, float spread, int count, float length, float gain, float brightness)
    {
        for (int i = 0; i < count; i++)
        {
            float when = at + (float)_random.NextDouble() * spread;
            float g = gain * (0.5f + 0.5f * (float)_random.NextDouble());
            Noise(when, length, g, brightness, decay: length * 0.35f);
        }
        return this;
    }

    /// <summary>The mix as 16-bit samples, scaled down only when it would clip.</summary>
    public short[] ToPcm16()
    {
        float peak = 0f;
        foreach (var s in _mix) peak = MathF.Max(peak, MathF.Abs(s));
        float scale = peak > 0.98f ? 0.98f / peak : 1f;
        var pcm = new short[_mix.Length];
        for (int i = 0; i < _mix.Length; i++) pcm[i] = (short)(_mix[i] * scale * short.MaxValue);
        return pcm;
    }

    private (int Start, int Count) Span(float at, float duration)
    {
        int start = Math.Clamp((int)(at * SampleRate), 0, _mix.Length);
        int count = Math.Clamp((int)(duration * SampleRate), 0, _mix.Length - start);
        return (start, count);
    }

    private static float Envelope(float t, float duration, float attack, float decay)
    {
        float a = attack > 0f ? MathF.Min(1f, t / attack) : 1f;
        float d = decay > 0f ? MathF.Exp(-t / decay) : 1f;
        float fade = MathF.Min(1f, (duration - t) / 0.008f);
        return a * d * MathF.Max(0f, fade);
    }

    private static float Shape(Waveform wave, float phase) => wave switch
    {
        Waveform.Sine => MathF.Sin(2f * MathF.PI * phase),
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Waveform.Square => phase < 0.5f ? 0.7f : -0.7f,
        _ => 2f * phase - 1f,
    };
}
