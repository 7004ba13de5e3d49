namespace Vestra.Game;

/// <summary>One problem in a content file: the file, the entry (a section or a list item such as "cash[2]"), the field and what is wrong.</summary>
public readonly record struct ContentError(string File, string Entry, string Field, string Message)
{
    public override string ToString() => Field.Length == 0 ? $"{File}: {Entry}: {Message}" : $"{File}: {Entry}: {Field}: {Message}";
}
