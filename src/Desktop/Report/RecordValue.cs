namespace Vestra.Desktop.Report;

/// <summary>A parameter of an analytics record: its name, its value as text, and the number when it holds one.</summary>
public readonly record struct RecordValue(string Name, string Text, double? Number);
