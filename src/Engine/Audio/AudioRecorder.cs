using System.Collections;

namespace Vestra.Engine;

/// <summary>
/// The latest plays the engine accepted, oldest first, so tests can hear what a session played.
/// Like the log's ring it keeps the last <see cref="Capacity"/>: a long session neither grows it
/// without end nor pays for a larger copy of it now and then.
/// </summary>
public sealed class AudioRecorder
{
    public const int Capacity = 1024;

    private AudioPlayRecord[] _ring = new AudioPlayRecord[16];
    private int _count;
    private int _next;

    public AudioRecorder() => Plays = new View(this);

    public IReadOnlyList<AudioPlayRecord> Plays { get; }

    public int Count(string clipName)
    {
        int n = 0;
        for (int i = 0; i < _count; i++)
            if (At(i).ClipName == clipName) n++;
        return n;
    }

    public void Clear()
    {
        _count = 0;
        _next = 0;
    }

    internal void Add(AudioPlayRecord record)
    {
        // Grows by doubling until full; the storage then stays and the oldest play gives way.
        if (_count == _ring.Length && _ring.Length < Capacity)
        {
            var larger = new AudioPlayRecord[Math.Min(_ring.Length * 2, Capacity)];
            for (int i = 0; i < _count; i++) larger[i] = At(i);
            _ring = larger;
            _next = _count;
        }
        _ring[_next] = record;
        _next = (_next + 1) % _ring.Length;
        if (_count < _ring.Length) _count++;
    }

    private AudioPlayRecord At(int index) => _ring[(_next - _count + index + _ring.Length) % _ring.Length];

    private sealed class View(AudioRecorder recorder) : IReadOnlyList<AudioPlayRecord>
    {
        public int Count => recorder._count;

        public AudioPlayRecord this[int index] =>
            (uint)index < (uint)recorder._count ? recorder.At(index) : throw new ArgumentOutOfRangeException(nameof(index));

        public IEnumerator<AudioPlayRecord> GetEnumerator()
        {
            for (int i = 0; i < recorder._count; i++) yield return recorder.At(i);
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
