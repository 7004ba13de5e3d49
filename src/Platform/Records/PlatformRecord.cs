namespace Vestra.Platform;

/// <summary>One call into a stand-in service or one notification it delivered.</summary>
public sealed record PlatformRecord(RecordKind Kind, string Service, string Name, double Time, DateTime Utc, IReadOnlyList<RecordParameter> Parameters)
{
    public RecordParameter? Find(string name)
    {
        foreach (var p in Parameters)
            if (p.Name == name) return p;
        return null;
    }

    public string? Text(string name) => Find(name)?.Text;

    public override string ToString() => $"{Service}.{Name}({string.Join(", ", Parameters)})";
}
