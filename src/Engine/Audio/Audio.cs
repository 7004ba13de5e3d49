namespace Vestra.Engine;

/// <summary>
/// Plays clips of the library by name. The global playback switch, when off, refuses plays quietly;
/// a name missing from the library is warned about once and its plays are refused. Accepted plays
/// go to the backend and to the recorder.
/// </summary>
public sealed class Audio : EngineSystem
{
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    private IAudioBackend _backend = SilentAudioBackend.Instance;

    public Audio(Runtime runtime) : base(runtime) { }

    public static Audio Of(Runtime runtime) =>
        runtime.GetSystem<Audio>() ?? throw new InvalidOperationException("The running engine has no audio system.");

    /// <summary>The running engine's audio.</summary>
    public static Audio Current => Of(Runtime.Current);

    public AudioLibrary Library { get; } = new();
    public AudioRecorder Recorder { get; } = new();

    public IAudioBackend Backend
    {
        get => _backend;
        set => _backend = value ?? SilentAudioBackend.Instance;
    }

    /// <summary>The global switch of the audio manager's playback; audio sources on objects play regardless.</summary>
    public bool PlaybackEnabled { get; set; } = true;

    internal double RealTime => Runtime.Clock.RealTime;

    /// <summary>Plays a clip unless the switch is off or the name is unknown; the handle is never null.</summary>
    public AudioSourceHandle Play(string clipName, float volume = 1f, float pitch = 1f, bool loop = false) =>
        PlaybackEnabled ? Start(clipName, volume, pitch, loop) : AudioSourceHandle.Refused(clipName, volume, pitch, loop);

    /// <summary>Starts a clip regardless of the global switch (audio sources on objects).</summary>
    internal AudioSourceHandle Start(string clipName, float volume, float pitch, bool loop, bool mute = false)
    {
        volume = Math.Clamp(volume, 0f, 1f);
        if (!(pitch > 0f)) pitch = 1f;
        if (!Library.TryGetLength(clipName, out var length))
        {
            if (_warned.Add(clipName)) Runtime.Log.Warning($"Audio: no clip named '{clipName}' in the library; its plays are silent.");
            return AudioSourceHandle.Refused(clipName, volume, pitch, loop);
        }
        var handle = new AudioSourceHandle(this, clipName, volume, pitch, loop, mute, length, Runtime.Clock.RealTime);
        Recorder.Add(new AudioPlayRecord(clipName, volume, pitch, loop, Runtime.Clock.GameTime, Runtime.Clock.RealTime));
        _backend.Start(handle);
        return handle;
    }
}
