using Vestra.Engine;

namespace Vestra.Game;

public sealed partial class CashSection
{
    /// <summary>Makes a note collectable: touching it pays <paramref name="amount"/> to the level's tally.</summary>
    private static void AddCollector(GameObject note, int amount) =>
        note.AddComponent<VestraCoinsCollecter>(c =>
        {
            c.iscashonly = true;
            c.rewardedGiven = amount;
        });
}
