/*
 * Checks the engine's audio service without producing sound. Setup registers two clips by name and
 * length and may plug in a backend; BackendProbe logs the calls it gets, and HoldingBackend
 * reports a handle restarted too early. Tests then play sounds, let the host advance time, and
 * read three results: the Recorder's list of plays, the backend's log and the host's log. The
 * service belongs to the host's runtime, so its state is not shared between tests.
 */
namespace Vestra.Engine.Tests.Audio;

public class AudioTests
{
    /// <summary>
    /// The type is written Engine.Audio because inside this namespace a bare Audio means the
    /// namespace itself. Without a backend argument the service keeps the one it already has.
    /// </summary>
    private static Engine.Audio Setup(HeadlessHost host, IAudioBackend? backend = null)
    {
        var audio = Engine.Audio.Of(host.Runtime);
        audio.Library.Add("jump", 0.3f);
        audio.Library.Add("TallManSlide", 0.8f);
        if (backend is not null) audio.Backend = backend;
        return audio;
    }

    [Fact]
    public void Plays_are_recorded_with_volume_pitch_and_both_times()
    {
        using var host = new HeadlessHost();
        var audio = Setup(host);
        Time.TimeScale = 0.5f;
        // At half speed one real second advances game time by 0.5, which lets the two recorded
        // times be told apart.
        host.Seconds(1.0);
        audio.Play("jump", 0.7f);
        audio.Play("TallManSlide", 0.25f, 1.5f, loop: true);

        var first = audio.Recorder.Plays[0];
        Assert.Equal(("jump", 0.7f, 1f, false), (first.ClipName, first.Volume, first.Pitch, first.Loop));
        Assert.Equal(1.0, first.RealTime, 3);
        Assert.Equal(0.5, first.GameTime, 3);
        Assert.Equal(("TallManSlide", 1.5f, true), (audio.Recorder.Plays[1].ClipName, audio.Recorder.Plays[1].Pitch, audio.Recorder.Plays[1].Loop));
    }

    [Fact]
    public void With_the_switch_off_plays_are_refused_quietly()
    {
        using var host = new HeadlessHost();
        var backend = new BackendProbe();
        var audio = Setup(host, backend);
        audio.PlaybackEnabled = false;
        // A refused play still returns a handle, so callers can mute or stop it without checking.
        // None of that reaches the backend or the recorder.
        var refused = audio.Play("jump");
        refused.Mute = true;
        refused.Stop();

        Assert.False(refused.IsPlaying);
        Assert.Empty(audio.Recorder.Plays);
        Assert.Empty(backend.Calls);
        Assert.DoesNotContain(host.Log.Entries(), e => e.Level >= LogLevel.Warning);

        audio.PlaybackEnabled = true;
        Assert.True(audio.Play("jump").IsPlaying);
        Assert.Equal(1, audio.Recorder.Count("jump"));
    }

    [Fact]
    public void An_unknown_clip_is_warned_about_once_per_name()
    {
        using var host = new HeadlessHost();
        var audio = Setup(host);
        for (int i = 0; i < 3; i++) audio.Play("HitWal");
        audio.Play("Dive");

        // Warnings are counted per name: three plays of one name log once, and a different name
        // still gets its own warning.
        Assert.Equal(1, host.Log.Count("no clip named 'HitWal'"));
        Assert.Equal(1, host.Log.Count("no clip named 'Dive'"));
        Assert.Empty(audio.Recorder.Plays);
    }

    // A one-shot lasts its length divided by its pitch in real time; a loop lasts until stopped.
    [Theory]
    [InlineData(1f, false, 0.25, true)]
    [InlineData(1f, false, 0.35, false)]
    [InlineData(2f, false, 0.1, true)]
    [InlineData(2f, false, 0.2, false)]
    [InlineData(1f, true, 5.0, true)]
    public void A_source_plays_for_its_clips_length(float pitch, bool loop, double after, bool playing)
    {
        using var host = new HeadlessHost();
        var source = Setup(host).Play("jump", 1f, pitch, loop);
        Time.TimeScale = 0f;   // real time decides, not game time
        // The clip is 0.3 s long, so at pitch 2 it ends after 0.15 s: still playing at 0.1, over
        // at 0.2.
        host.Seconds(after);
        Assert.Equal(playing, source.IsPlaying);
    }

