using Vestra.Engine;

namespace Vestra.Game;

/// <summary>A special reply sends the choice out of view; it comes back to its place each time it is shown again.</summary>
public sealed class ReplyChoiceReset : Behaviour
{
    private float _height;

    protected override void Awake() => _height = Transform.LocalPosition.Y;

    protected override void OnEnable() =>
        Transform.LocalPosition = Transform.LocalPosition with { Y = _height };
}
