/*
 * Checks how the game behaves where sound may be missing. One test drives the audio backend in a
 * headless host, one feeds the Linux hardware probe a made-up folder and environment, and one
 * starts the program with a window and reads its output and log.
 */
using Vestra.Desktop.Audio;
using Vestra.Desktop.Tests.Window;

namespace Vestra.Desktop.Tests.Audio;

public class RaylibAudioTests
{
    [Fact]
    public void Without_a_sound_device_plays_are_still_recorded_nothing_runs_per_frame_and_the_log_says_so_once()
    {
        using var host = new HeadlessHost(new RuntimeOptions { InMemory = true, ConsoleLog = false });
        var audio = Engine.Audio.Of(host.Runtime);
        SoundBank.Register(audio.Library);
        // Refusing the device by argument gives the same result on machines that have one.
        using var sound = new RaylibAudio(host.Runtime, tryDevice: false);

        // A looping play keeps a sound active over the first 30 frames, so both running and
        // stopping are covered.
        var slide = audio.Play("TallManSlide", 0.7f, loop: true);
        audio.Play("jump", 0.7f);
        audio.Play("jump", 0.7f);
        host.Frames(30);
        slide.Stop();
        host.Frames(30);

        Assert.False(sound.DeviceReady);
        // Not being registered as a system is what shows that nothing runs per frame.
        Assert.Null(host.Runtime.GetSystem<RaylibAudio>());
        Assert.Same(SilentAudioBackend.Instance, audio.Backend);
        Assert.Equal(2, audio.Recorder.Count("jump"));
        Assert.Equal(1, audio.Recorder.Count("TallManSlide"));
        var warnings = host.Log.Entries().Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message).ToList();
        // Three plays and 60 frames must leave this single warning; the full list is compared, so
        // another warning fails too.
        Assert.Equal(new[] { "No sound device: sound is off; plays are still recorded." }, warnings);
    }

    [Theory]
    [InlineData("", null, null, false)]
    [InlineData("snd/controlC0", null, null, true)]
    [InlineData("", "tcp:sound-box", null, true)]
    [InlineData("", null, "pulse/native", true)]
    [InlineData("", null, "pipewire-0", true)]
    [InlineData("", null, "bus", false)]
    public void Linux_sound_is_tried_only_with_a_device_or_a_sound_server(string device, string? pulseServer, string? runtimeFile, bool tried)
    {
        var root = Directory.CreateTempSubdirectory("sound-hardware-").FullName;
        try
        {
            var snd = Path.Combine(root, "snd");
            Directory.CreateDirectory(snd);
            if (device.Length > 0) File.WriteAllText(Path.Combine(root, device), "");
            var run = Path.Combine(root, "run");
            // With no runtime file the run folder is not even created, though the variable still
            // points to it.
            if (runtimeFile is not null)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(run, runtimeFile))!);
                File.WriteAllText(Path.Combine(run, runtimeFile), "");
            }
            // Other variables read as unset, so the test machine's own settings cannot change a
            // case.
            string? Env(string name) => name switch
            {
                "PULSE_SERVER" => pulseServer,
                "XDG_RUNTIME_DIR" => run,
                _ => null,
            };
            Assert.Equal(tried, SoundHardware.MayHaveLinuxDevice(snd, Env));
        }
        finally { Directory.Delete(root, recursive: true); }
    }

    [Fact]
    public void A_window_run_prints_nothing_from_the_sound_library_and_without_sound_says_so_in_the_log()
    {
        var data = Directory.CreateTempSubdirectory("quiet-audio-").FullName;
        try
        {
            var (code, output) = ProgramRun.Run("--data-dir", data, "--frames", "5");
            Assert.True(code == 0, output);
            Assert.DoesNotContain("ALSA lib", output);
            // A machine that may have a device skips this check, since no warning is certain
            // there.
            if (!SoundHardware.MayHaveDevice()) Assert.Contains("No sound device: sound is off", File.ReadAllText(Path.Combine(data, "log.txt")));
        }
        finally { Directory.Delete(data, recursive: true); }
    }
}
