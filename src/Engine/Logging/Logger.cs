namespace Vestra.Engine;

/// <summary>Debug, warning and error lines to the console, a file in the data folder and an in-memory ring.</summary>
public sealed class Logger : IDisposable
{
    public const int RingCapacity = 4096;

    private readonly LogEntry[] _ring = new LogEntry[RingCapacity];
    private readonly object _gate = new();
    private readonly bool _console;
    private StreamWriter? _file;
    private int _next;
    private long _total;

    public Logger(string? filePath, bool console)
    {
        _console = console;
        if (filePath is null) return;
        try
        {
            _file = new StreamWriter(new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = false };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Log file {filePath} could not be opened ({ex.Message}); logging to the console only.");
        }
    }

    /// <summary>Frame number stamped on new entries.</summary>
    public Func<int>? FrameSource { get; set; }

    public event Action<LogEntry>? Written;

    public long TotalWritten { get { lock (_gate) return _total; } }

    public void Debug(string message) => Write(LogLevel.Debug, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Thread-safe: services may log from worker threads.</summary>
    public void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message, FrameSource?.Invoke() ?? 0, DateTime.UtcNow);
        lock (_gate)
        {
            _ring[_next] = entry;
            _next = (_next + 1) % RingCapacity;
            _total++;
            _file?.WriteLine(entry.ToString());
            if (level == LogLevel.Error) _file?.Flush();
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
        lock (_gate) _file?.Flush();
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Flush();
            _file?.Dispose();
            _file = null;
        }
    }
}
