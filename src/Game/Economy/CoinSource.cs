namespace Vestra.Game;

/// <summary>Where a change of the "Coins" balance comes from or goes to; the member name is the ledger's "source".</summary>
public enum CoinSource
{
    /// <summary>The game-scene wallet's starting cash on a fresh install.</summary>
    FirstLaunch,

    /// <summary>A balance label's default written when no balance was ever saved.</summary>
    DefaultBalance,

    /// <summary>A cash pick-up on the track (a money bag paid by a video carries its placement).</summary>
    TrackCash,

    /// <summary>The cash of a right clothing item picked up on the track.</summary>
    RightItem,

    /// <summary>The cash a wrong clothing item takes away.</summary>
    WrongItem,

    /// <summary>The cash of a power pick-up on the track.</summary>
    PowerPickup,

    /// <summary>The level's cash paid again when the multiplier is declined.</summary>
    LevelReward,

    /// <summary>The reward bar's multiplier, paid after the "DoubleCoin" video.</summary>
    Claim,

    /// <summary>The needle's amount, paid after the "RewardedNeedle" video.</summary>
    Needle,

    /// <summary>The chat's special reply, paid after its video.</summary>
    ChatReward,

    /// <summary>A power-up bought with cash before a run.</summary>
    PowerUp,

    /// <summary>A runner character bought in the main menu.</summary>
    Character,

    /// <summary>An apartment object paid for bit by bit while the avatar stands on its spot.</summary>
    ApartmentObject,

    /// <summary>The apartment's cash pad, paid out after its video.</summary>
    ApartmentCash,
}
