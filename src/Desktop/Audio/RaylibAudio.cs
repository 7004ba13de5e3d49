using Raylib_cs;
using Vestra.Engine;

namespace Vestra.Desktop.Audio;

/// <summary>
/// The sound device and the synthesized clips as Raylib sounds. Without a device (a machine with
/// no sound card, a virtual display) nothing is loaded and one line says sound is off.
/// </summary>
public sealed unsafe class RaylibAudio : IDisposable
{
    private readonly Dictionary<string, Sound> _sounds = new(StringComparer.Ordinal);
    private readonly bool _open;

    public RaylibAudio(Runtime runtime)
    {
        Raylib.InitAudioDevice();
        _open = Raylib.IsAudioDeviceReady();
        if (!_open)
        {
            runtime.Log.Warning("No sound device: sound is off; plays are still recorded.");
            return;
        }
        foreach (var clip in SoundBank.BuildAll().Values) _sounds[clip.Name] = Load(clip);
    }

    public bool DeviceReady => _open;

    private static Sound Load(SynthClip clip)
    {
        fixed (short* samples = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = PcmBuilder.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = samples,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    public void Dispose()
    {
        foreach (var s in _sounds.Values) Raylib.UnloadSound(s);
        _sounds.Clear();
        if (_open) Raylib.CloseAudioDevice();
    }
}
