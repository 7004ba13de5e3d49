using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// Fits the failed panel to how the level was lost: during the run it offers to keep running; lost on the
/// comparison stage there is no run left to go on with, so only restart and the menu remain.
/// </summary>
public sealed class FailedPanelChoices : Behaviour
{
    public const string RunLostCaption = "Your runner ran out of power!";
    public const string StageLostCaption = "Your rival wore it better!";

    public List<GameObject> RunOnly = new();
    public Text? Reason;

    protected override void OnEnable()
    {
        bool running = Vestraconstant.isStartGame;
        foreach (var choice in RunOnly) choice.SetActive(running);
        if (Reason is not null) Reason.Value = running ? RunLostCaption : StageLostCaption;
    }
}
