using Vestra.Engine;

namespace Vestra.Desktop.Rendering;

/// <summary>
/// Logs an exception thrown while drawing an object and lets the frame go on. A fault that repeats
/// every frame is logged once per object and kind of error, so the log stays readable.
/// </summary>
public sealed class RenderFaults
{
    private const int MaxRemembered = 256;

    private readonly Logger _log;
    private readonly HashSet<(object, Type)> _seen = new();

    public RenderFaults(Logger log) => _log = log;

    public void Report(object what, Exception ex)
    {
        if (_seen.Count >= MaxRemembered) _seen.Clear();
        if (!_seen.Add((what, ex.GetType()))) return;
        _log.Error($"Drawing {Describe(what)} threw {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");
    }

    private static string Describe(object what) => what switch
    {
        Component c => $"{c.GetType().Name} on '{c.GameObject.Name}'",
        _ => what.GetType().Name,
    };
}
