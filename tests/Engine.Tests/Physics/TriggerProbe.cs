namespace Vestra.Engine.Tests.Physics;

/// <summary>Writes every trigger callback it receives as "Enter other", "Stay other" or "Exit other".</summary>
public sealed class TriggerProbe : Behaviour, ITriggerEnter, ITriggerStay, ITriggerExit
{
    public List<string> Journal { get; } = new();
    public Action<Collider>? OnEnter { get; set; }

    public int Count(string kind) => Journal.Count(e => e.StartsWith(kind + " ", StringComparison.Ordinal));

    public void OnTriggerEnter(Collider other)
    {
        Journal.Add("Enter " + other.Name);
        OnEnter?.Invoke(other);
    }

    public void OnTriggerStay(Collider other) => Journal.Add("Stay " + other.Name);

    public void OnTriggerExit(Collider other) => Journal.Add("Exit " + other.Name);
}
