using Microsoft.Data.Sqlite;

namespace Vestra.Desktop.Report;

/// <summary>A data folder's preference store, read without writing: every key and its number.</summary>
public static class SavedPrefs
{
    public const string FileName = "prefs.db";

    /// <summary>The saved values; empty with a reason when the file is missing or cannot be read.</summary>
    public static (IReadOnlyDictionary<string, double> Values, string? Problem) Read(string folder)
    {
        var values = new Dictionary<string, double>(StringComparer.Ordinal);
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) return (values, $"{FileName} is missing");
        try
        {
            var source = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString();
            using var db = new SqliteConnection(source);
            db.Open();
            using var query = db.CreateCommand();
            query.CommandText = "SELECT key, value FROM prefs";
            using var rows = query.ExecuteReader();
            while (rows.Read())
                if (!rows.IsDBNull(1)) values[rows.GetString(0)] = rows.GetDouble(1);
            return (values, null);
        }
        catch (SqliteException ex) { return (values, $"{FileName} cannot be read ({ex.Message.TrimEnd('.')})"); }
    }
}
