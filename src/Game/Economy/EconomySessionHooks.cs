namespace Vestra.Game;

/// <summary>The economy's part in the level session: declining the multiplied reward pays the level's reward once more through the coin flight.</summary>
public static class EconomySessionHooks
{
    public static void Register(LevelSession session, MovingCash flight) =>
        session.PayLevelReward.Register(reward => flight.SpawnCoins(reward, false, false, CoinSource.LevelReward));
}
