namespace Vestra.Services;

/// <summary>A settings file of the layer is missing fields or holds values it cannot use; the message has a line per problem.</summary>
public sealed class RevoraSettingsException(string file, IReadOnlyList<(string Field, string Problem)> problems)
    : Exception(string.Join(Environment.NewLine, problems.Select(p => p.Field.Length == 0 ? $"{file}: {p.Problem}" : $"{file}: field '{p.Field}' {p.Problem}")))
{
    public string File { get; } = file;

    /// <summary>Each problem with its field; the field is empty for the file as a whole (unreadable, not JSON).</summary>
    public IReadOnlyList<(string Field, string Problem)> Problems { get; } = problems;
}