    [Fact]
    public void A_handle_mutes_and_stops_its_sound_through_the_backend()
    {
        using var host = new HeadlessHost();
        var backend = new BackendProbe();
        var slide = Setup(host, backend).Play("TallManSlide", 0.7f, 1f, loop: true);
        slide.Mute = true;
        slide.Stop();
        // Stopping twice must reach the backend once, as the call list below shows.
        slide.Stop();
        Assert.Equal(new[] { "Start TallManSlide", "Changed TallManSlide mute=True", "Stop TallManSlide" }, backend.Calls);
        Assert.False(slide.IsPlaying);
    }

    [Fact]
    public void An_audio_source_on_an_object_ignores_the_switch_keeps_its_mute_and_stops_when_disabled()
    {
        using var host = new HeadlessHost();
        var backend = new BackendProbe();
        var audio = Setup(host, backend);
        audio.PlaybackEnabled = false;
        // Mute is set before Play, so the backend gets no Changed call for it and has to read it
        // from the handle at Start.
        var music = new GameObject("music").AddComponent<AudioSource>(s => { s.Clip = "TallManSlide"; s.Loop = true; s.Mute = true; });
        music.Play();
        Assert.True(music.IsPlaying);
        Assert.Equal(1, audio.Recorder.Count("TallManSlide"));

        music.Mute = false;
        // Deactivating the object is the only thing that stops the sound here; the looped clip
        // would otherwise go on.
        music.GameObject.SetActive(false);
        Assert.False(music.IsPlaying);
        Assert.Equal(new[] { "Start TallManSlide", "Changed TallManSlide mute=False", "Stop TallManSlide" }, backend.Calls);
    }

    [Fact]
    public void One_shots_are_recorded_and_reuse_a_finished_sound_only_once_the_backend_let_it_go()
    {
        using var host = new HeadlessHost();
        var backend = new HoldingBackend(host.Runtime);
        var audio = Setup(host, backend);
        var held = audio.Play("TallManSlide", 0.7f, 1f, loop: true);
        // Jumps start faster than they end, so several overlap and need handles of their own,
        // while finished ones become free for reuse.
        for (int i = 0; i < 40; i++)
        {
            audio.PlayOneShot("jump", 0.5f);
            host.Frames(3);
        }
        // Neither the refused play nor the unknown clip may be recorded, so the count stays at 40
        // and the last volume at 0.5.
        audio.PlaybackEnabled = false;
        audio.PlayOneShot("jump");
        audio.PlaybackEnabled = true;
        audio.PlayOneShot("no such clip");

        Assert.Equal(40, audio.Recorder.Count("jump"));
        Assert.Equal(0.5f, audio.Recorder.Plays[^1].Volume);
        Assert.Empty(backend.Faults);
        // Seen compares by reference, so it counts handle objects. Forty jumps and one loop on at
        // most 20 objects proves reuse; at least 3 shows overlapping sounds were not forced onto
        // one.
        Assert.InRange(backend.Seen.Count, 3, 20);
        // The loop has been playing throughout, so its handle must not have been handed to a jump.
        Assert.True(held.IsPlaying);
        Assert.Equal("TallManSlide", held.ClipName);
        Assert.True(host.Log.Contains("no clip named 'no such clip'"));
    }

    [Fact]
    public void The_recorder_keeps_the_latest_plays_oldest_first_once_it_is_full()
    {
        using var host = new HeadlessHost();
        var audio = Setup(host);
        int plays = AudioRecorder.Capacity + 10;
        // The volume encodes the play's index, so a kept entry tells which play it was. Ten more
        // than fit are made, which pushes out indices 0 to 9 and leaves 10 as the oldest.
        for (int i = 0; i < plays; i++) audio.PlayOneShot(i % 2 == 0 ? "jump" : "TallManSlide", i / (float)plays);

        var kept = audio.Recorder.Plays;
        Assert.Equal(AudioRecorder.Capacity, kept.Count);
        Assert.Equal(10 / (float)plays, kept[0].Volume);
        Assert.Equal((plays - 1) / (float)plays, kept[^1].Volume);
        Assert.Equal(AudioRecorder.Capacity / 2, audio.Recorder.Count("jump"));
        // Indexing and enumeration must agree on the order even after old entries have been
        // overwritten.
        Assert.Equal(kept[1], kept.Skip(1).First());
        audio.Recorder.Clear();
        audio.PlayOneShot("jump");
        Assert.Equal("jump", Assert.Single(audio.Recorder.Plays).ClipName);
    }
}
