using Vestra.Engine;

namespace Vestra.Game;

/// <summary>A character's badge: unlocked or locked by its unlock key, following each write of the key while shown.</summary>
public sealed class Vestraunlockchar : Behaviour
{
    public int charID;
    public GameObject? unlockpanel, lockedpanel;

    private IDisposable? _unlock;

    protected override void OnEnable()
    {
        _unlock = Prefs.Watch(Vestraconstant.Key(Vestraconstant.unlockCharcter, charID), Refresh);
        Refresh();
    }

    protected override void OnDisable() => _unlock?.Dispose();

    private void Refresh()
    {
        bool unlocked = Vestraconstant.getPref(Vestraconstant.unlockCharcter, charID) == 1;
        if (unlocked) Vestraconstant.currentPlayer = charID;
        unlockpanel?.SetActive(unlocked);
        lockedpanel?.SetActive(!unlocked);
    }
}
