namespace Vestra.Desktop.Audio;

/// <summary>A computed clip: 16-bit mono samples and whether it repeats until stopped.</summary>
public sealed record SynthClip(string Name, short[] Samples, bool Loop)
{
    public float Seconds => Samples.Length / (float)PcmBuilder.SampleRate;
}
