using Raylib_cs;
using Vestra.Engine;

namespace Vestra.Desktop.Audio;

/// <summary>
/// The engine's audio made audible: with a sound device each play of a synthesized clip gets its
/// own Raylib sound alias, so one clip can overlap itself. The clips are known to the engine
/// without it (see <see cref="SoundBank.Register"/>); without a device (a machine with no sound
/// card, a virtual display) plays are still recorded and one line says sound is off.
/// </summary>
public sealed unsafe class RaylibAudio : EngineSystem, IAudioBackend, IDisposable
{
    private readonly Dictionary<string, Sound> _sounds = new(StringComparer.Ordinal);
    private readonly List<(AudioSourceHandle Handle, Sound Alias)> _playing = new(16);
    private readonly bool _open;

    public RaylibAudio(Runtime runtime) : this(runtime, tryDevice: SoundHardware.MayHaveDevice()) { }

    /// <summary>With <paramref name="tryDevice"/> false the device is never opened, as on a machine without one.</summary>
    internal RaylibAudio(Runtime runtime, bool tryDevice) : base(runtime)
    {
        if (tryDevice) Raylib.InitAudioDevice();
        _open = tryDevice && Raylib.IsAudioDeviceReady();
        if (!_open)
        {
            runtime.Log.Warning("No sound device: sound is off; plays are still recorded.");
            return;
        }
        foreach (var clip in SoundBank.Clips.Values) _sounds[clip.Name] = Load(clip);
        Engine.Audio.Of(runtime).Backend = this;
        runtime.AddSystem(this);
    }

    public bool DeviceReady => _open;

    public void Start(AudioSourceHandle source)
    {
        if (!_sounds.TryGetValue(source.ClipName, out var sound)) return;
        var alias = Raylib.LoadSoundAlias(sound);
        Apply(source, alias);
        Raylib.PlaySound(alias);
        _playing.Add((source, alias));
    }

    public void Stop(AudioSourceHandle source)
    {
        for (int i = _playing.Count - 1; i >= 0; i--)
            if (_playing[i].Handle == source) Release(i);
    }

    public void Changed(AudioSourceHandle source)
    {
        foreach (var (handle, alias) in _playing)
            if (handle == source) Apply(handle, alias);
    }

    public void SetPaused(bool paused)
    {
        foreach (var (_, alias) in _playing)
        {
            if (paused) Raylib.PauseSound(alias);
            else Raylib.ResumeSound(alias);
        }
    }

    /// <summary>Restarts loops that reached their end and frees the sounds of plays that are over.</summary>
    protected override void EndOfFrame()
    {
        for (int i = _playing.Count - 1; i >= 0; i--)
        {
            var (handle, alias) = _playing[i];
            bool sounding = Raylib.IsSoundPlaying(alias);
            if (!handle.IsPlaying || (!sounding && !handle.Loop)) Release(i);
            else if (!sounding) Raylib.PlaySound(alias);
        }
    }

    private static void Apply(AudioSourceHandle source, Sound alias)
    {
        Raylib.SetSoundVolume(alias, source.Mute ? 0f : source.Volume);
        Raylib.SetSoundPitch(alias, source.Pitch);
    }

    private void Release(int index)
    {
        var alias = _playing[index].Alias;
        Raylib.StopSound(alias);
        Raylib.UnloadSoundAlias(alias);
        _playing[index] = _playing[^1];
        _playing.RemoveAt(_playing.Count - 1);
    }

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
        if (!_open) return;
        Engine.Audio.Of(Runtime).Backend = SilentAudioBackend.Instance;
        for (int i = _playing.Count - 1; i >= 0; i--) Release(i);
        foreach (var s in _sounds.Values) Raylib.UnloadSound(s);
        _sounds.Clear();
        Raylib.CloseAudioDevice();
    }
}
