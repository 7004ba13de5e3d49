using Vestra.Engine;

namespace Vestra.Game;

/// <summary>On the root of every level: its finish (in the finish's own file) and an animator nothing reads.</summary>
public sealed partial class LevelDataHolder : Behaviour
{
    public Animator? malCharAnimator;
}
