namespace Vestra.Engine;

/// <summary>The tween library's global switches and the defaults given to new tweens.</summary>
public sealed class TweenSettings
{
    /// <summary>Reuse killed tween objects; stale handles stay dead because each reuse changes the version they hold.</summary>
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
