namespace Vestra.Engine;

/// <summary>Debug, warning and error lines to the console, a file in the data folder and an in-memory ring.</summary>
public sealed class Logger : IDisposable
{
    public const int RingCapacity = 4096;

    private readonly LogEntry[] _ring = new LogEntry[RingCapacity];
    private readonly object _gate = new();
    private readonly bool _console;
    private readonly string? _filePath;
    private readonly long _rotateBytes;
    private StreamWriter? _file;
    private long _fileBytes;
    private int _next;
    private long _total;

    /// <summary>Logs to the console (when asked), the ring, and a file that rotates once it reaches <paramref name="rotateBytes"/>.</summary>
    public Logger(string? filePath, bool console, long rotateBytes = DataFiles.DefaultRotateBytes)
    {
        _console = console;
        _filePath = filePath;
        _rotateBytes = rotateBytes;
        if (filePath is not null) OpenFile();
    }

    /// <summary>Frame number stamped on new entries.</summary>
    public Func<int>? FrameSource { get; set; }

    public event Action<LogEntry>? Written;

    public long TotalWritten { get { lock (_gate) return _total; } }

    public void Debug(string message) => Write(LogLevel.Debug, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>An error-level line the system writes to mark a moment, not to report a fault.</summary>
    public void ErrorMarker(string message) => Write(LogLevel.Error, message, marker: true);

    /// <summary>Thread-safe: services may log from worker threads.</summary>
    public void Write(LogLevel level, string message, bool marker = false)
    {
        var entry = new LogEntry(level, message, FrameSource?.Invoke() ?? 0, DateTime.UtcNow, marker);
        lock (_gate)
        {
            _ring[_next] = entry;
            _next = (_next + 1) % RingCapacity;
            _total++;
            if (_file is not null) ToFile(entry, level == LogLevel.Error);
        }
        if (_console)
        {
            if (level == LogLevel.Error) Console.Error.WriteLine(entry.ToString());
            else Console.WriteLine(entry.ToString());
        }
        Written?.Invoke(entry);
    }

    /// <summary>The ring's entries, oldest first.</summary>
    public List<LogEntry> Entries()
    {
        lock (_gate)
        {
            int count = (int)Math.Min(_total, RingCapacity);
            var list = new List<LogEntry>(count);
            int start = (_next - count + RingCapacity) % RingCapacity;
            for (int i = 0; i < count; i++) list.Add(_ring[(start + i) % RingCapacity]);
            return list;
        }
    }

    public bool Contains(string text) => Entries().Exists(e => e.Message.Contains(text, StringComparison.Ordinal));

    public int Count(string text) => Entries().Count(e => e.Message.Contains(text, StringComparison.Ordinal));

    public void Flush()
    {
        lock (_gate)
        {
            try { _file?.Flush(); }
            catch (IOException ex) { DropFile(ex); }
        }
    }

    public void Dispose()
    {
        Flush();
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private void OpenFile()
    {
        try
        {
            var stream = new FileStream(_filePath!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            _fileBytes = stream.Length;
            _file = new StreamWriter(stream) { AutoFlush = false };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Log file {_filePath} could not be opened ({ex.Message}); logging to the console only.");
        }
    }

    /// <summary>Called under the gate. A file that cannot be written (disk full) is given up; the console and the ring go on.</summary>
    private void ToFile(LogEntry entry, bool flush)
    {
        try
        {
            var line = entry.ToString();
            _file!.WriteLine(line);
            _fileBytes += System.Text.Encoding.UTF8.GetByteCount(line) + 1;
            if (flush) _file.Flush();
            if (_fileBytes < _rotateBytes) return;
            _file.Flush();
            _file.Dispose();
            _file = null;
            DataFiles.Rotate(_filePath!);
            OpenFile();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { DropFile(ex); }
    }

    private void DropFile(Exception ex)
    {
        Console.Error.WriteLine($"Log file {_filePath} could not be written ({ex.Message}); logging to the console only.");
        var file = _file;
        _file = null;
        // Disposing flushes what is still buffered, which fails the same way; the lines are in the ring and on the console.
        try { file?.Dispose(); }
        catch (IOException) { }
    }
}
