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
    /// <summary>The slot the bar is on, for views that light it.</summary>
    public ObservableValue<int> Slot { get; } = new();

    public int XReward { get => Slot.Value; set => Slot.Value = value; }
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
        // Worked out before it is set, so the slot's views hear each step once, never a slot past the ends.
        int next = XReward + Dir;
        if (next == slots)
        {
            Dir = -Dir;
            next = Math.Max(0, slots - 1);
        }
        else if (next < 0)
        {
            Dir = -Dir;
            next = 0;
        }
        XReward = next;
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
