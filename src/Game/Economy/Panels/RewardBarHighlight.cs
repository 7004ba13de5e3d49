using Vestra.Engine;

namespace Vestra.Game;

/// <summary>The panel's event that lights the slot the reward bar is on, whenever it moves.</summary>
public sealed class RewardBarHighlight : Behaviour
{
    public RewardBar? bar;

    private int _shown = -1;

    protected override void OnEnable() => _shown = -1;

    protected override void Update()
    {
        if (bar is null || bar.XReward == _shown) return;
        _shown = bar.XReward;
        bar.ActivateReward(_shown);
    }
}
