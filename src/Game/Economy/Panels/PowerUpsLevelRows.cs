using Vestra.Engine;

namespace Vestra.Game;

/// <summary>Shows as many power-up rows as the level offers and sets the speed boost's base; runs before the panel's own set-up.</summary>
public sealed class PowerUpsLevelRows : Behaviour
{
    public PowerUpsManager? manager;
    public GameObject?[] rows = [];
    public float rowStep = PowerUpsPanelBuilder.RowWidth;

    protected override void OnEnable()
    {
        var rewards = LevelRewards.Current;
        int offered = rewards?.powerUps ?? RewardsSection.DefaultPowerUps;
        for (int i = 0; i < rows.Length; i++)
        {
            if (rows[i] is not { } row) continue;
            row.SetActive(i < offered);
            row.Transform.LocalPosition = new System.Numerics.Vector3((i - (offered - 1) * 0.5f) * rowStep, row.Transform.LocalPosition.Y, 0f);
        }
        if (manager is not null) manager.playerSpeed = rewards?.playerSpeed ?? RewardsSection.DefaultPlayerSpeed;
    }
}
