/*
 * Checks the target speed a runner gets from its preset and how AdjustSpeed changes it. The
 * controller is added to a bare object without a full runner, and no frame runs, so only the
 * target moves and the actual speed stays 0.
 */
namespace Vestra.Game.Tests.Runner;

public class RunnerSpeedTests
{
    /// <summary>
    /// The casts to -1 and 9 give values below and above the named presets; both must fall back to
    /// the custom speed and not fail.
    /// </summary>
    [Theory]
    [InlineData(VestraPlayerController.PlayerSpeedPreset.Slow, 5f)]
    [InlineData(VestraPlayerController.PlayerSpeedPreset.Medium, 10f)]
    [InlineData(VestraPlayerController.PlayerSpeedPreset.Fast, 20f)]
    [InlineData(VestraPlayerController.PlayerSpeedPreset.Custom, 7.5f)]
    [InlineData((VestraPlayerController.PlayerSpeedPreset)(-1), 7.5f)]
    [InlineData((VestraPlayerController.PlayerSpeedPreset)9, 7.5f)]
    public void Each_preset_gives_its_default_speed_and_values_outside_the_table_the_custom_one(VestraPlayerController.PlayerSpeedPreset preset, float speed)
    {
        using var host = new HeadlessHost();
        var pc = new GameObject("Runner").AddComponent<VestraPlayerController>(p =>
        {
            p.m_PlayerSpeed = preset;
            p.m_CustomPlayerSpeed = 7.5f;
        });

        Assert.Equal(speed, pc.GetDefaultSpeed());
        Assert.Equal(speed, pc.m_TargetSpeed);
        Assert.Equal(0f, pc.Speed);
    }

    /// <summary>
    /// The target starts at 10 here, so -4 gives 6 and -10 lands exactly on 0, while -30 would give
    /// -20 and is held at 0.
    /// </summary>
    [Theory]
    [InlineData(5f, 15f)]
    [InlineData(-4f, 6f)]
    [InlineData(-10f, 0f)]
    [InlineData(-30f, 0f)]
    public void Adjusting_the_speed_moves_the_target_and_never_below_zero(float delta, float target)
    {
        using var host = new HeadlessHost();
        var pc = new GameObject("Runner").AddComponent<VestraPlayerController>();

        pc.AdjustSpeed(delta);

        Assert.Equal(target, pc.m_TargetSpeed);
    }
}
