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
    // One-shots nobody holds a handle to: reused once over, and only a frame after that, when every
    // backend has let go of them at its end of frame.
    private readonly List<AudioSourceHandle> _oneShots = new();
    private readonly List<AudioSourceHandle> _ended = new();
    private readonly Stack<AudioSourceHandle> _free = new();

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

    /// <summary>Sounds are the game's: a one-shot's length runs on the game scenes' clock, so it does not lapse under a full-screen ad.</summary>
    internal double RealTime => Runtime.Clock.SceneRealTime;

    /// <summary>Plays a clip unless the switch is off or the name is unknown; the handle is never null.</summary>
    public AudioSourceHandle Play(string clipName, float volume = 1f, float pitch = 1f, bool loop = false) =>
        PlaybackEnabled ? Start(clipName, volume, pitch, loop) : AudioSourceHandle.Refused(clipName, volume, pitch, loop);

    /// <summary>Plays a clip once with no handle to keep; the same switch and library checks as <see cref="Play"/>.</summary>
    public void PlayOneShot(string clipName, float volume = 1f, float pitch = 1f)
    {
        if (!PlaybackEnabled || !Accept(clipName, ref volume, ref pitch, out float length)) return;
        double now = RealTime;
        AudioSourceHandle handle;
        if (_free.TryPop(out var reused))
        {
            handle = reused;
            handle.Reuse(clipName, volume, pitch, length, now);
        }
        else handle = new AudioSourceHandle(this, clipName, volume, pitch, false, false, length, now);
        _oneShots.Add(handle);
        Begin(handle);
    }

    /// <summary>Starts a clip regardless of the global switch (audio sources on objects).</summary>
    internal AudioSourceHandle Start(string clipName, float volume, float pitch, bool loop, bool mute = false)
    {
        if (!Accept(clipName, ref volume, ref pitch, out float length)) return AudioSourceHandle.Refused(clipName, volume, pitch, loop);
        var handle = new AudioSourceHandle(this, clipName, volume, pitch, loop, mute, length, RealTime);
        Begin(handle);
        return handle;
    }

    /// <summary>What is heard holds while the game is suspended and goes on from there when it resumes.</summary>
    protected internal override void GameSuspendedChanged(bool suspended) => _backend.SetPaused(suspended);

    protected internal override void EndOfFrame()
    {
        foreach (var handle in _ended) _free.Push(handle);
        _ended.Clear();
        for (int i = _oneShots.Count - 1; i >= 0; i--)
        {
            var handle = _oneShots[i];
            if (handle.IsPlaying) continue;
            _ended.Add(handle);
            _oneShots[i] = _oneShots[^1];
            _oneShots.RemoveAt(_oneShots.Count - 1);
        }
    }

    private bool Accept(string clipName, ref float volume, ref float pitch, out float length)
    {
        volume = Math.Clamp(volume, 0f, 1f);
        if (!(pitch > 0f)) pitch = 1f;
        if (Library.TryGetLength(clipName, out length)) return true;
        if (_warned.Add(clipName)) Runtime.Log.Warning($"Audio: no clip named '{clipName}' in the library; its plays are silent.");
        return false;
    }

    private void Begin(AudioSourceHandle handle)
    {
        Recorder.Add(new AudioPlayRecord(handle.ClipName, handle.Volume, handle.Pitch, handle.Loop, Runtime.Clock.GameTime, Runtime.Clock.RealTime));
        _backend.Start(handle);
    }
}
