/*
 * Pairs an error code with its message and prints both.
 */
namespace Vestra.Platform;

public sealed record ConsentError(int Code, string Message)
{
    public override string ToString() => $"{Message} (code {Code})";
}
