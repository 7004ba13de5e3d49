/*
 * OnEnable starts a sequence that moves XReward by Dir once per delay and turns round at either
 * end, writing the level reward times the current slot's multiplier on the label.
 * RewardXButtonPressed stops that walk first and then passes CurrentMultiplier to CurrencyManager,
 * so the slot cannot move between the stop and the payout. XReward is the state both sides share.
 */
using System.Collections;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// The complete panel's reward bar: a highlight walks back and forth over seven multiplier slots
/// until the claim, which hands the slot's multiplier to the wallet.
/// </summary>
public sealed class RewardBar : Behaviour
{
    public const float StepSeconds = 0.08f;

    public Image?[] DullShapes = [];
    public Image?[] SelectionOutline = [];
    public Button? RewardXButton;
    public Text? buttonText;
    public int[] rewardXValues = [2, 3, 4, 5, 4, 3, 2];
    public int XReward;
    public Wait delay = Wait.Seconds(StepSeconds);
    public bool isAnimRunning;
    public int Dir = 1;

    private SequenceHandle? _stepping;

    protected override void OnEnable()
    {
        if (RewardXButton is not null) RewardXButton.Interactable = true;
        XReward = 0;
        isAnimRunning = true;
        _stepping = StartSequence(Stepping());
    }

    private IEnumerator Stepping()
    {
        while (isAnimRunning)
        {
            yield return delay;
            // The flag can be cleared while the wait is running, so it is tested again before the
            // slot moves.
            if (!isAnimRunning) yield break;
            Step();
        }
    }

    private void Step()
    {
        int slots = rewardXValues.Length;
        XReward += Dir;
        // An end slot is held for two steps: from 6 of seven slots, 6 + 1 = 7 flips Dir and puts
        // XReward back to 6, and the next step gives 5.
        if (XReward == slots)
        {
            Dir = -Dir;
            XReward = Math.Max(0, slots - 1);
        }
        else if (XReward < 0)
        {
            Dir = -Dir;
            XReward = 0;
        }
        if (buttonText is not null && slots > 0)
            buttonText.Value = NumberText.Of(rewardXValues[XReward] * (VestraGamePlay.instance?.levelReward ?? 0));
    }

    /// <summary>The multiplier a claim would take now.</summary>
    public int CurrentMultiplier => rewardXValues.Length == 0 ? 0 : rewardXValues[Math.Clamp(XReward, 0, rewardXValues.Length - 1)];

    public void RewardXButtonPressed()
    {
        isAnimRunning = false;
        StopSequence(_stepping);
        CurrencyManager.Instance?.AddCashRewardBarX(CurrentMultiplier);
    }

    public void RewardComplete()
    {
        if (RewardXButton is not null) RewardXButton.Interactable = false;
    }

    public void ActivateReward(int index)
    {
        // A negative index selects slot 0; one past the end outlines no slot and leaves every dull
        // shape on.
        int k = Math.Max(0, index);
        for (int i = 0; i < DullShapes.Length; i++) DullShapes[i]?.GameObject.SetActive(i != k);
        for (int i = 0; i < SelectionOutline.Length; i++) SelectionOutline[i]?.GameObject.SetActive(i == k);
    }
}
