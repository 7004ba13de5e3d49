using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// Every clip name the game plays through the audio manager, so a headless run can know them all
/// without the desktop program's sound bank, and a test can check what was played against them.
/// The desktop program synthesizes exactly these.
/// </summary>
public static class GameClips
{
    /// <summary>The looping background music of the menus, the game and the apartment.</summary>
    public const string BackgroundMusic = "BgMusicLoop";

    /// <summary>A loop under a swim through a pool.</summary>
    public const string SwimLoop = "SwimLoop";

    /// <summary>The burst of coins flying to the wallet.</summary>
    public const string CoinBurst = "CoinBurst";

    /// <summary>A bell chime over a newly unlocked progression stage.</summary>
    public const string StageUnlockChime = "StageUnlockChime";

    /// <summary>The random dress-up sounds: the sound controller's <see cref="SoundController.soundNames"/>.</summary>
    public static readonly IReadOnlyList<string> DressUp = new[] { "DressSwish", "DressSparkle", "DressPop" };

    /// <summary>The clips the sound controller's named operations play.</summary>
    public static readonly IReadOnlyList<string> Effects = new[]
    {
        "click_effect-86995", "jump", "HitWall", "TallManSlide", "Dive", "FallOnFloor", "WaterSplash",
        "PM3D_FoodSmallPickUp", "CashPick (3)", "UnlockStage", "level-up-191997", "Ting Ting", "coin-pickup-98269",
        "teenage-girl-says-yay-185316", "fastCollect", SoundController.BonusPointsClip, "oh-no-113125", "EnemyHurt_01",
        "PM3D_Punch2", "Spin", "crying-adult-woman-4-186735", "progressbar 1", "WallHit", "PM3D_WallBricks1",
        "BoxDestroy2_01", "PM3D_WallGlass2",
    };

    /// <summary>Every clip: the effects, the dress-up sounds and the game's own loops and chimes.</summary>
    public static readonly IReadOnlyList<string> All =
        [.. Effects, .. DressUp, BackgroundMusic, SwimLoop, CoinBurst, StageUnlockChime];

    /// <summary>Makes every clip known to a library that has no lengths for them (a headless run), at the library's default length.</summary>
    public static void Register(AudioLibrary library)
    {
        foreach (var name in All)
            if (!library.Contains(name)) library.Add(name);
    }
}
