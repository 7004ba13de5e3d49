/*
 * Gives a cash note a collector that pays its amount on touch, without a video.
 */
using Vestra.Engine;

namespace Vestra.Game;

public sealed partial class CashSection
{
    partial void AddCollector(GameObject note, int amount) =>
        note.AddComponent<VestraCoinsCollecter>(c =>
        {
            c.iscashonly = true;
            c.rewardedGiven = amount;
        });
}
