using Vestra.Engine;

namespace Vestra.Game;

/// <summary>Plays one clip through the scene-surviving sound player each time its object is switched on.</summary>
public sealed class PlayOnEnable : Behaviour
{
    public string? clip;

    protected override void OnEnable() => VestrasoundManager.instance?.PlaySound(clip);
}
