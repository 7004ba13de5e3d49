/*
 * Carries a failed load or show as code and message; ToString puts the code in brackets after the
 * message.
 */
namespace Vestra.Platform;

public sealed record MediationError(int Code, string Message)
{
    public const int NoFill = 204;
    public const int NoNetwork = -1009;
    public const int NotInitialized = -5001;
    public const int NotReady = -24;
    public const int DisplayFailed = -23;

    public override string ToString() => $"{Message} ({Code})";
}
