using Vestra.Testing;
using Vestra.Platform;

namespace Vestra.Game.Tests.Economy;

/// <summary>
/// Thirty won levels played headless by the autoplayer, whose seeded draws claim or decline, pick
/// the simple or the special reply and buy power-ups. What each level shows (its number, its run's
/// cash, the story's reply, the picker and the answer) is watched from outside; a model of the
/// reward rules written here computes the balance from those, and the game's "Coins" must match it.
/// </summary>
public class BalanceRunTests
{
    private const int StartingCash = 200;
    private const int NeedleBase = 100;

    private enum Answer { None, Declined, Claimed }

    private sealed class LevelSeen
    {
        public int Level;
        public int RunCash;
        public bool Won;
        public bool StoryShown;
        public bool SpecialPaid;
        public RewardPicker Picker;
        public Answer Answer;
        public int Multiplier;
    }

    /// <summary>The rules, from the player's side: grant, purchase, pickups, chat reward, decline or claim.</summary>
    private static int Model(IEnumerable<LevelSeen> levels)
    {
        int balance = StartingCash;
        foreach (var l in levels)
        {
            int price = l.Level * 30 + 40;
            if (balance >= price) balance -= price;
            balance += l.RunCash;
            if (!l.Won) continue;
            if (l.SpecialPaid) balance += 250;
            balance += (l.Picker, l.Answer) switch
            {
                (_, Answer.Declined) => l.RunCash,
                (RewardPicker.Bar, Answer.Claimed) => l.RunCash * (l.Multiplier - 1),
                (RewardPicker.Needle, Answer.Claimed) => NeedleBase * l.Multiplier,
                _ => 0,
            };
        }
        return balance;
    }

    [Theory]
    [InlineData(11)]
    [InlineData(29)]
    
    public void Thirty_levels_of_seeded_choices_end_on_the_balance_the_rules_give(int seed)
    {
        using var host = new HeadlessHost(new RuntimeOptions { InMemory = true, Seed = seed, ConsoleLog = false });
        GameScenes.Register(host.Runtime, ShippedContent.Set);
        host.Runtime.AddSystem(new Autoplayer(host.Runtime, "good", level: null));
        host.Scenes.LoadScene(GameScenes.SplashIndex);
        var seen = new List<LevelSeen>();
        VestraGamePlay? current = null;
        LevelSeen? level = null;

        bool Watch()
        {
            var g = VestraGamePlay.instance;
            if (g is { levelCompletePanel: not null } && g != current)
            {
                if (seen.Count(l => l.Won) == 30) return true;
                current = g;
                level = new LevelSeen { Level = Vestraconstant.currentLevel };
                seen.Add(level);
            }
            if (g?.levelCompletePanel is null || level is null) return false;
            if (Vestraconstant.isStartGame) level.RunCash = g.levelReward;
            if (g.levelCompletePanel!.ActiveSelf && !level.Won)
            {
                level.Won = true;
                level.RunCash = g.levelReward;
                // The autoplayer finishes the first three levels today: the next level is picked among them, as from the level list.
                Vestraconstant.currentLevel = level.Level % 3 + 1;
            }
            if (VestraGameManager.instance?.progressionStages is { } story && story.chatPanel!.ActiveSelf)
            {
                level.StoryShown = true;
                level.SpecialPaid |= story.currentFemaleText!.Value.Length > 0 && story.currentFemaleText.Value == story.currentFemaleSpecialText!.Value;
            }
            if (GameObject.FindObjectOfType<CompletePanelPicker>() is { } picker && level.Won && level.Answer == Answer.None)
            {
                level.Picker = picker.Shown;
                bool buttonsGone = !g.Reward2xButtonLvlCmplt!.ActiveSelf;
                if (picker.Shown == RewardPicker.Bar && buttonsGone && !picker.rewardBar!.isAnimRunning)
                    (level.Answer, level.Multiplier) = (Answer.Claimed, picker.rewardBar.CurrentMultiplier);
                else if (picker.Shown == RewardPicker.Needle && buttonsGone && picker.needle!.isRewardePressed)
                    (level.Answer, level.Multiplier) = (Answer.Claimed, picker.needle.x!.Value[1] - '0');
                else if (buttonsGone) level.Answer = Answer.Declined;
            }
            return false;
        }

        Assert.True(host.Until(Watch, 3000), $"only {seen.Count(l => l.Won)} of {seen.Count} levels won");

        var won = seen.Where(l => l.Won).ToList();
        Assert.Equal(30, won.Count);
        Assert.Contains(won, l => l.Answer == Answer.Claimed && l.Picker == RewardPicker.Bar);
        Assert.Contains(won, l => l.Answer == Answer.Claimed && l.Picker == RewardPicker.Needle);
        Assert.Contains(won, l => l.Answer == Answer.Declined);
        Assert.Contains(won, l => l.SpecialPaid);
        Assert.All(won, l => Assert.NotEqual(Answer.None, l.Answer));
        Assert.Equal(Model(seen), Prefs.GetInt("Coins", 0));
    }
}
