using Vestra.Engine;

namespace Vestra.Game;

/// <summary>What a level's file says about its rewards: the complete panel's picker and the power-ups offered before the run.</summary>
public sealed class LevelRewards : Behaviour
{
    public RewardPicker picker = RewardPicker.Bar;
    public int powerUps = RewardsSection.DefaultPowerUps;
    public int playerSpeed = RewardsSection.DefaultPlayerSpeed;

    /// <summary>The rewards of the level now being played; the defaults when it has none.</summary>
    public static LevelRewards? Current => VestraGameManager.instance?.currentlevel?.GetComponent<LevelRewards>();
}
