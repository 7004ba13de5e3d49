using System.Collections.Concurrent;
using System.Reflection;

namespace Vestra.Engine;

/// <summary>Which per-frame callbacks a behaviour type overrides, so the frame loop only visits those that do.</summary>
internal readonly record struct TypeHooks(bool Update, bool LateUpdate, bool FixedUpdate)
{
    private static readonly ConcurrentDictionary<Type, TypeHooks> Cache = new();

    public static TypeHooks For(Type type) => Cache.GetOrAdd(type, static t => new TypeHooks(
        Overrides(t, "Update"), Overrides(t, "LateUpdate"), Overrides(t, "FixedUpdate")));

    private static bool Overrides(Type t, string method)
    {
        var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return m is not null && m.DeclaringType != typeof(Behaviour);
    }
}
