using System.Collections;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// The extras of a runner's outfit: the special piece it wears once the special item is granted,
/// and keeping only the played level's default pieces on. Outfits are built for every level, and
/// the level played is known only once the session has set up (past the last level it is drawn).
/// </summary>
public sealed class OutfitEffects : Behaviour
{
    public GameObject? special;
    public VestraDressUpSelection? outfit;

    protected override void Start() => StartSequence(WearPlayedLevel());

    private IEnumerator WearPlayedLevel()
    {
        yield return null;
        if (outfit is null) yield break;
        int played = VestraDressUpSelection.PlayedLevel;
        for (int level = 0; level < outfit.leveldata.Count; level++)
            if (level != played)
                foreach (var item in outfit.leveldata[level].leveldata) outfit.enabledisableArray(item.defultobjects, false);
    }
}
