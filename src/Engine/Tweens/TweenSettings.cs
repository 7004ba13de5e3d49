namespace Vestra.Engine;

/// <summary>The tween library's global switches and the defaults given to new tweens.</summary>
public sealed class TweenSettings
{
    /// <summary>
    /// The library's recycling switch as the game sets it. The engine reuses the storage of killed
    /// tweens either way: a handle holds the version it was made for and every kill changes it, so a
    /// dead handle stays dead and never reaches the tween that reuses its storage, which is all that
    /// turning recycling off promises.
    /// </summary>
    public bool Recycle { get; set; }

    /// <summary>Kill tweens whose target is gone and log exceptions thrown by tween callbacks instead of letting them escape.</summary>
    public bool SafeMode { get; set; } = true;

    public TweenLogLevel LogLevel { get; set; } = TweenLogLevel.Warnings;

    /// <summary>New tweens play at once; otherwise they wait for Play or PlayAll.</summary>
    public bool AutoPlay { get; set; } = true;

    public TweenEase DefaultEase { get; set; } = TweenEase.OutQuad;
    public LoopType DefaultLoopType { get; set; } = LoopType.Restart;

    public TweenSettings SetDefaults(bool autoPlay, TweenEase ease, LoopType loopType)
    {
        AutoPlay = autoPlay;
        DefaultEase = ease;
        DefaultLoopType = loopType;
        return this;
    }
}
