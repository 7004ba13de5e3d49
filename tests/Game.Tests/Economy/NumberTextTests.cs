/*
 * Checks the cached number and percent labels at the points where a cache can go wrong: the ends
 * of the int range, a run that fills many slots, and two values that share a slot. Text is
 * compared with invariant formatting, and Assert.Same shows that a repeated request returns the
 * stored string.
 */
namespace Vestra.Game.Tests.Economy;

public class NumberTextTests
{
    [Theory]
    [InlineData(int.MaxValue - 3, int.MaxValue)]
    [InlineData(int.MinValue, int.MinValue + 3)]
    [InlineData(int.MaxValue, int.MaxValue - 70)]
    public async Task Preparing_a_count_at_either_end_of_the_int_range_ends_and_labels_every_value(int from, int to)
    {
        // Run as a task and raced against ten seconds, so a loop that wraps past int.MaxValue
        // fails the test instead of hanging the run.
        var prepare = Task.Run(() => NumberText.Prepare(from, to));
        var ended = await Task.WhenAny(prepare, Task.Delay(TimeSpan.FromSeconds(10))) == prepare;
        Assert.True(ended, $"preparing the labels from {from} to {to} did not end");
        // A long counter can step past int.MaxValue and end the loop. Min and Max cover the row
        // where from is the larger value.
        for (long v = Math.Min(from, to); v <= Math.Max(from, to); v++)
            Assert.Equal(v.ToString(System.Globalization.CultureInfo.InvariantCulture), NumberText.Of((int)v));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-20000)]
    [InlineData(1_000_000)]
    public void A_prepared_run_of_eight_thousand_values_is_kept_whole_and_a_value_sharing_a_slot_still_reads_right(int from)
    {
        const int run = 8192;
        NumberText.Prepare(from, from + run - 1);
        var first = new string[run];
        for (int i = 0; i < run; i++) first[i] = NumberText.Of(from + i);
        for (int i = 0; i < run; i++)
        {
            Assert.Equal((from + i).ToString(System.Globalization.CultureInfo.InvariantCulture), first[i]);
            Assert.Same(first[i], NumberText.Of(from + i));
        }
        // Asking for the value just past the run, then for the first one again, shows that a
        // shared slot never yields the other value's text.
        Assert.Equal((from + run).ToString(System.Globalization.CultureInfo.InvariantCulture), NumberText.Of(from + run));
        Assert.Equal(from.ToString(System.Globalization.CultureInfo.InvariantCulture), NumberText.Of(from));
    }

    [Theory]
    [InlineData(0, "0%")]
    [InlineData(100, "100%")]
    [InlineData(356, "356%")]
    [InlineData(-7, "-7%")]
    public void A_percent_reads_its_value_even_after_a_value_sharing_its_slot(int value, string text)
    {
        // Fills the slot with another value first: for -7 that is 249, and -7 must still read
        // "-7%".
        NumberText.Percent(value + 256);
        Assert.Equal(text, NumberText.Percent(value));
        Assert.Same(NumberText.Percent(value), NumberText.Percent(value));
    }
}
