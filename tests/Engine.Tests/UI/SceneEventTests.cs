/*
 * Checks that a SceneEvent survives listeners that remove themselves, add others or throw while it
 * is being invoked.
 */
namespace Vestra.Engine.Tests.UI;

public class SceneEventTests
{
    [Fact]
    public void Listeners_present_when_the_event_fires_all_run_once_in_order()
    {
        using var host = new HeadlessHost();
        var e = new SceneEvent();
        var ran = new List<string>();
        Action first = null!;
        first = () => { ran.Add("first"); e.RemoveListener(first); };
        e.AddListener(first);
        e.AddListener(() => { ran.Add("second"); e.AddListener(() => ran.Add("late")); });
        e.AddListener(() => throw new InvalidOperationException("broken panel"));
        e.AddListener(() => ran.Add("last"));

        e.Invoke();

        Assert.Equal(new[] { "first", "second", "last" }, ran);
        Assert.True(host.Log.Contains("broken panel"));
        // Four were added, "first" removed itself and "late" joined without running; the throwing
        // listener stays registered.
        Assert.Equal(4, e.ListenerCount);
    }
}
