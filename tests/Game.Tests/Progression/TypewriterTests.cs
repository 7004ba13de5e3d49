/*
 * Pins the typewriter's timing by stepping a headless host to given real times and counting the
 * characters left in the label. The initial two-second delay runs on real time, while erasing and
 * typing follow the game's time scale, which the paused case tells apart.
 */
namespace Vestra.Game.Tests.Progression;

public class TypewriterTests
{
    private const string Twenty = "Twenty characters!!!";

    // Binary-exact steps keep the frame grid on every character boundary: 20 characters cycle in 1.25 + 1.25 + 1.5 = 4 s.
    private const float Frame = 1f / 64f;

    private static Text Label(string text)
    {
        var label = new GameObject("Label").AddComponent<Text>(t => t.Value = text);
        label.GameObject.AddComponent<TypewriterEffect>(w =>
        {
            w.textComponent = label;
            w.typingSpeed = 0.0625f;
            w.waitTime = 1.5f;
        });
        return label;
    }

    /// <summary>
    /// Times are absolute and must be asked for in rising order, since the host can't step back.
    /// </summary>
    private static int LengthAt(HeadlessHost host, Text label, double realSeconds)
    {
        while (host.Clock.RealTime < realSeconds) host.Frame();
        return label.Value.Length;
    }

    [Fact]
    public void The_text_holds_two_seconds_then_erases_types_and_holds_in_a_four_second_cycle()
    {
        using var host = new HeadlessHost(frameDelta: Frame);
        var label = Label(Twenty);
        // At 2.655 the erasing has run 0.655 s. With one character gone at 2.0 and another every
        // 0.0625 s, 11 are erased and 9 remain; typing starts at 3.25, so 3.905 shows 11.
        var lengths = new[] { 1.9, 2.655, 3.905, 5.0, 6.655, 7.905, 9.0, 10.655 }.Select(t => LengthAt(host, label, t)).ToArray();

        Assert.Equal(new[] { 20, 9, 11, 20, 9, 11, 20, 9 }, lengths);
        Assert.Equal(Twenty[..9], label.Value);
    }

    [Fact]
    public void A_paused_game_still_starts_the_typewriter_on_time_but_freezes_its_typing()
    {
        using var host = new HeadlessHost(frameDelta: Frame);
        Time.TimeScale = 0f;
        var label = Label(Twenty);

        Assert.Equal(20, LengthAt(host, label, 1.9));
        // The first character goes at 2.0 despite the pause; the next waits on scaled time, so the
        // length stays 19.
        Assert.Equal(19, LengthAt(host, label, 2.1));
        Assert.Equal(19, LengthAt(host, label, 6));
        Time.TimeScale = 1f;
        Assert.Equal(9, LengthAt(host, label, 6.655));
    }

    [Fact]
    public void An_empty_label_types_nothing_and_keeps_cycling()
    {
        using var host = new HeadlessHost(frameDelta: 0.05f);
        var label = Label("");
        host.Seconds(12);

        Assert.Equal("", label.Value);
        Assert.False(host.Log.Entries().Exists(e => e.Level == LogLevel.Error));
    }
}
