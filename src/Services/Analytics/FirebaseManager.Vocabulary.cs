/*
 * Fixed names that callers pass to the logging methods. LevelStatus and AdStatus members become
 * event names and the other enums become parameter values, all through ToString, so renaming a
 * member changes the recorded data while renumbering it does not.
 */
namespace Vestra.Services;

public sealed partial class FirebaseManager
{
    public enum LevelType { Classic = 0, Boss = 1, Multiplayer = 2, Challenge = 3, MetaGame = 4, Puzzle = 5, Mode1 = 6, Mode2 = 7, Mode3 = 8 }

    public enum LevelStatus { LevelStart = 0, LevelFailed = 1, LevelComplete = 2, LevelSkip = 3 }

    public enum AdFormats { Banner = 0, MedRect = 1, OpenAd = 2, Interestitial = 3, RewardedVideo = 4, RewardedInterestitial = 5 }

    public enum AdStatus { AdRequest = 0, AdClick = 1, AdPaid = 2 }

    public enum LevelFailReason { NotApplicable = 0, OutOfTime = 1, OutOfMoves = 2, Collided = 3, OutOfHealth = 4 }

    public enum PowerUpNames { PowerUp1 = 0, PowerUp2 = 1, PowerUp3 = 2, PowerUp4 = 3, PowerUp5 = 4, PowerUp6 = 5, PowerUp7 = 6, PowerUp8 = 7, PowerUp9 = 8, PowerUp10 = 9 }
}
