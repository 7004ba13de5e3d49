namespace Vestra.Engine;

/// <summary>
/// A player on an object (background music, a coin burst's sound). It plays whatever the global
/// switch says, has its own mute, and stops its sounds when disabled or destroyed.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private readonly List<AudioSourceHandle> _playing = new(2);
    private AudioSourceHandle? _main;
    private bool _mute;

    public string? Clip { get; set; }
    public float Volume { get; set; } = 1f;
    public float Pitch { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            foreach (var h in _playing) h.Mute = value;
        }
    }

    /// <summary>Whether the clip started by <see cref="Play"/> is still playing.</summary>
    public bool IsPlaying => _main?.IsPlaying ?? false;

    /// <summary>Starts <see cref="Clip"/> from the beginning, replacing an earlier one.</summary>
    public void Play()
    {
        _main?.Stop();
        _main = Clip is null ? null : Begin(Clip, Volume, Loop);
    }

    /// <summary>Plays a clip once on top of whatever this source plays.</summary>
    public void PlayOneShot(string clip, float volumeScale = 1f) => Begin(clip, Volume * volumeScale, false);

    public void Stop()
    {
        foreach (var h in _playing) h.Stop();
        _playing.Clear();
        _main = null;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable() => Stop();

    private AudioSourceHandle Begin(string clip, float volume, bool loop)
    {
        _playing.RemoveAll(static h => !h.IsPlaying);
        var handle = Audio.Of(Runtime.Current).Start(clip, volume, Pitch, loop, _mute);
        if (handle.IsPlaying) _playing.Add(handle);
        return handle;
    }
}
