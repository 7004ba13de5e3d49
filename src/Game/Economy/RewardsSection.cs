using System.Text.Json;

namespace Vestra.Game;

/// <summary>
/// The "rewards" section of a level file: the multiplier picker of the complete panel ("Bar" or
/// "Needle"), how many power-ups the panel before the run offers (the first is the speed boost) and
/// the base of the speed boost. Levels without it get the bar, two power-ups and a base of 5.
/// </summary>
[LevelSection("rewards", Order = 90)]
public sealed class RewardsSection : ILevelSection
{
    public const int DefaultPowerUps = 2;
    public const int MaxPowerUps = 4;
    public const int DefaultPlayerSpeed = 5;

    public RewardPicker Picker { get; private set; } = RewardPicker.Bar;
    public int PowerUps { get; private set; } = DefaultPowerUps;
    public int PlayerSpeed { get; private set; } = DefaultPlayerSpeed;

    public void Read(ContentReader reader, JsonElement value, string entry)
    {
        if (!reader.IsObject(value, entry)) return;
        reader.OnlyFields(value, entry, "picker", "powerUps", "playerSpeed");
        Picker = reader.Choice<RewardPicker>(value, entry, "picker", RewardPicker.Bar);
        PowerUps = reader.Int(value, entry, "powerUps", 1, MaxPowerUps, DefaultPowerUps);
        PlayerSpeed = reader.Int(value, entry, "playerSpeed", 0, 20, DefaultPlayerSpeed);
    }

    public void Build(LevelBuild level) => level.Controller.GameObject.AddComponent<LevelRewards>(r =>
    {
        r.picker = Picker;
        r.powerUps = PowerUps;
        r.playerSpeed = PlayerSpeed;
    });
}
