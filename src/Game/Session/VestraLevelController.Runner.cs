using Vestra.Engine;

namespace Vestra.Game;

/// <summary>What the level asks of the player's runner, reached through the game manager's custom player.</summary>
public sealed partial class VestraLevelController
{
    partial void ResetPlayerRunner() => PlayerRunner()?.ResetPlayer();

    partial void ReadPlayerTargetSpeed(ref float speed, ref bool known)
    {
        if (PlayerRunner() is not { } pc) return;
        speed = pc.m_TargetSpeed;
        known = true;
    }

    private static VestraPlayerController? PlayerRunner()
    {
        var pc = VestraGameManager.instance?.customPlayer?.pc;
        return pc.IsLive() ? pc : null;
    }
}
