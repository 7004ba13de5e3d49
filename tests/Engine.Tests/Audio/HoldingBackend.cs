namespace Vestra.Engine.Tests.Audio;

/// <summary>A backend that holds each sound it started until its end of frame finds it over, as the window's does.</summary>
public sealed class HoldingBackend : EngineSystem, IAudioBackend
{
    private readonly List<AudioSourceHandle> _held = new();

    public HoldingBackend(Runtime runtime) : base(runtime) => runtime.AddSystem(this);

    public HashSet<AudioSourceHandle> Seen { get; } = new(ReferenceEqualityComparer.Instance);
    public List<string> Faults { get; } = new();

    public void Start(AudioSourceHandle source)
    {
        if (_held.Contains(source)) Faults.Add($"{source.ClipName} started again while still held");
        _held.Add(source);
        Seen.Add(source);
    }

    public void Stop(AudioSourceHandle source) => _held.Remove(source);
    public void Changed(AudioSourceHandle source) { }

    protected internal override void EndOfFrame() => _held.RemoveAll(static h => !h.IsPlaying);
}
