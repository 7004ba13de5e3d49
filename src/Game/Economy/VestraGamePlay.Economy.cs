/*
 * Pays levelReward through the manager's coin flight; without either, nothing is paid.
 */
namespace Vestra.Game;

public sealed partial class VestraGamePlay
{
    partial void PayLevelReward() => VestraGameManager.instance?.movingCash?.SpawnCoins(levelReward, false, false, CoinSource.LevelReward);
}
