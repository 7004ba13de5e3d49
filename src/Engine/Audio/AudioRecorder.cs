namespace Vestra.Engine;

/// <summary>Every play the engine accepted, in order, so tests can hear what a session played.</summary>
public sealed class AudioRecorder
{
    private readonly List<AudioPlayRecord> _plays = new();

    public IReadOnlyList<AudioPlayRecord> Plays => _plays;

    public int Count(string clipName)
    {
        int n = 0;
        foreach (var p in _plays)
            if (p.ClipName == clipName) n++;
        return n;
    }

    public void Clear() => _plays.Clear();

    internal void Add(AudioPlayRecord record) => _plays.Add(record);
}
