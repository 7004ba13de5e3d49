using Microsoft.Data.Sqlite;

namespace Vestra.Engine;

/// <summary>
/// Named 32-bit ints and floats with case-sensitive keys. Writes land in memory at once and reach
/// SQLite (WAL) in one transaction per flush, so a kill never tears a flush apart and loses at most
/// the writes since the last one. A key written as one type reads as absent through the other.
/// Whatever the file holds, opening it never throws: rows that are not values are skipped and
/// reported, a read-only file is read and left alone, and a file deleted or replaced while the
/// game runs is written again from memory at the next flush.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    public const double AutoFlushSeconds = 1.0;

    /// <summary>
    /// The write-ahead log is checkpointed into the store once it holds this many pages, and cut back to
    /// <see cref="WalLimitBytes"/> after: a store of a few pages never needs a larger log, and a small disk keeps its room.
    /// </summary>
    public const int WalCheckpointPages = 32;
    public const long WalLimitBytes = WalCheckpointPages * 4096L;

    private readonly Dictionary<string, PrefValue> _values = new(StringComparer.Ordinal);
    private readonly Dictionary<string, PrefValue> _dirty = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ObservableValue<PrefValue?>> _watched = new(StringComparer.Ordinal);
    private readonly Logger _log;
    private SqliteConnection? _db;
    private SqliteCommand? _upsert;
    private SqliteParameter? _pKey, _pType, _pValue;
    private readonly HashSet<string> _typeWarned = new(StringComparer.Ordinal);
    private double _lastFlush;
    private string? _flushFailure;

    private PreferenceStore(Logger log) => _log = log;

    public string? FilePath { get; private set; }
    public int DirtyCount => _dirty.Count;
    public int Count => _values.Count;

    /// <summary>Raised with the key after a write that changed its value, so observers need not poll.</summary>
    public event Action<string>? KeyChanged;

    /// <summary>
    /// Calls <paramref name="onChange"/> after every write that changes the value under
    /// <paramref name="key"/> (not now); dispose the result to stop. Every change after opening is a
    /// write (a replay's restored values too), so a watcher misses none. One that throws is logged
    /// and the write and the other watchers go on: a broken view must not stop a save.
    /// </summary>
    public IDisposable Watch(string key, Action onChange)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(onChange);
        if (!_watched.TryGetValue(key, out var watched))
            _watched[key] = watched = new ObservableValue<PrefValue?>(_values.TryGetValue(key, out var now) ? now : null);
        return watched.Subscribe(_ =>
        {
            try { onChange(); }
            catch (Exception ex) { _log.Error($"A watcher of preference \"{key}\" threw {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}"); }
        });
    }

    /// <summary>How many watchers <paramref name="key"/> has: a view left behind by its scene still counts.</summary>
    public int WatcherCount(string key) => _watched.TryGetValue(key, out var watched) ? watched.SubscriberCount : 0;

    /// <summary>Calls <paramref name="onChange"/> now with the int under <paramref name="key"/> (<paramref name="defaultValue"/> when absent) and after every change of it.</summary>
    public IDisposable BindInt(string key, int defaultValue, Action<int> onChange)
    {
        ArgumentNullException.ThrowIfNull(onChange);
        var watch = Watch(key, () => onChange(GetInt(key, defaultValue)));
        onChange(GetInt(key, defaultValue));
        return watch;
    }

    public static PreferenceStore InMemory(Logger log) => new(log);

    /// <summary>How long opening waits for another program's lock before giving up on the file.</summary>
    public const int LockWaitSeconds = 2;

    /// <summary>SQLite's unix file layer refuses longer paths.</summary>
    public const int MaxPathBytes = 512;

    /// <summary>Why changes are not being saved this session (the store runs in memory, or only read its file), or null when they are.</summary>
    public string? NotSavedReason { get; private set; }

    /// <summary>
    /// Opens (or creates) the store file. A file SQLite reports as damaged is moved aside and the
    /// store starts empty; one that can only be read is read and left alone; any other failure
    /// leaves the file untouched and the store runs in memory.
    /// </summary>
    public static PreferenceStore Open(string path, Logger log)
    {
        var store = new PreferenceStore(log) { FilePath = path };
        store.Attach(readRows: true);
        return store;
    }

    /// <summary>
    /// Connects to the file, reading its rows when asked. A file SQLite reports as damaged is moved
    /// aside for an empty store; a read-only one is read and left alone; any other failure leaves
    /// the file untouched and the store runs in memory. Without <paramref name="readRows"/> the
    /// values in memory are kept whatever happens.
    /// </summary>
    private void Attach(bool readRows)
    {
        var path = FilePath!;
        try
        {
            Connect(path, readRows);
            return;
        }
        catch (Exception ex) when (IsDamaged(ex))
        {
            Drop(readRows);
            string aside;
            try { aside = DataFiles.MoveAside(path, "-wal", "-shm"); }
            catch (Exception moveFailure) when (moveFailure is IOException or UnauthorizedAccessException)
            {
                RunInMemory($"it is damaged ({Reason(path, ex)}) and could not be moved aside ({moveFailure.Message})");
                return;
            }
            _log.Error($"Preference store {path} could not be read ({Reason(path, ex)}); moved it to {aside} and {(readRows ? "started with an empty store" : "wrote the store again from memory")}.");
            try { Connect(path, readRows); }
            catch (Exception again) when (again is SqliteException or IOException or UnauthorizedAccessException)
            {
                Drop(readRows);
                RunInMemory(Reason(path, again));
            }
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException)
        {
            Drop(readRows);
            if (readRows && CannotWriteReason(path, ex) is { } cannotWrite) OpenReadOnly(path, cannotWrite);
            else RunInMemory(Reason(path, ex));
        }
    }

    /// <summary>Only SQLite's own verdict on the file's content (not a database, corrupt, failed check) counts as damage.</summary>
    private static bool IsDamaged(Exception ex) => ex is SqliteException { SqliteErrorCode: 11 or 26 };

    private void RunInMemory(string reason)
    {
        NotSavedReason = reason;
        _log.Error($"Preference store {FilePath} cannot be used ({reason}); it is left as it is and progress will not be saved this session.");
    }

    /// <summary>
    /// The saved progress of a store that cannot be written (a read-only folder, a full disk): read
    /// once, then nothing is written to it.
    /// SQLite needs the log's shared-memory file beside a store it reads; where none exists and none
    /// can be made, a store with no log is read as a file that cannot change.
    /// </summary>
    private void OpenReadOnly(string path, string reason)
    {
        try
        {
            try { ReadRowsOnce(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString(), path); }
            catch (SqliteException) when (!File.Exists(path + "-wal") || new FileInfo(path + "-wal").Length == 0)
            {
                _values.Clear();
                ReadRowsOnce(new SqliteConnectionStringBuilder { DataSource = new Uri(path).AbsoluteUri + "?immutable=1", Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString(), path);
            }
        }
        catch (SqliteException ex)
        {
            _values.Clear();
            RunInMemory($"{reason}, and it could not be read either ({ex.Message.TrimEnd('.')})");
            return;
        }
        NotSavedReason = reason;
        _log.Warning($"Preference store {path} cannot be written ({reason}); the saved progress is read, but progress will not be saved this session.");
    }

    private void ReadRowsOnce(string connectionString, string path)
    {
        using var db = new SqliteConnection(connectionString);
        db.Open();
        ReadRows(db, path);
    }

    /// <summary>Forgets the connection, and the rows read through it when they were being read.</summary>
    private void Drop(bool rowsRead)
    {
        Disconnect();
        if (rowsRead) _values.Clear();
    }

    /// <summary>Why an existing file can be read but not written, when that is why it cannot be opened for writing.</summary>
    private static string? CannotWriteReason(string path, Exception ex)
    {
        if (ex is not SqliteException { SqliteErrorCode: 8 or 10 or 13 or 14 } se || !File.Exists(path)) return null;
        if (se.SqliteErrorCode == 13 || (se.SqliteErrorCode == 10 && DiskFull(path))) return "the disk is full";
        if (se.SqliteErrorCode is 8 or 14 && !FolderWritable(path)) return "its folder is read-only";
        return se.SqliteErrorCode == 8 ? "the file is read-only" : null;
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
            SqliteException when CannotWriteReason(path, ex) is { } cannotWrite => cannotWrite,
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

    public int GetInt(string key, int defaultValue = 0)
    {
        if (!_values.TryGetValue(key, out var v)) return defaultValue;
        if (!v.IsFloat) return v.Int;
        WarnOtherType(key, v, PrefValue.IntName);
        return defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (!_values.TryGetValue(key, out var v)) return defaultValue;
        if (v.IsFloat) return v.Float;
        WarnOtherType(key, v, PrefValue.FloatName);
        return defaultValue;
    }

    /// <summary>A key read as the other type reads as its default: said once per key, since a hand-edited type looks like a lost value.</summary>
    private void WarnOtherType(string key, PrefValue stored, string asked)
    {
        if (_typeWarned.Add(key))
            _log.Warning($"Preference \"{key}\" is stored as {stored.TypeName} ({stored}) but read as {asked}; it reads as its default.");
    }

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
        if (_watched.TryGetValue(key, out var watched)) watched.Value = value;
    }

    /// <summary>
    /// Writes every change since the last flush in one transaction. A file deleted or replaced since
    /// it was opened is noticed here and written again whole from memory. A write that fails (a full
    /// disk) keeps the changes for the next flush.
    /// </summary>
    public void Flush()
    {
        if (_db is null) return;
        if (SqliteFile.HasMoved(_db))
        {
            WriteAgain();
            return;
        }
        if (_dirty.Count == 0) return;
        Write(_dirty, replaceAll: false);
    }

    private void Write(Dictionary<string, PrefValue> values, bool replaceAll)
    {
        try
        {
            using (var tx = _db!.BeginTransaction())
            {
                if (replaceAll) Exec("DELETE FROM prefs;", tx);
                _upsert!.Transaction = tx;
                foreach (var (key, value) in values)
                {
                    _pKey!.Value = key;
                    _pType!.Value = value.IsFloat ? PrefRow.FloatType : PrefRow.IntType;
                    _pValue!.Value = value.IsFloat ? (double)value.Float : value.Int;
                    _upsert.ExecuteNonQuery();
                }
                tx.Commit();
            }
            _dirty.Clear();
            if (_flushFailure is not null) _log.Warning($"Preference store {FilePath} is writable again.");
            _flushFailure = null;
        }
        catch (SqliteException ex)
        {
            // Said once per failing spell; the changes stay for the next flush. A full disk may get
            // room back from the log, which a checkpoint empties into the store.
            if (_flushFailure is null) _log.Error($"Preference store {FilePath} could not be written ({Failure(ex)}); changes are kept and retried.");
            _flushFailure = Failure(ex);
            if (ex.SqliteErrorCode == 13) TryCheckpoint();
        }
    }

    private string Failure(SqliteException ex) => ex.SqliteErrorCode == 13 || DiskFull(FilePath!) ? "the disk is full" : ex.Message.TrimEnd('.');

    private void TryCheckpoint()
    {
        try { Exec("PRAGMA wal_checkpoint(TRUNCATE);"); }
        catch (SqliteException) { }
    }

    /// <summary>
    /// The file under the connection was deleted or replaced: the old log must not be replayed onto
    /// whatever is at the path now, so it goes, and the store is written there again from memory.
    /// </summary>
    private void WriteAgain()
    {
        var path = FilePath!;
        _log.Warning($"Preference store {path} was {(File.Exists(path) ? "replaced" : "deleted")} while the game ran; it is written again from memory.");
        Disconnect();
        try
        {
            foreach (var suffix in new[] { "-wal", "-shm" }) File.Delete(path + suffix);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            RunInMemory($"it was deleted or replaced and its old log could not be removed ({ex.Message.TrimEnd('.')})");
            return;
        }
        Attach(readRows: false);
        if (_db is null) return;
        foreach (var (key, value) in _values) _dirty[key] = value;
        Write(new Dictionary<string, PrefValue>(_dirty, StringComparer.Ordinal), replaceAll: true);
    }

    /// <summary>Flushes when there are changes and the last flush is at least a second old.</summary>
    internal void FlushIfDue(double realTime)
    {
        if (_dirty.Count == 0 || realTime - _lastFlush < AutoFlushSeconds) return;
        _lastFlush = realTime;
        Flush();
    }

    /// <summary>A last flush; what it cannot write is named in the log and on the console, since it is lost.</summary>
    public void Dispose()
    {
        Flush();
        if (_db is not null && _dirty.Count > 0)
            _log.Error($"Preference store {FilePath} could not be written at exit ({_flushFailure}); these changes are lost: {Listed(_dirty)}.");
        Disconnect();
    }

    private static string Listed(Dictionary<string, PrefValue> changes)
    {
        const int Shown = 20;
        var named = string.Join(", ", changes.OrderBy(c => c.Key, StringComparer.Ordinal).Take(Shown).Select(c => $"\"{c.Key}\" = {c.Value}"));
        return changes.Count > Shown ? $"{named} and {changes.Count - Shown} more" : named;
    }

    private void Connect(string path, bool readRows)
    {
        var cs = new SqliteConnectionStringBuilder
        {
            DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false, DefaultTimeout = LockWaitSeconds,
        }.ToString();
        _db = new SqliteConnection(cs);
        _db.Open();
        if (SqliteFile.IsReadOnly(_db)) throw new SqliteException("the file opened for reading only", 8);
        Exec("PRAGMA journal_mode=WAL;");
        Exec("PRAGMA synchronous=NORMAL;");
        Exec($"PRAGMA wal_autocheckpoint={WalCheckpointPages};");
        Exec($"PRAGMA journal_size_limit={WalLimitBytes};");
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
        if (readRows) ReadRows(_db, path);
        // A delete and an insert rather than an upsert: a table made by hand, without the key constraint, takes them too.
        _upsert = _db.CreateCommand();
        _upsert.CommandText = "DELETE FROM prefs WHERE key = $k; INSERT INTO prefs (key, type, value) VALUES ($k, $t, $v);";
        _pKey = _upsert.Parameters.Add("$k", SqliteType.Text);
        _pType = _upsert.Parameters.Add("$t", SqliteType.Integer);
        _pValue = _upsert.Parameters.Add("$v", SqliteType.Real);
        _upsert.Prepare();
    }

    /// <summary>Every row that is a value; each other row is skipped with one warning naming its key and what is wrong with it.</summary>
    private void ReadRows(SqliteConnection db, string path)
    {
        using var read = db.CreateCommand();
        read.CommandText = "SELECT key, type, value FROM prefs;";
        using var r = read.ExecuteReader();
        while (r.Read())
        {
            var key = r.GetValue(0);
            if (key is not string name)
                _log.Warning($"A row of preference store {path} is skipped: {(key is DBNull ? "it has no key" : $"its key is {PrefRow.Describe(key)}, not text")}.");
            else if (PrefRow.Read(r.GetValue(1), r.GetValue(2), out var fault) is { } value) _values[name] = value;
            else _log.Warning($"Preference \"{name}\" in {path} is skipped: {fault}; it reads as its default.");
        }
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

    private void Exec(string sql, SqliteTransaction? tx = null)
    {
        using var cmd = _db!.CreateCommand();
        cmd.CommandText = sql;
        cmd.Transaction = tx;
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
