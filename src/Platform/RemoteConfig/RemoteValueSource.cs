namespace Vestra.Platform;

public enum RemoteValueSource
{
    /// <summary>Neither a server value nor an in-app default: the empty value.</summary>
    Static,
    Default,
    Remote,
}
