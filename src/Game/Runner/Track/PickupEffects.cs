using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>What the pick-ups share: sounds when a sound controller exists, the power bar, and the memory gate of outfit sparkles.</summary>
internal static class PickupEffects
{
    public const int SparkleMemoryMb = 2048;

    public static SoundController? Sound => SoundController.instance.IsLive() ? SoundController.instance : null;

    public static VestraGameManager? Manager => VestraGameManager.instance.IsLive() ? VestraGameManager.instance : null;

    public static VestraGamePlay? Gameplay => VestraGamePlay.instance.IsLive() ? VestraGamePlay.instance : null;

    /// <summary>Moves the power bar, through the level session that keeps it within 0 to 1 and on its steps.</summary>
    public static void AddPower(float amount)
    {
        if (Gameplay is { } gameplay) gameplay.LevelProgress += amount;
    }

    public static void ShowSparkle(VestraDressUpSelection? outfit)
    {
        if (outfit?.particles is not null && Runtime.Current.Platform.DeviceMemoryMb > SparkleMemoryMb) outfit.particles.SetActive(true);
    }

    public static VestraPlayerController? Runner(Collider other) => other.GetComponentInParent<VestraPlayerController>(includeInactive: true);
}
