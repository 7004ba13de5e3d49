using System.Buffers;

namespace Vestra.Engine;

/// <summary>
/// A list of listeners wired on the scene or in code (button clicks, panel events). Listeners run
/// in the order they were added; one that throws is logged and the rest still run.
/// </summary>
public sealed class SceneEvent
{
    private readonly List<Action> _listeners = new(2);

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        int count = _listeners.Count;
        if (count == 0) return;
        // Listeners may add or remove listeners (or fire this event again): those present when it fired all run, once.
        var snapshot = ArrayPool<Action>.Shared.Rent(count);
        _listeners.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < count; i++)
            {
                try { snapshot[i](); }
                catch (Exception ex) { Runtime.Current.Log.Error($"Event listener threw {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}"); }
            }
        }
        finally
        {
            ArrayPool<Action>.Shared.Return(snapshot, clearArray: true);
        }
    }
}
