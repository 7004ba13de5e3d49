namespace Vestra.Game.Tests.Audio;

/// <summary>
/// A headless engine that knows the game's clips, and a sound controller with its three
/// off icons and a playing music source, started. Given a data folder, the store outlives the fixture.
/// </summary>
internal sealed class SoundFixture : IDisposable
{
    public SoundFixture(string? dataDir = null)
    {
        Host = new HeadlessHost(dataDir is null
            ? null
            : new RuntimeOptions { DataDir = dataDir, ConsoleLog = false, Seed = 1 });
        GameClips.Register(Engine.Audio.Current.Library);
        Controller = SoundRig.Build(Icon("VibrationOff"), Icon("SoundOff"), Icon("MusicOff"));
        Host.Frame();
        Recorder.Clear();
    }

    public HeadlessHost Host { get; }
    public SoundController Controller { get; }
    public AudioRecorder Recorder => Engine.Audio.Current.Recorder;

    public void Dispose() => Host.Dispose();

    private static GameObject Icon(string name)
    {
        var icon = new GameObject(name);
        icon.SetActive(false);
        return icon;
    }
}
