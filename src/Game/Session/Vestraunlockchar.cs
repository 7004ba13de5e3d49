/*
 * Reads the character's saved unlock value when enabled or when a purchase calls Refresh, shows
 * the matching panel and, if unlocked, makes charID the current player.
 */
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>A character's badge: unlocked or locked by its unlock key.</summary>
public sealed class Vestraunlockchar : Behaviour
{
    public int charID;
    public GameObject? unlockpanel, lockedpanel;

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        bool unlocked = Vestraconstant.getPref(Vestraconstant.unlockCharcter, charID) == 1;
        if (unlocked) Vestraconstant.currentPlayer = charID;
        unlockpanel?.SetActive(unlocked);
        lockedpanel?.SetActive(!unlocked);
    }
}
