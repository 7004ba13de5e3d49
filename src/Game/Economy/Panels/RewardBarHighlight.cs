using Vestra.Engine;

namespace Vestra.Game;

/// <summary>The panel's event that lights the slot the reward bar is on, whenever it moves.</summary>
public sealed class RewardBarHighlight : Behaviour
{
    public RewardBar? bar;

    private IDisposable? _slot;

    // Held from the first showing to the end: the bar sits on the same object, and showing the panel again subscribes nothing.
    protected override void Awake() => _slot = bar is null ? null : bar.Slot.Bind(bar.ActivateReward);

    protected override void OnDestroy() => _slot?.Dispose();
}
