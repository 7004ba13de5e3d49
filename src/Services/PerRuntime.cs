namespace Vestra.Services;

/// <summary>
/// A process-wide value that belongs to one engine runtime: a new runtime (a new launch, or the
/// next test) sees the initial value again instead of the previous runtime's leftovers.
/// </summary>
internal sealed class PerRuntime<T>(Func<T> initial)
{
    private Engine.Runtime? _owner;
    private T _value = default!;

    public T Value
    {
        get
        {
            var current = Engine.Runtime.Current;
            if (!ReferenceEquals(_owner, current))
            {
                _owner = current;
                _value = initial();
            }
            return _value;
        }
        set
        {
            _owner = Engine.Runtime.Current;
            _value = value;
        }
    }
}
