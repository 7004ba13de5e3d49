/*
 * Pins down when a preference store tells its watchers about a change, and what they see when it
 * does. Each test builds an in-memory store, registers callbacks through Watch or BindInt, writes
 * values and compares what was heard. The callbacks run during the write itself, so the tests
 * assert straight after it without waiting.
 */
namespace Vestra.Engine.Tests.Storage;

public sealed class StoreWatchTests
{
    private static PreferenceStore Store(out Logger log)
    {
        log = new Logger(null, console: false);
        return PreferenceStore.InMemory(log);
    }

    [Fact]
    public void A_watcher_hears_each_change_of_its_key_after_the_value_is_in_place_and_nothing_else()
    {
        using var store = Store(out _);
        var seen = new List<int>();
        // Reading the store inside the callback proves the new value is already in place; -1 marks
        // a read that found no int.
        using var watch = store.Watch("Coins", () => seen.Add(store.GetInt("Coins", -1)));

        // The repeated 10 is silent, and the keys that differ by case or by a longer name do not
        // count.
        store.SetInt("Coins", 10);
        store.SetInt("Coins", 10);
        store.SetInt("coins", 99);
        store.SetInt("CoinsExtra", 5);
        store.SetFloat("Coins", 2.5f);
        store.SetInt("Coins", 20);

        // The float write changes the value too; read as an int it gives the default.
        Assert.Equal([10, -1, 20], seen);
    }

    [Fact]
    public void Bind_reports_the_default_now_then_every_change_until_disposed()
    {
        using var store = Store(out _);
        var seen = new List<int>();
        // Coins is not set yet, so the callback gets 100 at once.
        var binding = store.BindInt("Coins", 100, seen.Add);
        store.SetInt("Coins", 40);
        binding.Dispose();
        store.SetInt("Coins", 50);

        Assert.Equal([100, 40], seen);
        Assert.Equal(0, store.WatcherCount("Coins"));
    }

    [Fact]
    public void Values_restored_as_read_back_notify_like_any_other_write()
    {
        using var store = Store(out _);
        store.SetInt("Music", 1);
        int heard = 0;
        using var watch = store.Watch("Music", () => heard++);

        // Equal to the stored value, so only the 0 that follows is heard.
        store.Set("Music", PrefValue.Of(1));
        store.Set("Music", PrefValue.Of(0));

        Assert.Equal(1, heard);
    }

    [Fact]
    public void A_watcher_that_throws_is_logged_and_neither_the_write_nor_the_other_watchers_stop()
    {
        using var store = Store(out var log);
        int later = 0;
        // Registered before the counting watcher, so stopping at the exception in registration
        // order would leave later at 0.
        using var broken = store.Watch("Coins", () => throw new InvalidOperationException("view gone"));
        using var working = store.Watch("Coins", () => later++);
        int changed = 0;
        store.KeyChanged += _ => changed++;

        store.SetInt("Coins", 7);

        Assert.Equal(7, store.GetInt("Coins"));
        Assert.Equal(1, later);
        Assert.Equal(1, changed);
        Assert.True(log.Contains("A watcher of preference \"Coins\" threw InvalidOperationException: view gone"));
    }

    [Fact]
    public void A_watcher_that_writes_its_own_key_leaves_every_watcher_on_the_final_value()
    {
        using var store = Store(out _);
        var last = new List<int>();
        // The first watcher caps the balance, as a view that corrects what it is shown might.
        using var cap = store.Watch("Coins", () => { if (store.GetInt("Coins") > 50) store.SetInt("Coins", 50); });
        using var view = store.BindInt("Coins", 0, last.Add);

        // Cap answers 80 by writing 50 from inside the notification; at 50 its condition is false,
        // which ends the recursion. Only the last value heard is checked, since the order of
        // nested calls may vary what comes before.
        store.SetInt("Coins", 80);

        Assert.Equal(50, store.GetInt("Coins"));
        Assert.Equal(50, last[^1]);
    }
}
