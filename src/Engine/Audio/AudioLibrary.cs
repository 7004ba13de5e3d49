/*
 * Maps clip names to lengths, which Audio.Start looks up to refuse unknown names and to time the
 * end of one-shots.
 */
namespace Vestra.Engine;

/// <summary>The clips that exist, by exact name, with their lengths in seconds at pitch 1.</summary>
public sealed class AudioLibrary
{
    public const float DefaultLength = 1f;

    private readonly Dictionary<string, float> _clips = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Names => _clips.Keys;

    public void Add(string name, float lengthSeconds = DefaultLength)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        // Written as a negated test so that NaN is rejected too.
        if (!(lengthSeconds > 0f)) throw new ArgumentOutOfRangeException(nameof(lengthSeconds), lengthSeconds, $"Clip '{name}' needs a length above 0 seconds.");
        // Adding a name again replaces its length; handles already started keep the old one.
        _clips[name] = lengthSeconds;
    }

    public bool Contains(string name) => _clips.ContainsKey(name);

    public bool TryGetLength(string name, out float lengthSeconds) => _clips.TryGetValue(name, out lengthSeconds);
}
