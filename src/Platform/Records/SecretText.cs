namespace Vestra.Platform;

/// <summary>How a key handed to a service appears in logs and records: only its last four characters.</summary>
public static class SecretText
{
    public static string Mask(string? value)
    {
        if (string.IsNullOrEmpty(value)) return "(empty)";
        return value.Length <= 4 ? new string('*', value.Length) : "****" + value[^4..];
    }
}
