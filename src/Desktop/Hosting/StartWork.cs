using Vestra.Desktop.Audio;
using Vestra.Game;

namespace Vestra.Desktop.Hosting;

/// <summary>
/// Start-up work that needs neither the window nor the engine, started on worker threads while the
/// window opens: synthesizing the sound bank and checking the content files.
/// </summary>
public sealed class StartWork
{
    private readonly Task _sounds = Task.Run(() => _ = SoundBank.Clips);
    private readonly Task<List<ContentError>> _content = Task.Run(() => ContentCheck.Run(ContentCheck.DefaultFolder));

    /// <summary>The content check's findings, waiting for it if it is still running.</summary>
    public List<ContentError> ContentProblems => _content.GetAwaiter().GetResult();

    /// <summary>Waits for the sound bank (the clips are then read without synthesizing on the main thread).</summary>
    public void WaitForSounds() => _sounds.GetAwaiter().GetResult();
}
