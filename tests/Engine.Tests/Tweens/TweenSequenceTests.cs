/*
 * Checks sequences, which place tweens, callbacks and pauses on a shared time line. The tests
 * build a sequence from linear tweens, let a headless host run it and compare the order and times
 * of events or the value left in a box. Parts have to be added before the sequence starts; the
 * last test shows that a later append is refused and that killing the sequence kills its child.
 */
namespace Vestra.Engine.Tests.Tweens;

public class TweenSequenceTests
{
    private static TweenHandle Linear(Box box, float end, float duration) =>
        Tween.To(null, () => box.Value, v => box.Value = v, end, duration).SetEase(TweenEase.Linear);

    [Fact]
    public void Append_join_insert_callbacks_and_intervals_run_on_one_time_line()
    {
        using var host = new HeadlessHost();
        var events = new List<(string Name, double At)>();
        void Note(string name) => events.Add((name, Time.GameTime));
        TweenHandle Part(string name, float duration) =>
            Linear(new Box(), 1f, duration).OnStart(() => Note(name + " starts")).OnComplete(() => Note(name + " ends"));

        // Before the prepended interval, a runs from 0 to 1, b and the joined c start at 1, d at
        // 0.25 and the inserted callback at 0.1. The appended interval moves the end from 2 to
        // 2.5, where the last callback sits. Prepending 0.2 then shifts all of it, so the end is
        // at 2.7.
        Tween.Sequence()
            .Append(Part("a", 1f))
            .Append(Part("b", 1f))
            .Join(Part("c", 0.5f))
            .Insert(0.25f, Part("d", 0.5f))
            .InsertCallback(0.1f, () => Note("inserted"))
            .AppendInterval(0.5f)
            .AppendCallback(() => Note("appended"))
            .PrependInterval(0.2f)
            .OnComplete(() => Note("sequence ends"));
        host.Seconds(3);

        (string, double)[] expected =
        [
            ("a starts", 0.2), ("inserted", 0.3), ("d starts", 0.45), ("d ends", 0.95), ("a ends", 1.2),
            ("b starts", 1.2), ("c starts", 1.2), ("c ends", 1.7), ("b ends", 2.2), ("appended", 2.7), ("sequence ends", 2.7),
        ];
        Assert.Equal(expected.Select(e => e.Item1), events.Select(e => e.Name));
        // An event is noticed by the frame that reaches its time, so it may be recorded up to one
        // frame late but not early. The extra hundredth allows for rounding.
        for (int i = 0; i < expected.Length; i++)
            Assert.InRange(events[i].At, expected[i].Item2 - 1e-6, expected[i].Item2 + 1.01 / 60);
    }

    [Fact]
    public void A_tween_appended_on_the_same_value_starts_from_where_the_previous_one_ended()
    {
        // Long frames make both halves run in one frame; the second must read the first's end.
        using var host = new HeadlessHost(frameDelta: 0.3f);
        var box = new Box();
        Tween.Sequence().Append(Linear(box, 10f, 1f)).Append(Linear(box, 0f, 1f));
        // Five frames make 1.5 s, halfway from 10 back to 0. The fourth frame goes from 0.9 to 1.2
        // s, across the join; starting from the 9 last written before it would give 4.5.
        host.Frames(5);
        Assert.Equal(5f, box.Value, 3);
    }

    /// <summary>
    /// The callback sits at the end of a 1 s pass. By 1.5 s it has run once for either type; after
    /// 3 s Restart has played forward twice and called it twice, while the second Yoyo pass ran
    /// backward and left the count at 1.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 1.5, 5f, 1)]
    [InlineData(LoopType.Yoyo, 1.5, 5f, 1)]
    [InlineData(LoopType.Restart, 3, 10f, 2)]
    [InlineData(LoopType.Yoyo, 3, 0f, 1)]
    public void Sequence_loops_replay_children_and_fire_callbacks_when_playing_forward(LoopType type, double seconds, float expected, int callbacks)
    {
        using var host = new HeadlessHost();
        var box = new Box();
        int calls = 0;
        Tween.Sequence().Append(Linear(box, 10f, 1f)).AppendCallback(() => calls++).SetLoops(2, type);
        host.Seconds(seconds);
        Assert.Equal(expected, box.Value, 2);
        Assert.Equal(callbacks, calls);
    }

    [Fact]
    public void Killing_a_sequence_kills_its_children_and_a_started_sequence_cannot_change()
    {
        using var host = new HeadlessHost();
        var box = new Box();
        var child = Linear(box, 10f, 1f);
        var sequence = Tween.Sequence().Append(child);
        host.Seconds(0.5);
        // The sequence is already running, so this append is only logged and the duration stays at
        // 1 s.
        sequence.Append(Linear(new Box(), 1f, 1f));
        Assert.Equal(1.0, sequence.FullDuration, 6);
        Assert.True(host.Log.Contains("cannot change once it has started"));
        sequence.Kill();
        Assert.False(child.IsActive);
        host.Seconds(0.5);
        Assert.Equal(5f, box.Value, 2);
    }
}
