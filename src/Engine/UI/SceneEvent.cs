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
        // A listener may add or remove listeners; only those present when the event fired run.
        int count = _listeners.Count;
        for (int i = 0; i < count && i < _listeners.Count; i++)
        {
            try { _listeners[i](); }
            catch (Exception ex) { Runtime.Current.Log.Error($"Event listener threw {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}"); }
        }
    }
}
