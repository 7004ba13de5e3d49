namespace Vestra.Game.Tests.Audio;

/// <summary>
/// A headless engine with every clip the controller asks for, and a sound controller with its three
/// off icons and a playing music source, started. Given a data folder, the store outlives the fixture.
/// </summary>
internal sealed class SoundFixture : IDisposable
{
    public const string MusicClip = "music";

    public SoundFixture(string? dataDir = null, float clipSeconds = 1f)
    {
        Host = new HeadlessHost(dataDir is null
            ? null
            : new RuntimeOptions { DataDir = dataDir, ConsoleLog = false, Seed = 1 });
        var library = Engine.Audio.Current.Library;
        foreach (var name in SoundControllerTests.Effects.Select(row => (string)row[1]).Append(MusicClip))
            library.Add(name, clipSeconds);
        Controller = SoundRig.Build(Icon("VibrationOff"), Icon("SoundOff"), Icon("MusicOff"), MusicClip);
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
