/*
 * Pairs a numeric code with a message, so load and display failures reach callers as one value.
 */
namespace Vestra.Platform;

/// <summary>A second-network load or show error.</summary>
public sealed record AdError(int Code, string Message)
{
    public const int NoFill = 3;
    public const int NetworkError = 2;
    public const int AlreadyUsed = 1;
    public const int DisplayFailed = 4;

    public override string ToString() => $"{Message} (code {Code})";
}
