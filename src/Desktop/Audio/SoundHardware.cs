namespace Vestra.Desktop.Audio;

/// <summary>
/// Whether this machine may have somewhere to play sound. On Linux with no sound card and no sound
/// server the audio library prints a page of ALSA errors before it gives up, so it is not asked.
/// </summary>
public static class SoundHardware
{
    public static bool MayHaveDevice() =>
        !OperatingSystem.IsLinux() || MayHaveLinuxDevice("/dev/snd", Environment.GetEnvironmentVariable);

    /// <summary>A device node under <paramref name="soundDevices"/>, a named sound server or a PulseAudio or PipeWire socket in the user's runtime folder.</summary>
    public static bool MayHaveLinuxDevice(string soundDevices, Func<string, string?> environment)
    {
        if (Directory.Exists(soundDevices) && Directory.EnumerateFileSystemEntries(soundDevices).Any()) return true;
        if (!string.IsNullOrEmpty(environment("PULSE_SERVER"))) return true;
        var runtimeDir = environment("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtimeDir)
            && (File.Exists(Path.Combine(runtimeDir, "pulse", "native")) || File.Exists(Path.Combine(runtimeDir, "pipewire-0")));
    }
}
