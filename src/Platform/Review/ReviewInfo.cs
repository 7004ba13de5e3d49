namespace Vestra.Platform;

/// <summary>Review-flow information: needed to launch the review flow once.</summary>
public sealed class ReviewInfo
{
    internal ReviewInfo(int id) => Id = id;

    public int Id { get; }
}
