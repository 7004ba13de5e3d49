using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// Fits the failed panel to how the level was lost: during the run it offers to keep running; lost on the
/// comparison stage there is no run left to go on with, so only restart and the menu remain, under both
/// looks' scores. The stage is decided by the power bar, so the rival is blamed only when it scored higher.
/// </summary>
public sealed class FailedPanelChoices : Behaviour
{
    public const string RunLostCaption = "Your runner ran out of power!";
    public const string StageLostCaption = "Your rival wore it better!";
    public const string StageShortCaption = "Your look fell short of the theme!";

    public List<GameObject> RunOnly = new();
    public Text? Reason;
    public Text? Scores;

    protected override void OnEnable()
    {
        bool running = Vestraconstant.isStartGame;
        foreach (var choice in RunOnly) choice.SetActive(running);
        var comparison = running ? null : ComaprisonController.instance;
        if (Scores is not null)
        {
            Scores.GameObject.SetActive(comparison is not null);
            if (comparison is not null)
                Scores.Value = $"YOU {comparison.playerPercentage}%   ·   RIVAL {comparison.enemyPercentage}%";
        }
        if (Reason is not null)
            Reason.Value = running ? RunLostCaption
                : comparison is null || comparison.enemyPercentage > comparison.playerPercentage ? StageLostCaption : StageShortCaption;
    }
}
