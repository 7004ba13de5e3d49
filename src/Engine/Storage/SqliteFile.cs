using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;

namespace Vestra.Engine;

/// <summary>What SQLite knows of an open connection's file that Microsoft.Data.Sqlite does not pass on.</summary>
internal static class SqliteFile
{
    private const int HasMovedControl = 20; // SQLITE_FCNTL_HAS_MOVED

    /// <summary>
    /// Whether the file the connection writes has been deleted, or another file put at its path, since
    /// it was opened: SQLite then goes on committing into the old file, which nothing will read again.
    /// </summary>
    public static bool HasMoved(SqliteConnection db)
    {
        int moved = 0;
        return FileControl(db.Handle!.DangerousGetHandle(), "main", HasMovedControl, ref moved) == 0 && moved != 0;
    }

    /// <summary>Whether SQLite opened the file for reading only, as it does without a word when it cannot write it.</summary>
    public static bool IsReadOnly(SqliteConnection db) => DbReadOnly(db.Handle!.DangerousGetHandle(), "main") == 1;

    [DllImport("e_sqlite3", EntryPoint = "sqlite3_db_readonly")]
    private static extern int DbReadOnly(IntPtr db, [MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("e_sqlite3", EntryPoint = "sqlite3_file_control")]
    private static extern int FileControl(IntPtr db, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int op, ref int value);
}
