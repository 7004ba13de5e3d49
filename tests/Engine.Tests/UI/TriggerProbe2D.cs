namespace Vestra.Engine.Tests.UI;

/// <summary>Writes the 2D trigger callbacks it receives, with the other box's tag.</summary>
public sealed class TriggerProbe2D : Behaviour, ITriggerEnter2D, ITriggerStay2D, ITriggerExit2D
{
    public List<string> Journal { get; } = new();

    public int Count(string kind) => Journal.Count(e => e.StartsWith(kind, StringComparison.Ordinal));

    public void OnTriggerEnter2D(BoxCollider2D other) => Journal.Add($"Enter {other.Tag}");
    public void OnTriggerStay2D(BoxCollider2D other) => Journal.Add($"Stay {other.Tag}");
    public void OnTriggerExit2D(BoxCollider2D other) => Journal.Add($"Exit {other.Tag}");
}
