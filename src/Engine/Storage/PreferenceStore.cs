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

    /// <summary>Raised with the key after a write that changed its value, so observers need not poll.</summary>
    public event Action<string>? KeyChanged;

    public static PreferenceStore InMemory(Logger log) => new(log);

    /// <summary>How long opening waits for another program's lock before giving up on the file.</summary>
    public const int LockWaitSeconds = 2;

    /// <summary>SQLite's unix file layer refuses longer paths.</summary>
    public const int MaxPathBytes = 512;

    /// <summary>Why changes are not being saved this session (the store runs in memory), or null when they are.</summary>
    public string? NotSavedReason { get; private set; }

    /// <summary>
    /// Opens (or creates) the store file. A file SQLite reports as damaged is moved aside and the
    /// store starts empty; any other failure leaves the file untouched and the store runs in memory.
    /// </summary>
    public static PreferenceStore Open(string path, Logger log)
    {
        var store = new PreferenceStore(log) { FilePath = path };
        try
        {
            store.Connect(path);
            return store;
        }
        catch (Exception ex) when (IsDamaged(ex))
        {
            store.Reset();
            string aside;
            try { aside = DataFiles.MoveAside(path, "-wal", "-shm"); }
            catch (Exception moveFailure) when (moveFailure is IOException or UnauthorizedAccessException)
            {
                store.RunInMemory($"it is damaged ({Reason(path, ex)}) and could not be moved aside ({moveFailure.Message})");
                return store;
            }
            log.Error($"Preference store {path} could not be read ({Reason(path, ex)}); moved it to {aside} and started with an empty store.");
            try { store.Connect(path); }
            catch (Exception again) when (again is SqliteException or IOException or UnauthorizedAccessException)
            {
                store.Reset();
                store.RunInMemory(Reason(path, again));
            }
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException)
        {
            store.Reset();
            store.RunInMemory(Reason(path, ex));
        }
        return store;
    }

    /// <summary>Only SQLite's own verdict on the file's content (not a database, corrupt, failed check) counts as damage.</summary>
    private static bool IsDamaged(Exception ex) => ex is SqliteException { SqliteErrorCode: 11 or 26 };

    private void RunInMemory(string reason)
    {
        NotSavedReason = reason;
        _log.Error($"Preference store {FilePath} cannot be used ({reason}); it is left as it is and progress will not be saved this session.");
    }

    private void Reset()
    {
        Disconnect();
        _values.Clear();
    }

    private static string Reason(string path, Exception ex)
    {
        if (Directory.Exists(path)) return "a folder is in its place";
        if (!Directory.Exists(Path.GetDirectoryName(path))) return "its folder does not exist";
        foreach (var suffix in new[] { "-wal", "-shm" })
            if (Directory.Exists(path + suffix)) return $"a folder is in the place of its {suffix} file";
        if (System.Text.Encoding.UTF8.GetByteCount(path) > MaxPathBytes) return $"its path is longer than the {MaxPathBytes} bytes SQLite accepts";
        return ex switch
        {
            SqliteException { SqliteErrorCode: 5 or 6 } => $"it is locked by another program for more than {LockWaitSeconds} s",
            SqliteException { SqliteErrorCode: 13 } => "the disk is full",
            SqliteException { SqliteErrorCode: 10 } when DiskFull(path) => "the disk is full",
            SqliteException { SqliteErrorCode: 8 } => "its folder or file is read-only",
            SqliteException { SqliteErrorCode: 14 } when !FolderWritable(path) => "its folder is read-only",
            SqliteException se => se.Message.TrimEnd('.'),
            _ => ex.Message.TrimEnd('.'),
        };
    }

    /// <summary>SQLite reports a full disk met while mapping its shared memory as a plain I/O error.</summary>
    private static bool DiskFull(string path)
    {
        try { return new DriveInfo(Path.GetDirectoryName(path) ?? ".").AvailableFreeSpace < 64 * 1024; }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException) { return false; }
    }

    private static bool FolderWritable(string path)
    {
        var probe = Path.Combine(Path.GetDirectoryName(path) ?? ".", $".write-probe-{Environment.ProcessId}");
        try
        {
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return false; }
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>Every saved value by key, as the game reads them now.</summary>
    public IReadOnlyDictionary<string, PrefValue> Values => _values;

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && !v.IsFloat ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v.IsFloat ? v.Float : defaultValue;

    public void SetInt(string key, int value) => Set(key, PrefValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, PrefValue.Of(value));

    /// <summary>Writes a value as read from <see cref="Values"/>.</summary>
    public void Set(string key, PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old == value) return;
        _values[key] = value;
        if (_db is not null) _dirty[key] = value;
        KeyChanged?.Invoke(key);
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
        var cs = new SqliteConnectionStringBuilder
        {
            DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false, DefaultTimeout = LockWaitSeconds,
        }.ToString();
        _db = new SqliteConnection(cs);
        _db.Open();
        Exec("PRAGMA journal_mode=WAL;");
        Exec("PRAGMA synchronous=NORMAL;");
        // A kill may only lose the last second of writes if these took: refuse the file otherwise.
        var (journal, synchronous) = JournalSettings();
        if (journal != "wal" || synchronous < 1)
            throw new IOException($"the journal settings did not take (journal_mode {journal}, synchronous {synchronous})");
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
                if (Read(r.GetInt64(1), r.GetValue(2)) is { } value) _values[key] = value;
                else _log.Warning($"Preference \"{key}\" in {path} holds {r.GetValue(2)}, which is not a {(r.GetInt64(1) == 1 ? "32-bit float" : "32-bit integer")}; it reads as its default.");
            }
        }
        _upsert = _db.CreateCommand();
        _upsert.CommandText = "INSERT INTO prefs (key, type, value) VALUES ($k, $t, $v) ON CONFLICT(key) DO UPDATE SET type = excluded.type, value = excluded.value;";
        _pKey = _upsert.Parameters.Add("$k", SqliteType.Text);
        _pType = _upsert.Parameters.Add("$t", SqliteType.Integer);
        _pValue = _upsert.Parameters.Add("$v", SqliteType.Real);
        _upsert.Prepare();
    }

    /// <summary>A stored row as a value of its type, or null when it does not fit that type.</summary>
    private static PrefValue? Read(long type, object stored)
    {
        double number = stored switch { long l => l, double d => d, _ => double.NaN };
        if (type == 1) return double.IsFinite(number) && Math.Abs(number) <= float.MaxValue ? PrefValue.Of((float)number) : null;
        if (type != 0 || number != Math.Floor(number) || number < int.MinValue || number > int.MaxValue) return null;
        return PrefValue.Of((int)number);
    }

    /// <summary>The connection's journal mode and synchronous level (0 off, 1 normal, 2 full, 3 extra).</summary>
    internal (string Journal, long Synchronous) JournalSettings()
    {
        using var cmd = _db!.CreateCommand();
        cmd.CommandText = "PRAGMA journal_mode;";
        var journal = (cmd.ExecuteScalar() as string ?? "").ToLowerInvariant();
        cmd.CommandText = "PRAGMA synchronous;";
        return (journal, Convert.ToInt64(cmd.ExecuteScalar()));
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
}
