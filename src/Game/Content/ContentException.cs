namespace Vestra.Game;

/// <summary>A content file that cannot be used; the message lists every problem, one per line.</summary>
public sealed class ContentException(IReadOnlyList<ContentError> errors)
    : Exception(string.Join(Environment.NewLine, errors))
{
    public IReadOnlyList<ContentError> Errors { get; } = errors;
}
