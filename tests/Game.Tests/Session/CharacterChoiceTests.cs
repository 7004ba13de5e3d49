/*
 * Drives the main menu and the game scene in one headless host, with the choice carried between
 * them by saved preferences. Menu registers both scenes and opens the character panel; Shown and
 * Visible then look up buttons by name, the first answering null for a button not on show and the
 * second throwing. Two numberings meet here: the panel counts runners from 1, while PlayerNo
 * counts them from 0.
 */
using Vestra.Testing;
namespace Vestra.Game.Tests.Session;

/// <summary>Buying or choosing a runner on the character panel decides the runner of the game scene.</summary>
public class CharacterChoiceTests
{
    private static HeadlessHost Menu(int coins, Action<HeadlessHost>? before = null)
    {
        var host = new HeadlessHost();
        GameClips.Register(Engine.Audio.Of(host.Runtime).Library);
        host.Prefs.SetInt("Coins", coins);
        before?.Invoke(host);
        host.Scenes.Register(GameScenes.MainMenuIndex, "MainMenu", s => MainMenuScene.Build(s, ShippedContent.Set));
        host.Scenes.Register(GameScenes.GameIndex, GameScene.Name, s => GameScene.Build(s, ShippedContent.Set));
        host.Scenes.LoadScene(GameScenes.MainMenuIndex);
        host.Frames(2);
        host.Tap(Visible("PlayButton"));
        return host;
    }

    private static GameObject? Shown(string name) => GameObject.FindObjectsOfType<Button>().FirstOrDefault(b => b.Name == name)?.GameObject;

    private static GameObject Visible(string name) => Shown(name) ?? throw new InvalidOperationException($"no visible button {name}");

    private static VestracharcterSelection Selection => GameObject.FindObjectOfType<VestracharcterSelection>()!;

    /// <summary>
    /// The columns are presses of Next, coins held, the saved runner index and coins left. In the
    /// second row two presses reach a runner costing 600, so 900 coins leave 300.
    /// </summary>
    [Theory]
    [InlineData(1, 300, 1, 0)]
    [InlineData(2, 900, 2, 300)]
    public void Buying_a_runner_unlocks_it_makes_it_the_runner_in_play_and_offers_play_instead_of_a_price(int nexts, int coins, int runner, int left)
    {
        using var host = Menu(coins);
        for (int i = 0; i < nexts; i++) host.Tap(Visible("NextButton"));
        Assert.Null(Shown("PlayButton"));
        Assert.True(Selection.pricetxt!.GameObject.ActiveInHierarchy);

        host.Tap(Visible("BuyButton"));

        Assert.Equal(left, host.Prefs.GetInt("Coins"));
        // The key's suffix is one above the saved index, so runner 1 is unlocked under
        // unlockCharcter2.
        Assert.Equal(1, host.Prefs.GetInt("unlockCharcter" + (runner + 1)));
        Assert.Equal(runner, host.Prefs.GetInt("PlayerNo"));
        Assert.False(Selection.pricetxt.GameObject.ActiveInHierarchy);
        Assert.Null(Shown("BuyButton"));
        Assert.NotNull(Shown("PlayButton"));
    }

    [Fact]
    public void A_locked_runner_offers_its_price_and_no_play_and_an_owned_one_shows_no_price()
    {
        using var host = Menu(coins: 0);
        Assert.Equal(1, Selection.currectchar);
        Assert.False(Selection.pricetxt!.GameObject.ActiveInHierarchy);
        Assert.NotNull(Shown("PlayButton"));

        host.Tap(Visible("NextButton"));
        Assert.Equal("300", Selection.pricetxt.Value);
        Assert.True(Selection.pricetxt.GameObject.ActiveInHierarchy);
        Assert.Null(Shown("PlayButton"));
        Assert.False(Selection.ChooseShown());
        // Looking at a locked runner must not change the saved choice; an unset key reads as 0
        // here, the first runner.
        Assert.Equal(0, host.Prefs.GetInt("PlayerNo", 0));
    }

    [Fact]
    public void The_bought_runner_is_the_one_that_runs_and_choosing_an_owned_one_again_switches_back()
    {
        using var host = Menu(coins: 300);
        host.Tap(Visible("NextButton"));
        host.Tap(Visible("BuyButton"));
        host.Tap(Visible("PlayButton"));
        host.Tap(Visible("Level1"));
        // The runner is placed some frames after the level is tapped, so the test polls for up to
        // 5 seconds.
        Assert.True(host.Until(() => VestraGamePlay.instance?._playerObj is { ActiveSelf: true }, 5), "the game scene never placed a runner");
        Assert.Equal("Runner Zoe", VestraGamePlay.instance!._playerObj!.Name);

        host.Scenes.LoadScene(GameScenes.MainMenuIndex);
        host.Frames(2);
        host.Tap(Visible("PlayButton"));
        // The menu reopens on the runner in play: saved index 1 is character 2 on the panel.
        Assert.Equal(2, Selection.currectchar);
        host.Tap(Visible("PrevButton"));
        // Pressing Play on an owned runner is what saves it as the choice, taking PlayerNo from 1
        // back to 0.
        host.Tap(Visible("PlayButton"));
        Assert.Equal(0, host.Prefs.GetInt("PlayerNo"));
    }
}
