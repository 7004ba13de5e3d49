using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// Sits on the player's runner: registers it with the game manager, through which the input, the
/// cameras and the level reach the runner, and wins the level when the runner touches a "Finish".
/// </summary>
public sealed class VestraCustomPlayerController : Behaviour, ITriggerEnter
{
    public const string FinishTag = "Finish";

    public VestraPlayerController? pc;

    protected override void Start()
    {
        var manager = VestraGameManager.instance;
        if (manager.IsLive()) manager!.customPlayer = this;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(FinishTag)) return;
        var manager = VestraGameManager.instance;
        if (manager.IsLive() && manager!.gameplay.IsLive()) manager.gameplay!.ProceedAfterWin();
        other.GameObject.SetActive(false);
    }
}
