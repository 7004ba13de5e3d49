/*
 * Checks that a Text can be written as a string or a number, reuses its string for a repeated
 * number and tells watchers about writes. These tests need no host, as they use a Text on its own.
 */
namespace Vestra.Engine.Tests.UI;

public class TextNumberTests
{
    [Fact]
    public void A_number_reads_as_its_text_and_keeps_one_string_until_it_changes()
    {
        var text = new Text();
        text.SetNumber(-1250);
        var first = text.Value;
        Assert.Equal("-1250", first);
        // The renderer keeps a layout while the string is the same object.
        text.SetNumber(-1250);
        Assert.Same(first, text.Value);
        text.SetNumber(7);
        Assert.Equal("7", text.Value);
    }

    [Fact]
    public void A_string_and_a_number_each_replace_the_other()
    {
        var text = new Text { Value = "LEVEL 3" };
        text.SetNumber(0);
        Assert.Equal("0", text.Value);
        text.Value = "DONE";
        Assert.Equal("DONE", text.Value);
        // Zero was also the last number set, but a string has replaced it since, so the repeat
        // must not be skipped.
        text.SetNumber(0);
        Assert.Equal("0", text.Value);
    }

    [Fact]
    public void A_watcher_hears_every_write_of_strings_and_numbers_but_not_a_number_shown_again()
    {
        var text = new Text();
        var heard = new List<string>();
        var watch = text.Watch(() => heard.Add(text.Value));
        text.Value = "Hi";
        text.SetNumber(3);
        text.SetNumber(3);
        text.Value = "";
        // Disposing the watch ends it, so "after" must not be heard.
        watch.Dispose();
        text.Value = "after";

        Assert.Equal(["Hi", "3", ""], heard);
    }
}
