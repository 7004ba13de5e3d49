namespace Vestra.Engine;

/// <summary>
/// One program per data folder: an exclusive lock on "instance.lock" held for the runtime's life.
/// The system drops it when the process ends, however it ends, so a killed game never locks itself out.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "instance.lock";

    private readonly FileStream _file;

    private DataFolderLock(FileStream file) => _file = file;

    /// <summary>
    /// Takes the folder, or throws <see cref="DataFolderException"/> when another program holds it.
    /// A folder where no file can be created gives null: nothing will be saved there anyway.
    /// </summary>
    public static DataFolderLock? Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException) when (File.Exists(path) && !CanOpenShared(path))
        {
            throw DataFolderException.InUseBy(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Whether the file opens without asking for exclusivity: it does unless another program holds the lock.</summary>
    private static bool CanOpenShared(string path)
    {
        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return false; }
    }

    public void Dispose() => _file.Dispose();
}
