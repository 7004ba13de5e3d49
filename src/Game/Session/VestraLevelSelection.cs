/*
 * On enable, walks the level numbers from 1 to Vestraconstant.totallevel and turns on one of two
 * objects for each, open or locked.
 */
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>The level panel: levels 1 and 2 show open, the rest locked.</summary>
public sealed class VestraLevelSelection : Behaviour
{
    public const int OpenLevels = 2;

    public List<GameObject?> unlocklevels = new();
    public List<GameObject?> lockedlevels = new();
    public int temp;

    protected override void OnEnable() => activeLevel();

    public void activeLevel()
    {
        temp = OpenLevels;
        // List positions are level numbers, so index 0 is left alone and a short list just ends
        // early.
        for (int i = 1; i <= Vestraconstant.totallevel; i++)
        {
            bool open = i <= temp;
            if (i < unlocklevels.Count) unlocklevels[i]?.SetActive(open);
            if (i < lockedlevels.Count) lockedlevels[i]?.SetActive(!open);
        }
    }
}
