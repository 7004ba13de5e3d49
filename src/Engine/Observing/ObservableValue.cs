namespace Vestra.Engine;

/// <summary>
/// A value that tells its subscribers when it changes, so views bind to state instead of polling it
/// every frame. Setting an equal value notifies nobody. Subscribers are called in the order they
/// subscribed; one that unsubscribes during a notification is skipped from then on, and none hears
/// a value older than one it has already heard.
/// </summary>
public sealed class ObservableValue<T>
{
    private readonly IEqualityComparer<T> _comparer;
    private readonly List<Action<T>?> _subscribers = [];
    private int _notifying;
    private T _value;

    public ObservableValue(T initial = default!, IEqualityComparer<T>? comparer = null)
    {
        _value = initial;
        _comparer = comparer ?? EqualityComparer<T>.Default;
    }

    public T Value
    {
        get => _value;
        set
        {
            if (_comparer.Equals(_value, value)) return;
            _value = value;
            Notify();
        }
    }

    /// <summary>Calls <paramref name="onChange"/> now with the current value and after every change;
    /// dispose the result to stop.</summary>
    public IDisposable Bind(Action<T> onChange)
    {
        ArgumentNullException.ThrowIfNull(onChange);
        var subscription = Subscribe(onChange);
        onChange(_value);
        return subscription;
    }

    /// <summary>Calls <paramref name="onChange"/> after every change, not now.</summary>
    public IDisposable Subscribe(Action<T> onChange)
    {
        ArgumentNullException.ThrowIfNull(onChange);
        _subscribers.Add(onChange);
        return new Subscription(this, onChange);
    }

    public int SubscriberCount
    {
        get
        {
            var count = 0;
            foreach (var s in _subscribers) if (s is not null) count++;
            return count;
        }
    }

    private void Notify()
    {
        var value = _value;
        _notifying++;
        try
        {
            // Index loop: subscribers added during a notification hear the next change, not this one.
            // A subscriber that changes the value has had everyone told the newer one, so the rest
            // of this round would only bring back a value that no longer holds.
            for (int i = 0, n = _subscribers.Count; i < n && _comparer.Equals(_value, value); i++) _subscribers[i]?.Invoke(value);
        }
        finally
        {
            if (--_notifying == 0) _subscribers.RemoveAll(static s => s is null);
        }
    }

    private void Remove(Action<T> onChange)
    {
        var i = _subscribers.IndexOf(onChange);
        if (i < 0) return;
        if (_notifying > 0) _subscribers[i] = null;
        else _subscribers.RemoveAt(i);
    }

    public override string ToString() => _value?.ToString() ?? "";

    private sealed class Subscription(ObservableValue<T> owner, Action<T> onChange) : IDisposable
    {
        private ObservableValue<T>? _owner = owner;

        public void Dispose()
        {
            _owner?.Remove(onChange);
            _owner = null;
        }
    }
}
