namespace Vestra.Engine;

/// <summary>
/// Tells subscribers when its object starts or stops being active in the hierarchy. The lifecycle's
/// OnEnable and OnDisable are the notification, so a panel shown by any call (its own SetActive, a
/// parent's, a destroy) is heard, with no one polling it.
/// </summary>
public sealed class ActivitySignal : Behaviour
{
    private readonly ObservableValue<bool> _active = new();

    /// <summary>The signal of <paramref name="go"/>, added on first use.</summary>
    public static ActivitySignal Of(GameObject go) => go.GetComponent<ActivitySignal>() ?? go.AddComponent<ActivitySignal>();

    /// <summary>Whether the object is active in the hierarchy, as the lifecycle last delivered it.</summary>
    public bool Active => _active.Value;

    /// <summary>Calls <paramref name="onChange"/> now and each time the object is shown or hidden; dispose to stop.</summary>
    public IDisposable Bind(Action<bool> onChange) => _active.Bind(onChange);

    /// <summary>Calls <paramref name="onChange"/> each time the object is shown or hidden, not now.</summary>
    public IDisposable Subscribe(Action<bool> onChange) => _active.Subscribe(onChange);

    protected internal override void OnEnable() => _active.Value = true;

    protected internal override void OnDisable() => _active.Value = false;
}
