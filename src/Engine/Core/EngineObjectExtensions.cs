namespace Vestra.Engine;

public static class EngineObjectExtensions
{
    /// <summary>Null-safe form of <see cref="EngineObject.IsLive"/>, usable on a null reference.</summary>
    public static bool IsLive(this EngineObject? obj) => EngineObject.IsLive(obj);
}
