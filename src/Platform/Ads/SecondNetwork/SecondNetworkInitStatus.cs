namespace Vestra.Platform;

/// <summary>Handed to the initialise completion.</summary>
public sealed record SecondNetworkInitStatus(bool IsReady, string Description);
