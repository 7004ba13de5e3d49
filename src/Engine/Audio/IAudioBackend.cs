namespace Vestra.Engine;

/// <summary>
/// Makes sources heard. The engine decides what plays and for how long; a backend starts, stops
/// and updates sounds (volume, pitch, mute, loop) when told. Headless, nothing is heard.
/// </summary>
public interface IAudioBackend
{
    void Start(AudioSourceHandle source);
    void Stop(AudioSourceHandle source);

    /// <summary>Volume, pitch, mute or loop of a playing source changed.</summary>
    void Changed(AudioSourceHandle source);

    /// <summary>Every playing source holds (true) or goes on from where it held (false): the game was suspended or resumed.</summary>
    void SetPaused(bool paused) { }
}
