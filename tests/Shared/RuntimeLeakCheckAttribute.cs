using System.Reflection;
using Xunit.Sdk;

[assembly: Vestra.Testing.RuntimeLeakCheck]

namespace Vestra.Testing;

/// <summary>
/// A test that leaves an engine runtime running fails by name, and the runtime is stopped so later
/// tests can start their own. Test classes that dispose their host in Dispose are disposed by xunit
/// after this check; if one forgets, the next runtime started stops the old one and only that start fails.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly | AttributeTargets.Class | AttributeTargets.Method)]
public sealed class RuntimeLeakCheckAttribute : BeforeAfterTestAttribute
{
    public override void After(MethodInfo methodUnderTest)
    {
        if (!Vestra.Engine.Runtime.IsRunning) return;
        if (methodUnderTest.DeclaringType is { } type && typeof(IDisposable).IsAssignableFrom(type)) return;
        Vestra.Engine.Runtime.Current.Dispose();
        throw new InvalidOperationException(
            $"{methodUnderTest.DeclaringType?.Name}.{methodUnderTest.Name} left an engine runtime running; dispose its host (using var host = ...).");
    }
}
