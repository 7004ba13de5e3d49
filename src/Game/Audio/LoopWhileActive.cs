using Vestra.Engine;

namespace Vestra.Game;

/// <summary>Plays a looping clip while its object is active, so a maneuver switches the sound by showing and hiding the object.</summary>
public sealed class LoopWhileActive : Behaviour
{
    public string clipName = "";
    public float volume = 0.4f;

    private AudioSourceHandle? _source;

    protected override void OnEnable() => _source = Audio.Current.Play(clipName, volume, 1f, loop: true);

    protected override void OnDisable()
    {
        _source?.Stop();
        _source = null;
    }
}
