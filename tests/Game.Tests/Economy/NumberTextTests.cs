namespace Vestra.Game.Tests.Economy;

public class NumberTextTests
{
    [Theory]
    [InlineData(int.MaxValue - 3, int.MaxValue)]
    [InlineData(int.MinValue, int.MinValue + 3)]
    [InlineData(int.MaxValue, int.MaxValue - 70)]
    public async Task Preparing_a_count_at_either_end_of_the_int_range_ends_and_labels_every_value(int from, int to)
    {
        var prepare = Task.Run(() => NumberText.Prepare(from, to));
        var ended = await Task.WhenAny(prepare, Task.Delay(TimeSpan.FromSeconds(10))) == prepare;
        Assert.True(ended, $"preparing the labels from {from} to {to} did not end");
        for (long v = Math.Min(from, to); v <= Math.Max(from, to); v++)
            Assert.Equal(v.ToString(System.Globalization.CultureInfo.InvariantCulture), NumberText.Of((int)v));
    }
}
