namespace Vestra.Testing.LeakCheck;

/// <summary>The check each test ends with, after its class has been disposed.</summary>
public static class RuntimeLeak
{
    /// <summary>Stops a runtime left running, so the next test starts clean, and fails the test that left it.</summary>
    public static void Check(string testName)
    {
        if (!Vestra.Engine.Runtime.IsRunning) return;
        Vestra.Engine.Runtime.Current.Dispose();
        throw new InvalidOperationException(
            $"{testName} left an engine runtime running; dispose its host (using var host = ..., or in the test class's Dispose).");
    }
}
