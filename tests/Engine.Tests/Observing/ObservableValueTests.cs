/*
 * Checks how ObservableValue notifies: Bind calls back at once and Subscribe does not, equal
 * values are ignored, and subscribers run in the order they were added. The later tests change the
 * subscriptions or the value from inside a callback.
 */
namespace Vestra.Engine.Tests.Observing;

public class ObservableValueTests
{
    [Fact]
    public void Bind_reports_now_and_each_real_change_only()
    {
        var value = new ObservableValue<int>(3);
        var seen = new List<int>();
        using var _ = value.Bind(seen.Add);

        value.Value = 3;
        value.Value = 5;
        value.Value = 5;
        value.Value = 1;

        Assert.Equal([3, 5, 1], seen);
    }

    [Fact]
    public void A_disposed_subscription_hears_nothing_even_mid_notification()
    {
        var value = new ObservableValue<string>("a");
        var seen = new List<string>();
        IDisposable? second = null;
        // Runs before the second subscriber and disposes it within the same notification, so "2b"
        // must not appear. The variable has to exist before the second subscription does, hence
        // the null check.
        using var first = value.Subscribe(v => { seen.Add("1" + v); second?.Dispose(); });
        second = value.Subscribe(v => seen.Add("2" + v));

        value.Value = "b";
        value.Value = "c";

        Assert.Equal(["1b", "1c"], seen);
        Assert.Equal(1, value.SubscriberCount);
    }

    [Fact]
    public void A_subscriber_added_during_a_change_hears_the_next_one()
    {
        var value = new ObservableValue<int>();
        var late = new List<int>();
        // Subscribes while 1 is being delivered, so the new subscriber hears 2 first.
        using var _ = value.Subscribe(v => { if (v == 1) value.Subscribe(late.Add); });

        value.Value = 1;
        value.Value = 2;

        Assert.Equal([2], late);
    }

    [Fact]
    public void A_subscriber_that_changes_the_value_leaves_no_one_on_the_older_value()
    {
        // A panel hidden by a subscriber as it is being shown: the later subscribers hear only that it is hidden.
        var shown = new ObservableValue<bool>();
        var heard = new List<string>();
        // Setting false here starts a nested notification that tells both subscribers False. The
        // outer one must then stop, or the view would hear True last and stay shown.
        using var hider = shown.Subscribe(v => { heard.Add("hider " + v); if (v) shown.Value = false; });
        using var view = shown.Subscribe(v => heard.Add("view " + v));

        shown.Value = true;

        Assert.False(shown.Value);
        Assert.Equal(["hider True", "hider False", "view False"], heard);
    }
}
