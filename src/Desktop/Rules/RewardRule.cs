using Vestra.Platform;

namespace Vestra.Desktop.Rules;

/// <summary>
/// A rewarded credit is paid only after a watched video, and once: each completion the game
/// receives must follow a reward the ad network granted for the ad shown last.
/// </summary>
public sealed class RewardRule : IGameRule
{
    public const string Name = "reward";

    private GameRules _rules = null!;
    private int _unpaidRewards;
    private bool _paidSinceShow;

    public void Begin(GameRules rules) => _rules = rules;

    public void Record(PlatformRecord record)
    {
        if (!IsRewardedAd(record)) return;
        if (record.Name.EndsWith(".Show", StringComparison.Ordinal))
        {
            // A reward belongs to the ad it was granted for; a new ad starts with none.
            _unpaidRewards = 0;
            _paidSinceShow = false;
        }
        else if (record.Name.EndsWith(".ReceivedReward", StringComparison.Ordinal) || record.Name.EndsWith(".Reward", StringComparison.Ordinal))
            _unpaidRewards++;
    }

    public void RewardDelivered(string placement)
    {
        if (_unpaidRewards > 0)
        {
            _unpaidRewards--;
            _paidSinceShow = true;
            return;
        }
        _rules.Breach(Name, _paidSinceShow
            ? $"the credit of \"{placement}\" was paid a second time for one watched video"
            : $"the credit of \"{placement}\" was paid although no video was watched to its reward");
    }

    private static bool IsRewardedAd(PlatformRecord record) =>
        record.Service is "Mediation" or "SecondNetwork" && (record.Name.StartsWith("Rewarded.", StringComparison.Ordinal) || record.Name.StartsWith("RewardedInterstitial.", StringComparison.Ordinal));
}
