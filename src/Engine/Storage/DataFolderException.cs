namespace Vestra.Engine;

/// <summary>The data folder cannot be used: another copy of the game has it, or it is not a usable folder.</summary>
public sealed class DataFolderException(string message, bool inUse) : Exception(message)
{
    public bool InUse { get; } = inUse;

    public static DataFolderException InUseBy(string folder) =>
        new($"The data folder {folder} is in use by another copy of the game; close it, or give this one its own folder with --data-dir.", inUse: true);
}
