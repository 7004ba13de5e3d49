/*
 * Checks the buy button, price, balance and captions of the main menu's character panel as a
 * player sees them. Each test opens the panel through CharacterPanel with a chosen number of
 * coins, then reads colours, texts and canvas rectangles. Objects are found by static searches
 * that take no host, so the host must be built and its scene loaded first.
 */
using Vestra.Testing;
using Vestra.Game.Tests.Scenes;

namespace Vestra.Game.Tests.Session;

public class CharacterCardTests
{
    /// <summary>
    /// Ends on the second runner, which is locked and costs 300. The caller owns the returned host
    /// and must dispose it.
    /// </summary>
    private static HeadlessHost CharacterPanel(int coins)
    {
        var host = new HeadlessHost();
        GameClips.Register(Engine.Audio.Of(host.Runtime).Library);
        // Saved before the scene loads, so the panel is built with this balance in place.
        host.Prefs.SetInt("Coins", coins);
        host.Scenes.Register(GameScenes.MainMenuIndex, "MainMenu", s => MainMenuScene.Build(s, ShippedContent.Set));
        host.Scenes.LoadScene(GameScenes.MainMenuIndex);
        host.Frames(2);
        host.Tap(Visible("PlayButton"));
        host.Tap(Visible("NextButton"));
        return host;
    }

    /// <summary>
    /// The search leaves out inactive objects, so a hidden button counts as missing and the error
    /// names it.
    /// </summary>
    private static GameObject Visible(string name) =>
        GameObject.FindObjectsOfType<Button>().FirstOrDefault(b => b.Name == name)?.GameObject ?? throw new InvalidOperationException($"no visible button {name}");

    private static ButtonNote Note => GameObject.FindObjectOfType<ButtonNote>()!;

    [Fact]
    public void Buy_greys_out_while_the_balance_falls_short_and_a_press_says_how_many_coins_are_missing()
    {
        using var host = CharacterPanel(coins: 120);
        var buy = Visible("BuyButton");
        Assert.Equal(GameUi.Grey, buy.GetComponent<Image>()!.Color);
        host.Tap(buy);

        Assert.Equal(120, host.Prefs.GetInt("Coins"));
        Assert.True(Note.Showing);
        // The price of 300 less the 120 held leaves 180.
        Assert.Equal("You need 180 more coins", Note.text!.Value);
        Assert.False(UiChecks.Overlap(UiChecks.Rect(Note.note!), UiChecks.Rect(buy)));
    }

    [Fact]
    public void Buy_shows_gold_when_the_balance_pays_and_buying_says_nothing_more()
    {
        using var host = CharacterPanel(coins: 300);
        var buy = Visible("BuyButton");
        Assert.Equal(GameUi.Gold, buy.GetComponent<Image>()!.Color);
        host.Tap(buy);

        Assert.Equal(0, host.Prefs.GetInt("Coins"));
        Assert.False(Note.Showing);
    }

    [Fact]
    public void Buy_and_the_balance_follow_each_change_of_the_balance_at_once_and_stop_listening_with_their_scene()
    {
        using var host = CharacterPanel(coins: 120);
        var buy = Visible("BuyButton").GetComponent<Image>()!;
        var balance = GameObject.FindObjectOfType<BalanceLabel>()!.Label!;
        Assert.Equal("120", balance.Value);

        host.Prefs.SetInt("Coins", 300);
        Assert.Equal(GameUi.Gold, buy.Color);
        Assert.Equal("300", balance.Value);
        // One coin below the price is the edge at which the button must turn grey again.
        host.Prefs.SetInt("Coins", 299);
        Assert.Equal(GameUi.Grey, buy.Color);
        Assert.Equal("299", balance.Value);

        // The replacement scene is empty, so a watcher still counted on Coins would have outlived
        // the menu.
        host.Scenes.Register(GameScenes.GameIndex, "Empty", _ => { });
        host.Scenes.LoadScene(GameScenes.GameIndex);
        host.Frames(2);
        Assert.Equal(0, host.Prefs.WatcherCount("Coins"));
    }

    [Fact]
    public void The_price_starts_just_right_of_its_coin()
    {
        using var host = CharacterPanel(coins: 0);
        var selection = GameObject.FindObjectOfType<VestracharcterSelection>()!;
        var price = UiChecks.Rect(selection.pricetxt!.GameObject);
        // Panels are indexed by the character number, which starts at 1, so one press of Next
        // leads to index 2.
        var coin = UiChecks.Rect(selection.propertiesPanel[2]!.Transform.Find("Locked")!.Find("Coin")!.GameObject);
        Assert.Equal(TextAlignment.MiddleLeft, selection.pricetxt.Alignment);
        Assert.InRange(price.XMin - coin.XMax, 0f, 40f);
    }

    [Fact]
    public void Unlocked_reads_on_the_card()
    {
        using var host = CharacterPanel(coins: 0);
        // Steps back from the locked runner to the first one, whose card is at index 1 and shows
        // as unlocked.
        host.Tap(Visible("PrevButton"));
        var card = GameObject.FindObjectOfType<VestracharcterSelection>()!.propertiesPanel[1]!;
        var caption = card.Transform.Find("Unlocked")!.Find("Caption")!.GetComponent<Text>()!;
        Assert.True(caption.GameObject.ActiveInHierarchy);
        var info = card.Transform.Parent!.GetComponent<Image>()!;
        Assert.True(UiChecks.Contrast(caption.Color, info.Color) >= 3f, $"contrast {UiChecks.Contrast(caption.Color, info.Color):0.0}");
    }
}
