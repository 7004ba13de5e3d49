namespace Vestra.Engine;

/// <summary>
/// One sound that was started: it can be muted, changed or stopped while it plays. A one-shot
/// ends after the clip's length divided by its pitch, in real time; a loop plays until stopped.
/// </summary>
public sealed class AudioSourceHandle
{
    private readonly Audio? _audio;
    private double _startedAt;
    private float _length;
    private float _volume;
    private bool _mute;
    private bool _loop;
    private bool _stopped;

    internal AudioSourceHandle(Audio? audio, string clipName, float volume, float pitch, bool loop, bool mute, float length, double startedAt)
    {
        _audio = audio;
        ClipName = clipName;
        Begin(volume, pitch, loop, mute, length, startedAt);
    }

    public string ClipName { get; private set; }
    public float Pitch { get; private set; }

    /// <summary>A fresh play in this storage: only for one-shots whose handle nobody was given and whose last play is over.</summary>
    internal void Reuse(string clipName, float volume, float pitch, float length, double startedAt)
    {
        ClipName = clipName;
        Begin(volume, pitch, loop: false, mute: false, length, startedAt);
    }

    private void Begin(float volume, float pitch, bool loop, bool mute, float length, double startedAt)
    {
        _volume = volume;
        Pitch = pitch;
        _loop = loop;
        _mute = mute;
        _length = length;
        _startedAt = startedAt;
        _stopped = _audio is null;
    }

    public float Volume
    {
        get => _volume;
        set { _volume = Math.Clamp(value, 0f, 1f); Changed(); }
    }

    public bool Mute
    {
        get => _mute;
        set { _mute = value; Changed(); }
    }

    public bool Loop
    {
        get => _loop;
        set { _loop = value; Changed(); }
    }

    public bool IsPlaying
    {
        get
        {
            if (_stopped || _audio is null) return false;
            if (_loop) return true;
            return _audio.RealTime - _startedAt < _length / Pitch;
        }
    }

    public void Stop()
    {
        if (!IsPlaying) return;
        _stopped = true;
        _audio!.Backend.Stop(this);
    }

    private void Changed()
    {
        if (IsPlaying) _audio!.Backend.Changed(this);
    }

    /// <summary>A handle for a play that was refused: never playing, safe to mute or stop.</summary>
    internal static AudioSourceHandle Refused(string clipName, float volume, float pitch, bool loop) =>
        new(null, clipName, volume, pitch, loop, false, 0f, 0d);
}
