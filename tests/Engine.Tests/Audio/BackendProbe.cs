/*
 * Turns each backend call into a line of text in Calls, in order of arrival, so the audio tests
 * can compare whole sequences without playing sound.
 */
namespace Vestra.Engine.Tests.Audio;

/// <summary>An audio backend that notes what it was told.</summary>
public sealed class BackendProbe : IAudioBackend
{
    public List<string> Calls { get; } = new();

    public void Start(AudioSourceHandle source) => Calls.Add($"Start {source.ClipName}");
    public void Stop(AudioSourceHandle source) => Calls.Add($"Stop {source.ClipName}");
    public void Changed(AudioSourceHandle source) => Calls.Add($"Changed {source.ClipName} mute={source.Mute}");
    public void SetPaused(bool paused) => Calls.Add($"Paused {paused}");
}
