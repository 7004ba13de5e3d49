using Vestra.Engine;

namespace Vestra.Game;

/// <summary>The special piece a runner's outfit wears once the special item is granted.</summary>
public sealed class OutfitEffects : Behaviour
{
    public GameObject? special;
}
