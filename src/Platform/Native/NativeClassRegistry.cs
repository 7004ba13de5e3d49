namespace Vestra.Platform;

/// <summary>
/// Platform-side classes reached by name with argument-less static operations. "QualityControl"
/// ("create", "start") is registered; every call is logged and recorded. Calling an unknown class
/// or operation logs an error and returns false instead of throwing.
/// </summary>
public sealed class NativeClassRegistry
{
    public const string QualityControl = "QualityControl";
    internal const string Service = "NativeClasses";

    private readonly PlatformServices _services;
    private readonly Dictionary<string, Dictionary<string, Action>> _classes = new();

    internal NativeClassRegistry(PlatformServices services)
    {
        _services = services;
        Register(QualityControl, "create", () => QualityControlCreated = true);
        Register(QualityControl, "start", () => QualityControlStarted = true);
    }

    public bool QualityControlCreated { get; private set; }
    public bool QualityControlStarted { get; private set; }

    public void Register(string className, string operation, Action action)
    {
        if (!_classes.TryGetValue(className, out var ops)) _classes[className] = ops = new Dictionary<string, Action>();
        ops[operation] = action;
    }

    public bool CallStatic(string className, string operation)
    {
        _services.Records.Call(Service, className + "." + operation);
        if (!_classes.TryGetValue(className, out var ops) || !ops.TryGetValue(operation, out var action))
        {
            _services.Log.Error($"Native: no static operation '{operation}' on class '{className}'");
            return false;
        }
        _services.Log.Debug($"Native: {className}.{operation}()");
        action();
        return true;
    }
}
