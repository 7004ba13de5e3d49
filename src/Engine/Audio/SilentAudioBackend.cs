namespace Vestra.Engine;

/// <summary>The headless backend: plays are still recorded, nothing is heard.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public static readonly SilentAudioBackend Instance = new();

    public void Start(AudioSourceHandle source) { }
    public void Stop(AudioSourceHandle source) { }
    public void Changed(AudioSourceHandle source) { }
}
