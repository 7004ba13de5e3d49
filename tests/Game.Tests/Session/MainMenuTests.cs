/*
 * Plays through the main menu in a headless host by tapping its buttons, from the first-run
 * defaults to the characters, the levels, the purchase and the continue button. Menu() builds the
 * real menu scene beside an empty game scene and returns after two frames, once the menu has
 * written its defaults. Visible() finds a button by name among the active ones, so the same name
 * can lead to a different panel after each tap. Progress is checked in the saved preferences and
 * in the static Vestraconstant.
 */
using Vestra.Testing;
namespace Vestra.Game.Tests.Session;

public class MainMenuTests
{
    private static HeadlessHost Menu(Action<HeadlessHost>? before = null)
    {
        var host = new HeadlessHost();
        GameClips.Register(Engine.Audio.Of(host.Runtime).Library);
        // Runs before the menu scene is loaded, so values saved here are already present when the
        // menu looks for missing ones.
        before?.Invoke(host);
        host.Scenes.Register(GameScenes.MainMenuIndex, "MainMenu", s => MainMenuScene.Build(s, ShippedContent.Set));
        // An empty scene is enough, since the tests just check that the game's build index becomes
        // active.
        host.Scenes.Register(GameScenes.GameIndex, GameScene.Name, _ => { });
        host.Scenes.LoadScene(GameScenes.MainMenuIndex);
        host.Frames(2);
        return host;
    }

    private static VestraMainMenu MenuOf() => GameObject.FindObjectOfType<VestraMainMenu>()!;

    private static GameObject Visible(string name) =>
        GameObject.FindObjectsOfType<Button>().FirstOrDefault(b => b.Name == name)?.GameObject ?? throw new InvalidOperationException($"no visible button {name}");

    [Fact]
    public void A_first_run_writes_level_1_and_unlocks_the_first_character()
    {
        using var host = Menu();
        Assert.Equal(1, host.Prefs.GetInt("unlocklevel"));
        Assert.Equal(1, host.Prefs.GetInt("unlockCharcter1"));
        Assert.True(MenuOf().MainMenuPanel!.ActiveSelf);
    }

    [Fact]
    public void Saved_values_are_left_as_they_are()
    {
        using var host = Menu(h =>
        {
            h.Prefs.SetInt("unlocklevel", 9);
            // A saved 0 must survive too, so the menu has to tell a missing key from one that
            // holds 0.
            h.Prefs.SetInt("unlockCharcter1", 0);
        });
        Assert.Equal(9, host.Prefs.GetInt("unlocklevel"));
        Assert.Equal(0, host.Prefs.GetInt("unlockCharcter1"));
    }

    [Fact]
    public void Play_leads_to_the_characters_then_the_levels_where_1_and_2_are_open_and_a_level_button_loads_that_level()
    {
        using var host = Menu();
        host.Tap(Visible("PlayButton"));
        Assert.Contains(Engine.Audio.Of(host.Runtime).Recorder.Plays, p => p.ClipName == "click_effect-86995");
        Assert.True(MenuOf().CharcterPanel!.ActiveSelf);
        Assert.False(MenuOf().MainMenuPanel!.ActiveSelf);
        // The same name now finds the character panel's button, because the main menu panel has
        // been switched off.
        host.Tap(Visible("PlayButton"));
        var levels = GameObject.FindObjectOfType<VestraLevelSelection>()!;
        Assert.Equal(2, levels.temp);
        // Entries count from 1 to match the level numbers. With level 1 saved, levels 1 and 2 are
        // open and 3 to 12 locked.
        for (int i = 1; i <= 12; i++)
        {
            Assert.Equal(i <= 2, levels.unlocklevels[i]!.ActiveSelf);
            Assert.Equal(i > 2, levels.lockedlevels[i]!.ActiveSelf);
        }
        host.Tap(Visible("Level2"));
        Assert.Equal(2, Vestraconstant.currentLevel);
        Assert.True(MenuOf().LoadingPanel!.ActiveSelf);
        Assert.True(host.Until(() => host.Scenes.ActiveScene.BuildIndex == GameScenes.GameIndex, 5), "the game scene never loaded");
        // The saved level is still 1 here, so a reload of the counter on the way would have turned
        // the chosen 2 back into 1.
        Assert.Equal(2, Vestraconstant.currentLevel);
    }

    [Fact]
    public void Continue_plays_the_saved_level_after_a_relaunch()
    {
        using var host = Menu(h =>
        {
            h.Prefs.SetInt("unlocklevel", 6);
            h.Prefs.SetInt("CurrentTempLevel", 6);
        });
        GameObject.FindObjectOfType<VestraMainMenu>()!.disableEnablePanel(MainMenuScene.LevelPanelName);
        host.Frame();
        Assert.Equal("CONTINUE  LEVEL 6", Visible("ContinueButton").GetComponentInChildren<Text>()!.Value);
        host.Tap(Visible("ContinueButton"));
        Assert.Equal(6, Vestraconstant.currentLevel);
    }

    [Fact]
    public void The_character_arrows_wrap_round_without_ever_showing_entry_0()
    {
        using var host = Menu();
        host.Tap(Visible("PlayButton"));
        var selection = GameObject.FindObjectOfType<VestracharcterSelection>()!;
        // Four entries but three characters: index 0 is a slot that must stay hidden, so going
        // round means 1, 2, 3 and back to 1.
        Assert.Equal(4, selection.players.Count);
        var shown = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            host.Tap(Visible("NextButton"));
            shown.Add(selection.currectchar);
        }
        Assert.Equal([2, 3, 1, 2], shown);
        // The loop ended on character 2. Both the shown model and the index go back to 1, so that
        // one step backwards has to wrap to 3.
        selection.Onoffallcharcters(1);
        selection.currectchar = 1;
        host.Tap(Visible("PrevButton"));
        Assert.Equal(3, selection.currectchar);
        Assert.True(selection.players[3]!.ActiveSelf && selection.propertiesPanel[3]!.ActiveSelf);
        Assert.Equal("600", selection.pricetxt!.Value);
        // Switching must hide the previous model as well as show the new one.
        Assert.Equal(1, selection.players.Count(p => p is { ActiveSelf: true }));
    }

    /// <summary>
    /// Character 2 costs 300: a balance of 300 leaves 0, 450 leaves 150, and 299 is one short, so
    /// it stays 299 and the character stays locked.
    /// </summary>
    [Theory]
    [InlineData(300, 0, 1)]
    [InlineData(450, 150, 1)]
    [InlineData(299, 299, 0)]
    public void Buying_takes_the_price_when_the_balance_covers_it_and_keeps_the_character_unlocked(int balance, int after, int unlocked)
    {
        using var host = Menu();
        host.Prefs.SetInt("Coins", balance);
        host.Tap(Visible("PlayButton"));
        // One step on from character 1, whose unlock is written on the first run, to the locked
        // character 2.
        host.Tap(Visible("NextButton"));
        var selection = GameObject.FindObjectOfType<VestracharcterSelection>()!;
        Assert.Equal(2, selection.currectchar);
        var buy = Visible("BuyButton");
        host.Tap(buy);
        Assert.Equal(after, host.Prefs.GetInt("Coins"));
        Assert.Equal(unlocked, host.Prefs.GetInt("unlockCharcter2"));
        var badge = selection.propertiesPanel[2]!.GetComponent<Vestraunlockchar>()!;
        Assert.Equal(unlocked == 1, badge.unlockpanel!.ActiveSelf);
        Assert.Equal(unlocked == 0, badge.lockedpanel!.ActiveSelf);
    }
}
