using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// Shows the level's multiplier picker on the complete panel and routes the claim button to it. A
/// needle claim ends the panel the way a bar claim does: buttons away, the next level 3 s later.
/// </summary>
public sealed class CompletePanelPicker : Behaviour
{
    public RewardBar? rewardBar;
    public sortCoinsRewardedChecked? needle;
    public GameObject? barGroup, needleGroup, barAmount, needleAmount;

    private Action? _continue;

    public RewardPicker Shown { get; private set; }

    protected override void OnEnable()
    {
        Shown = LevelRewards.Current?.picker ?? RewardPicker.Bar;
        bool bar = Shown == RewardPicker.Bar;
        barGroup?.SetActive(bar);
        barAmount?.SetActive(bar);
        needleGroup?.SetActive(!bar);
        needleAmount?.SetActive(!bar);
        // The claim shows the first slot's amount until the bar's first step.
        if (rewardBar?.buttonText is { } amount && rewardBar.rewardXValues.Length > 0)
            amount.Value = NumberText.Of(rewardBar.rewardXValues[0] * (VestraGamePlay.instance?.levelReward ?? 0));
    }

    /// <summary>The claim button.</summary>
    public void Claim()
    {
        if (Shown == RewardPicker.Bar) rewardBar?.RewardXButtonPressed();
        else needle?.showRewarded();
    }

    /// <summary>Bound to the needle's reward event.</summary>
    public void NeedleRewarded()
    {
        var gameplay = VestraGamePlay.instance;
        if (gameplay is not null && needle is not null) gameplay.ShowRewardPaid(gameplay.levelReward + needle.paid);
        gameplay?.noThanksButtonLvlCmplt?.SetActive(false);
        gameplay?.Reward2xButtonLvlCmplt?.SetActive(false);
        Invoke(_continue ??= ContinueAfterNeedle, CurrencyManager.NextLevelDelay, realTime: true);
    }

    private static void ContinueAfterNeedle()
    {
        if (VestraGamePlay.instance is not { } gameplay) return;
        gameplay.isVideoWatched = true;
        gameplay.nextbtnpressed();
    }
}
