namespace Vestra.Platform;

/// <summary>How a fetch ended; FromCache when a fetch within the cache expiry was reused.</summary>
public sealed record FetchResult(bool Succeeded, string? Error, bool FromCache = false);
