/*
 * Reports five drawing failures from two renderers to one RenderFaults and reads the headless
 * host's log to check that repeats are dropped per object and exception type.
 */
using Vestra.Desktop.Rendering;

namespace Vestra.Desktop.Tests.Rendering;

public class RenderFaultsTests
{
    [Fact]
    public void A_fault_is_logged_once_per_object_and_kind_naming_the_component_and_its_object()
    {
        using var host = new HeadlessHost(new RuntimeOptions { InMemory = true, ConsoleLog = false });
        var box = new GameObject("Crate").AddComponent<MeshRenderer>();
        var ball = new GameObject("Ball").AddComponent<MeshRenderer>();
        var faults = new RenderFaults(host.Log);

        // Three identical reports must leave one entry, while the two after them differ in
        // exception or object, so five calls give three errors.
        for (int frame = 0; frame < 3; frame++) faults.Report(box, new InvalidOperationException("no mesh"));
        faults.Report(box, new ArgumentException("bad size"));
        faults.Report(ball, new InvalidOperationException("no mesh"));

        // Compares the first line of each message, leaving whatever follows a line break
        // unchecked.
        var errors = host.Log.Entries().Where(e => e.Level == LogLevel.Error).Select(e => e.Message.Split('\n')[0]).ToList();
        Assert.Equal(new[]
        {
            "Drawing MeshRenderer on 'Crate' threw InvalidOperationException: no mesh",
            "Drawing MeshRenderer on 'Crate' threw ArgumentException: bad size",
            "Drawing MeshRenderer on 'Ball' threw InvalidOperationException: no mesh",
        }, errors);
    }
}
