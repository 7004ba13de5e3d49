using Microsoft.Data.Sqlite;

namespace Vestra.Engine;

/// <summary>
/// Named 32-bit ints and floats with case-sensitive keys. Writes land in memory at once and reach
/// SQLite (WAL) in one transaction per flush, so a kill never tears a flush apart and loses at most
/// the writes since the last one. A key written as one type reads as absent through the other.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    public const double AutoFlushSeconds = 1.0;

    private readonly Dictionary<string, PrefValue> _values = new(StringComparer.Ordinal);
    private readonly Dictionary<string, PrefValue> _dirty = new(StringComparer.Ordinal);
    private readonly Logger _log;
    private SqliteConnection? _db;
    private SqliteCommand? _upsert;
    private SqliteParameter? _pKey, _pType, _pValue;
    private double _lastFlush;
    private bool _flushFailing;

    private PreferenceStore(Logger log) => _log = log;

    public string? FilePath { get; private set; }
    public int DirtyCount => _dirty.Count;
    public int Count => _values.Count;

    public static PreferenceStore InMemory(Logger log) => new(log);

    /// <summary>Opens (or creates) the store file; an unreadable file is moved aside and the store starts empty.</summary>
    public static PreferenceStore Open(string path, Logger log)
    {
        var store = new PreferenceStore(log) { FilePath = path };
        try
        {
            store.Connect(path);
        }
        catch (SqliteException ex)
        {
            store.Disconnect();
            var aside = MoveAside(path);
            log.Error($"Preference store {path} could not be read ({ex.Message.TrimEnd('.')}); moved it to {aside} and started with an empty store.");
            store._values.Clear();
            store.Connect(path);
        }
        return store;
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && !v.IsFloat ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v.IsFloat ? v.Float : defaultValue;

    public void SetInt(string key, int value) => Set(key, PrefValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, PrefValue.Of(value));

    private void Set(string key, PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old == value) return;
        _values[key] = value;
        if (_db is not null) _dirty[key] = value;
    }

    /// <summary>Writes every change since the last flush in one transaction.</summary>
    public void Flush()
    {
        if (_db is null || _dirty.Count == 0) return;
        try
        {
            using (var tx = _db.BeginTransaction())
            {
                _upsert!.Transaction = tx;
                foreach (var (key, value) in _dirty)
                {
                    _pKey!.Value = key;
                    _pType!.Value = value.IsFloat ? 1 : 0;
                    _pValue!.Value = value.IsFloat ? (double)value.Float : value.Int;
                    _upsert.ExecuteNonQuery();
                }
                tx.Commit();
            }
            _dirty.Clear();
            if (_flushFailing) _log.Warning($"Preference store {FilePath} is writable again.");
            _flushFailing = false;
        }
        catch (SqliteException ex)
        {
            // Keep the changes and retry on the next flush; say so once per failing spell.
            if (!_flushFailing) _log.Error($"Preference store {FilePath} could not be written ({ex.Message.TrimEnd('.')}); changes are kept and retried.");
            _flushFailing = true;
        }
    }

    /// <summary>Flushes when there are changes and the last flush is at least a second old.</summary>
    internal void FlushIfDue(double realTime)
    {
        if (_dirty.Count == 0 || realTime - _lastFlush < AutoFlushSeconds) return;
        _lastFlush = realTime;
        Flush();
    }

    public void Dispose()
    {
        Flush();
        Disconnect();
    }

    private void Connect(string path)
    {
        var cs = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false }.ToString();
        _db = new SqliteConnection(cs);
        _db.Open();
        Exec("PRAGMA journal_mode=WAL;");
        Exec("PRAGMA synchronous=NORMAL;");
        using (var check = _db.CreateCommand())
        {
            check.CommandText = "PRAGMA quick_check;";
            var result = check.ExecuteScalar() as string;
            if (result != "ok") throw new SqliteException($"integrity check failed: {result}", 11);
        }
        Exec("CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value NOT NULL) WITHOUT ROWID;");
        using (var read = _db.CreateCommand())
        {
            read.CommandText = "SELECT key, type, value FROM prefs;";
            using var r = read.ExecuteReader();
            while (r.Read())
            {
                var key = r.GetString(0);
                _values[key] = r.GetInt32(1) == 1 ? PrefValue.Of((float)r.GetDouble(2)) : PrefValue.Of(r.GetInt32(2));
            }
        }
        _upsert = _db.CreateCommand();
        _upsert.CommandText = "INSERT INTO prefs (key, type, value) VALUES ($k, $t, $v) ON CONFLICT(key) DO UPDATE SET type = excluded.type, value = excluded.value;";
        _pKey = _upsert.Parameters.Add("$k", SqliteType.Text);
        _pType = _upsert.Parameters.Add("$t", SqliteType.Integer);
        _pValue = _upsert.Parameters.Add("$v", SqliteType.Real);
        _upsert.Prepare();
    }

    private void Exec(string sql)
    {
        using var cmd = _db!.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    private void Disconnect()
    {
        _upsert?.Dispose();
        _upsert = null;
        _db?.Dispose();
        _db = null;
    }

    private static string MoveAside(string path)
    {
        var aside = $"{path}.unreadable-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        for (int n = 2; File.Exists(aside); n++) aside = $"{path}.unreadable-{DateTime.UtcNow:yyyyMMdd-HHmmss}-{n}";
        File.Move(path, aside);
        // A stale journal must travel with its database, or SQLite would replay it into the new file.
        foreach (var suffix in new[] { "-wal", "-shm" })
            if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix);
        return aside;
    }
}
